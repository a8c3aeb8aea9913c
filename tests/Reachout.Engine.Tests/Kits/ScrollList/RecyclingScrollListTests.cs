/*
 * Checks that a scroll list serves many rows from a few recycled views, snaps to rows when it
 * rests and reloads from the top. Each test gets its list from Make, moves it by code or by
 * simulated drags, then compares what the bind callback wrote into each view with the index the
 * list reports for it. Time passes only through the host, so drags and snapping need RunFor before
 * the result can be checked.
 */
using System.Numerics;
using Reachout.Engine.Kits.ScrollList;
using Reachout.Engine.Scene;
using Reachout.Engine.Tests.UI;
using Reachout.Engine.UI;
using Xunit;

namespace Reachout.Engine.Tests.Kits.ScrollList;

public class RecyclingScrollListTests
{
    private sealed class Row : ScrollListRow
    {
        /// <summary>
        /// Written only by the bind callback, so it tells what the view was last asked to display.
        /// -1 is no row index, so a view that was never bound fails AssertPlaced.
        /// </summary>
        public int Bound = -1;
    }

    private const float RowSize = 300, Spacing = 20, Pitch = RowSize + Spacing;

    /// <summary>A 900 x 1000 list window centred on a 1080 x 1920 screen (window top at y 1460).</summary>
    private static (UiFixture ui, RecyclingScrollList list, List<int> binds) Make(int rows)
    {
        var ui = new UiFixture(1080, 1920);
        var mid = new Vector2(0.5f, 0.5f);
        var view = ui.ImageElement("levels", mid, mid, new Vector2(-450, -500), new Vector2(450, 500));
        var content = ui.Element("content", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, view.Transform);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        var list = view.GameObject.AddComponent<RecyclingScrollList>();
        list.Spacing = Spacing;
        var binds = new List<int>();
        list.Configure(rows, RowSize,
            () => GameObject.Create<RectTransform>("row").AddComponent<Row>(),
            (v, i) => { ((Row)v).Bound = i; binds.Add(i); });
        return (ui, list, binds);
    }

    private static int[] Shown(RecyclingScrollList list) => list.ActiveRows.Select(r => ((Row)r).Bound).Order().ToArray();

    /// <summary>
    /// Y points up and rows run downwards, so row n sits at -n * 320: row 2 at -640. A view that is
    /// moved but not rebound, or rebound but not moved, fails here.
    /// </summary>
    private static void AssertPlaced(RecyclingScrollList list)
    {
        foreach (var r in list.ActiveRows)
        {
            Assert.Equal(r.RowIndex, ((Row)r).Bound);
            Assert.Equal(-r.RowIndex * Pitch, r.RectTransform.AnchoredPosition.Y, 2);
            Assert.Equal(RowSize, r.RectTransform.Size.Y, 2);
        }
    }

    [Theory]
    [InlineData(40)]
    [InlineData(41)]
    public void Few_views_serve_every_row_while_the_list_scrolls(int rows)
    {
        var (ui, list, binds) = Make(rows);
        Assert.Equal(rows * RowSize + (rows - 1) * Spacing, list.ContentLength);
        // The window covers 0 to 1000 and row 3 starts at 960, so four rows show.
        Assert.Equal(new[] { 0, 1, 2, 3 }, Shown(list));
        Assert.Equal(1f, list.NormalizedPosition, 4);

        list.NormalizedPosition = 0;
        Assert.Contains(rows - 1, Shown(list));
        AssertPlaced(list);

        list.ScrollTo(20);
        Assert.Equal(20, Shown(list)[0]);
        var top = list.ActiveRows.First(r => r.RowIndex == 20).RectTransform.ScreenRect.YMax;
        Assert.Equal(1460f, top, 1);

        // Drag back to the top a few rows at a time.
        for (var i = 0; i < 12 && list.ScrollOffset > 0; i++)
        {
            // Twelve drags of 500 make 6000, less than the 6400 back from row 20, so the rest must
            // come from scrolling that carries on after release.
            ui.Host.Drag(new Vector2(540, 1000), new Vector2(540, 500), 0.3f);
            ui.Host.RunFor(0.5f);
            AssertPlaced(list);
        }
        Assert.Equal(0f, list.ScrollOffset, 1);
        Assert.Equal(new[] { 0, 1, 2, 3 }, Shown(list));
        // At offset 290 the window touches five rows, 0 to 4, as row 4 starts at 1280; six views
        // leave one spare.
        Assert.InRange(list.ViewsMade, 4, 6);
        Assert.True(binds.Count > list.ViewsMade * 3);
        Assert.Equal(Enumerable.Range(0, 21), binds.Where(b => b <= 20).Distinct().Order());
    }

    [Fact]
    public void A_list_coming_to_rest_snaps_to_the_nearest_row()
    {
        var (ui, list, _) = Make(40);
        list.Snapping = true;
        // 740 is 100 past row 2 and 220 short of row 3, so it settles at 640. The 840 below lies
        // past the midpoint of 800 and settles at 960.
        list.ScrollRect!.Content!.AnchoredPosition = new Vector2(0, 2 * Pitch + 100);
        ui.Host.RunFor(0.5f);
        Assert.Equal(2 * Pitch, list.ScrollOffset, 1);

        list.ScrollRect.Content.AnchoredPosition = new Vector2(0, 2 * Pitch + 200);
        ui.Host.RunFor(0.5f);
        Assert.Equal(3 * Pitch, list.ScrollOffset, 1);
    }

    [Fact]
    public void Reloading_with_fewer_rows_than_fit_shows_them_all_from_the_top()
    {
        var (_, list, _) = Make(40);
        list.NormalizedPosition = 0.3f;
        ((ScrollListSource)list.Source!).RowCount = 2;
        // Two rows take 620 of the 1000 window, so nothing is left to scroll and the position
        // returns to 1, the top.
        list.ReloadData();
        Assert.Equal(new[] { 0, 1 }, Shown(list));
        Assert.Equal(1f, list.NormalizedPosition);
        AssertPlaced(list);
    }
}
