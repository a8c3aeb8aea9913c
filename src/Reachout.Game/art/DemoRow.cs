using Reachout.Engine.Kits.ScrollList;
using Reachout.Engine.UI;

namespace Reachout.Game.art;

/// <summary>A row of the demo scene's level list: a label and a lock shown on rows not reached.</summary>
public sealed class DemoRow : ScrollListRow
{
    public Text? Label { get; set; }

    public Image? Lock { get; set; }
}
