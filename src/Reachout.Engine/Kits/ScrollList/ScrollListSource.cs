namespace Reachout.Engine.Kits.ScrollList;

/// <summary>A source of equal rows: a count, a size, a view factory and a bind callback (view, row).</summary>
public sealed class ScrollListSource : IScrollListSource
{
    private readonly Func<ScrollListRow> _create;
    private readonly Action<ScrollListRow, int> _bind;

    public ScrollListSource(int rowCount, float rowSize, Func<ScrollListRow> create, Action<ScrollListRow, int> bind)
    {
        RowCount = rowCount;
        RowSize = rowSize;
        _create = create;
        _bind = bind;
    }

    public int RowCount { get; set; }

    public float RowSize { get; set; }

    public int GetRowCount(RecyclingScrollList list) => RowCount;

    public float GetRowSize(RecyclingScrollList list, int row) => RowSize;

    public ScrollListRow GetRowView(RecyclingScrollList list, int row)
    {
        var view = list.GetRowView(_create);
        _bind(view, row);
        return view;
    }
}
