using Reachout.Engine.Scene;
using Reachout.Engine.UI;

namespace Reachout.Engine.Kits.ScrollList;

/// <summary>A row view of a recycling scroll list: made once, then shown again for other rows as the list scrolls.</summary>
public class ScrollListRow : Behaviour
{
    /// <summary>The row this view shows now, or -1 while it waits in the pool.</summary>
    public int RowIndex { get; internal set; } = -1;

    /// <summary>Views are reused only for rows asking the same id.</summary>
    public string ReuseId { get; internal set; } = "";

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"row view \"{Name}\" needs a RectTransform");
}
