using System.Globalization;
using Reachout.Engine.Kits.ScrollList;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;

namespace Reachout.Game.ui;

/// <summary>
/// The level-select popup: every level as a numbered button in a vertically scrolling grid of
/// rows, shown by the recycling scroll list (only the rows in sight exist; they are reused). Built
/// the first time it is shown, with the highest level reached brought into view.
/// </summary>
public class ManagerLevelMode1 : PopUpProperties, IScrollListSource
{
    /// <summary>Positions at or above this snap to the top of the list.</summary>
    public const float SnapTop = 0.93f;

    /// <summary>Positions below this snap to the bottom of the list.</summary>
    public const float SnapBottom = 0.05f;

    public List<Data> _data = new();
    public RecyclingScrollList? scroller;
    public int numberOfCellsPerRow = 3;
    public float sizeSlots = 260f;
    public GameObject? btnRemoveAds;

    /// <summary>Button backgrounds: 0 locked, 1 current, 2 passed.</summary>
    public Sprite?[] sps = new Sprite?[3];

    /// <summary>The popup of the current menu visit, from its first showing on.</summary>
    public static ManagerLevelMode1? selectLv;

    /// <summary>Shadow colours of the buttons, indexed like <see cref="sps"/>.</summary>
    public Color[] colors = [Color.Black, Color.Black, Color.Black];

    /// <summary>Makes a new row view; the layout sets it (the row template).</summary>
    public Func<ManagerSlotLevel>? rowTemplate;

    protected override void Start()
    {
        selectLv = this;
        if (!dataController.IsAlive()) SetRect();
        if (scroller.IsAlive()) scroller.Source = this;
        LoadData();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(selectLv, this)) selectLv = null;
    }

    /// <summary>One item per level, the list reloaded from its start, then the initial scroll position.</summary>
    public void LoadData()
    {
        _data = new List<Data>();
        var maxCount = dataController.IsAlive() ? dataController.levelData.maxCount : 0;
        for (var i = 0; i < maxCount; i++) _data.Add(new Data { someText = i.ToString(CultureInfo.InvariantCulture) });
        if (!scroller.IsAlive()) return;
        scroller.ReloadData(0f);
        var highest = dataController.IsAlive() ? dataController.saveData.hightestLevel : 0;
        var p = maxCount > 0 ? 1f - highest / (float)maxCount : 1f;
        scroller.NormalizedPosition = p;
        var read = scroller.NormalizedPosition;
        if (read >= SnapTop) scroller.NormalizedPosition = 1f;
        else if (read < SnapBottom) scroller.NormalizedPosition = 0f;
    }

    public int GetNumberOfCells(RecyclingScrollList scroller) => (int)MathF.Ceiling(_data.Count / (float)numberOfCellsPerRow);

    public float GetCellViewSize(RecyclingScrollList scroller, int dataIndex) => sizeSlots;

    public ScrollListRow GetCellView(RecyclingScrollList scroller, int dataIndex, int cellIndex)
    {
        var view = (ManagerSlotLevel)scroller.GetRowView(MakeRow);
        view.SetData(_data, dataIndex * numberOfCellsPerRow, sps, colors);
        return view;
    }

    private ScrollListRow MakeRow() =>
        rowTemplate?.Invoke() ?? throw new InvalidOperationException("the level select has no row template");

    int IScrollListSource.GetRowCount(RecyclingScrollList list) => GetNumberOfCells(list);

    float IScrollListSource.GetRowSize(RecyclingScrollList list, int row) => GetCellViewSize(list, row);

    ScrollListRow IScrollListSource.GetRowView(RecyclingScrollList list, int row) => GetCellView(list, row, row);

    public void BtnBack()
    {
        if (soundController.IsAlive()) soundController.SoundClickButton();
        GameObject.SetActive(false);
    }

    public void BtnRemoveAds() { if (MenuController.instance.IsAlive()) MenuController.instance.BtnRemoveAds(); }
}
