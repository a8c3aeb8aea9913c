/*
 * Builds the level select screen and the rows its list shows. Build makes the fixed frame and
 * gives ManagerLevelMode1 what it needs to fill the list: the scroller, the row height, the cell
 * sprites and colours, and a factory for rows. The rows are not made here but by BuildRow, each
 * time that factory is called, and each cell sends its click to its own SlotLevel. The screen is
 * returned inactive.
 */
using System.Numerics;
using Reachout.Engine.Kits.ScrollList;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Reachout.Game.art;

namespace Reachout.Game.ui;

/// <summary>
/// The level select's layout ("SelectLevel_0"): the panel with its title and back button, the
/// scrolling grid over the recycling list with its row template, and the remove-ads button.
/// </summary>
public static class SelectLevelLayout
{
    public const string Resource = "SelectLevel_0";
    public const float CellSize = 220f;
    /// <summary>
    /// Row height handed to the list. It is 40 more than a cell, which is the clear space between
    /// cells of neighbouring rows.
    /// </summary>
    public const float RowSize = 260f;
    private static readonly Vector2 Mid = PopUpKit.Mid;

    /// <summary>Shadow colours of the buttons: locked, current, passed.</summary>
    public static readonly Color[] ShadowColors =
    [
        new(0.25f, 0.27f, 0.35f, 0.35f),
        Color.FromHex("#c77d0a").WithAlpha(0.55f),
        Color.FromHex("#1e7a3a").WithAlpha(0.5f),
    ];

    public static GameObject Build()
    {
        var root = UiBuild.Stretch(Resource, null!);
        var select = root.GameObject.AddComponent<ManagerLevelMode1>();
        select.rect = root;
        var anim = root.GameObject.AddComponent<Animator>();
        // The -20 repeats the box's own resting height below; the state ends at this position, so
        // change both together.
        anim.AddState(ScreenAnims.Show(panelY: -20));
        anim.DefaultState = ScreenAnims.PopUpShow;
        ScreenKit.DimLayer(root);

        var box = UiBuild.Rect("Panel", root, Mid, Mid, new Vector2(980, 1660), new Vector2(0, -20));
        ScreenKit.Surface(box, ArtNames.Panel, raycast: true);
        var header = UiBuild.Rect("Header", box, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(620, 150), new Vector2(0, -10));
        ScreenKit.Surface(header, ArtNames.PanelHeader);
        ScreenKit.Term(UiBuild.Stretch("Title", header), "selectlevel", 64, Color.White);
        ScreenKit.RoundButton("BtnBack", box, new Vector2(0, 1), new Vector2(90, -85), 140, ArtNames.RoundGrey, ArtNames.Back, select.BtnBack);

        var view = UiBuild.Rect("Levels", box, Mid, Mid, new Vector2(900, 1240), new Vector2(0, 20));
        // An invisible image over the whole view, so that touches between the cells also land on
        // it and can drag the list.
        UiBuild.Image(view, Color.Clear);
        var content = UiBuild.Stretch("Content", view);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        var list = view.GameObject.AddComponent<RecyclingScrollList>();
        list.Padding = 20;
        select.scroller = list;
        select.sizeSlots = RowSize;
        // Same order as ShadowColors: locked, current, passed. One state index has to fit both
        // arrays.
        select.sps = [ScreenKit.Sprite(ScreenArtNames.CellLocked), ScreenKit.Sprite(ScreenArtNames.CellCurrent), ScreenKit.Sprite(ScreenArtNames.CellPassed)];
        select.colors = ShadowColors;
        // Read once, here. The factory keeps this number, so a later change of numberOfCellsPerRow
        // does not alter the rows it builds.
        var perRow = select.numberOfCellsPerRow;
        select.rowTemplate = () => BuildRow(perRow);

        select.btnRemoveAds = ScreenKit.PillButton("BtnRemoveAds", box, new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(600, 140), ArtNames.ButtonPink, ScreenArtNames.NoAds, "removeads", select.BtnRemoveAds).GameObject;
        // Switched off only when the tree is complete; the screen stays hidden until something
        // activates it.
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    /// <summary>A row of level buttons, evenly spread across the row.</summary>
    public static ManagerSlotLevel BuildRow(int cells)
    {
        var row = GameObject.Create<RectTransform>("RowLevels");
        var view = row.AddComponent<ManagerSlotLevel>();
        view.slotLevelView = new SlotLevel[cells];
        for (var i = 0; i < cells; i++)
        {
            // Puts each cell in the middle of an equal share of the row. With 3 cells the anchors
            // are 1/6, 1/2 and 5/6: on a row 900 wide that is x 150, 450 and 750, with 80 between
            // cells of 220. Cells overlap once a share is narrower than CellSize.
            var anchor = new Vector2((i + 0.5f) / cells, 0.5f);
            view.slotLevelView[i] = BuildSlot((RectTransform)row.Transform, anchor);
        }
        return view;
    }

    private static SlotLevel BuildSlot(RectTransform parent, Vector2 anchor)
    {
        // Placed by its anchor alone, with no offset. LockShake moves the cell's x around 0 and
        // ends at 0, so a cell with an offset would not come back to its place.
        var rt = UiBuild.Rect("SlotLevel", parent, anchor, anchor, new Vector2(CellSize, CellSize));
        var slot = rt.GameObject.AddComponent<SlotLevel>();
        slot.container = ScreenKit.Surface(rt, ScreenArtNames.CellCurrent, raycast: true);
        UiBuild.ClickOn(slot.container, slot.BtnSelectLevel);
        slot.shadow = rt.GameObject.AddComponent<Shadow>();
        slot.shadow.Distance = new Vector2(0, -10);
        var number = UiBuild.Stretch("Number", rt);
        // Raising the bottom edge by 14 lifts the centred number by 7.
        number.OffsetMin = new Vector2(0, 14);
        slot.text = ScreenKit.Label(number, "1", 84, ScreenKit.Ink);

        var lockRect = UiBuild.Rect("Lock", rt, new Vector2(1, 0), new Vector2(1, 0), new Vector2(100, 100), new Vector2(-34, 40));
        ScreenKit.Picture(lockRect, ArtNames.Lock);
        slot.animLock = rt.GameObject.AddComponent<Animator>();
        // The animator sits on the cell: the shake track has no path and moves the cell itself,
        // while the lock's tracks find the child by the name passed here.
        slot.animLock.AddState(ScreenAnims.LockShake(lockRect.Name));
        slot.lockLevel = lockRect.GameObject;
        return slot;
    }
}
