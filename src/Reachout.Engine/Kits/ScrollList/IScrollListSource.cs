namespace Reachout.Engine.Kits.ScrollList;

/// <summary>What a recycling scroll list asks of its owner: how many rows, how tall each is, and a filled view for a row.</summary>
public interface IScrollListSource
{
    int GetRowCount(RecyclingScrollList list);

    /// <summary>Size of the row along the scroll axis, in canvas units.</summary>
    float GetRowSize(RecyclingScrollList list, int row);

    /// <summary>A view for the row, from list.GetRowView (reused or new), filled with the row's data.</summary>
    ScrollListRow GetRowView(RecyclingScrollList list, int row);
}
