using System.Runtime.InteropServices;
using Raylib_cs;
using Reachout.Desktop.Drawing;
using Xunit;

namespace Reachout.Desktop.Tests.Drawing;

/// <summary>Still runs in a real window, with plain rectangles for items.</summary>
public sealed class StillLayerTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    private const int Side = 128;

    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);

    private readonly record struct Item(int X, int Y, int W, int H, Color Color);

    [SkippableFact]
    public void A_picture_made_again_for_a_smaller_run_shows_nothing_of_the_run_it_held_before()
    {
        InWindow(layer =>
        {
            // A window-wide run first, made into a picture; then a run of faint items in one corner,
            // which takes the same picture over. Its tiles (32 pixels) reach past its items.
            Item[] wide = [new(0, 0, Side, Side, Color.Red), new(10, 10, 50, 50, Color.Green), new(70, 70, 40, 40, Color.Blue)];
            var faint = new Color(255, 255, 0, 128);
            Item[] corner = [new(0, 0, 20, 20, faint), new(2, 2, 10, 10, faint), new(5, 5, 12, 12, faint)];
            for (var f = 0; f < 10; f++) Frame(layer, wide);
            Assert.True(layer.Held == 3, "the window-wide run was never shown from its picture");
            Image shown = default;
            for (var f = 0; f < 10; f++) shown = Frame(layer, corner, read: f == 9);
            try
            {
                Assert.True(layer.Held == 3, "the corner's run was never shown from its picture");
                var past = Raylib.GetImageColor(shown, 26, 26);
                Assert.True(past.R < 8 && past.G < 8 && past.B < 8, $"past the corner's items the window shows {past}, left from the run before");
                var inside = Raylib.GetImageColor(shown, 15, 15);
                Assert.True(inside.R > 60 && inside.G > 60, $"the corner's items do not show: {inside}");
            }
            finally
            {
                Raylib.UnloadImage(shown);
            }
        });
    }

    [SkippableFact]
    public void An_item_that_changes_among_still_ones_is_left_out_of_pictures_longer_each_time_but_a_new_screen_is_not()
    {
        InWindow(layer =>
        {
            for (var f = 0; f < 10; f++) Frame(layer, Row(Color.Red));
            Assert.Equal(6, layer.Held);
            // Every item different (another screen): in a picture as soon as it has stayed put.
            for (var f = 0; f < StillLayer.StillFrames + 1; f++) Frame(layer, Row(Color.Blue));
            Assert.Equal(6, layer.Held);
            // One item moves, then rests: the others stay in a picture, it is left out for a while.
            var leftOut = FramesUntilAllHeld(layer, Row(Color.Blue, lastAt: 100));
            // It moves again: left out twice as long.
            var leftOutAgain = FramesUntilAllHeld(layer, Row(Color.Blue));
            // In a new scene the item in its place is another: left out no longer than the first time.
            layer.SceneLoaded();
            var leftOutAfterLoad = FramesUntilAllHeld(layer, Row(Color.Blue, lastAt: 100));
            Assert.InRange(leftOut, 100, 160);
            Assert.InRange(leftOutAgain, 2 * leftOut - 10, 2 * leftOut + 10);
            Assert.InRange(leftOutAfterLoad, leftOut - 10, leftOut + 10);
        });
    }

    [SkippableFact]
    public void Two_pictures_are_made_into_one_only_once_the_item_between_them_has_settled()
    {
        InWindow(layer =>
        {
            // The middle item (the arm, say) moves every frame: a picture on each side of it.
            for (var f = 0; f < 10; f++) Frame(layer, Row(Color.Red, middleAt: 10 + f));
            Assert.Equal(6, layer.Held);
            var made = layer.Made;
            // It rests: for a while it is drawn as it is, between the two pictures, which are not made again.
            var resting = Row(Color.Red, middleAt: 40);
            for (var f = 0; f < StillLayer.SettleFrames - 5; f++) Frame(layer, resting);
            Assert.Equal((6, made), (layer.Held, layer.Made));
            for (var f = 0; f < 10; f++) Frame(layer, resting);
            Assert.Equal((7, made + 1), (layer.Held, layer.Made));
        });
    }

    [SkippableFact]
    public void A_frame_with_fewer_items_than_the_pictures_held_lets_them_go_and_the_next_are_held_again()
    {
        InWindow(layer =>
        {
            for (var f = 0; f < 10; f++) Frame(layer, Row(Color.Red, middleAt: 10 + f));
            Assert.Equal(6, layer.Held);
            // Fewer items than the second picture's first (a screen closed, a level left).
            Item[] few = [new(0, 0, 20, 20, Color.Green), new(30, 0, 20, 20, Color.Green)];
            for (var f = 0; f < 3; f++) Frame(layer, few);
            Assert.Equal(0, layer.Held);
            for (var f = 0; f < StillLayer.StillFrames + 1; f++) Frame(layer, Row(Color.Blue));
            Assert.Equal(6, layer.Held);
        });
    }

    // Seven items in a row (six when the middle one is left out); the last or the middle one where asked.
    private static Item[] Row(Color color, int lastAt = 110, int? middleAt = null)
    {
        var items = new List<Item>();
        for (var i = 0; i < 6; i++) items.Add(new Item(i * 18, 10, 14, 14, color));
        items[5] = items[5] with { Y = lastAt };
        if (middleAt is { } y) items.Insert(3, new Item(60, y, 10, 10, Color.White));
        return [.. items];
    }

    // Frames of these items until a picture holds them all.
    private static int FramesUntilAllHeld(StillLayer layer, Item[] items)
    {
        for (var f = 1; f < 1000; f++)
        {
            Frame(layer, items);
            if (layer.Held == items.Length) return f;
        }
        return int.MaxValue;
    }

    private void InWindow(Action<StillLayer> body)
    {
        Skip.If(display.Name is null, display.WhyMissing);
        setenv("DISPLAY", display.Name!, 1);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Side, Side, "still");
        var layer = new StillLayer();
        try
        {
            body(layer);
        }
        finally
        {
            layer.Dispose();
            Raylib.CloseWindow();
        }
    }

    // One frame: the measuring walk, then the drawing walk; the screen read back before it is shown when asked.
    private static Image Frame(StillLayer layer, Item[] items, bool read = false)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        layer.BeginMeasure();
        foreach (var i in items)
        {
            var s = new Signature(7);
            s.Add(i.X); s.Add(i.Y); s.Add(i.W); s.Add(i.H); s.Add(i.Color.R); s.Add(i.Color.G); s.Add(i.Color.A);
            layer.Admit(s.Value, new PixelBounds(i.X, i.Y, i.X + i.W, i.Y + i.H));
        }
        layer.EndMeasure(Side, Side);
        layer.BeginDraw(new ScissorState());
        foreach (var i in items)
            if (layer.Admit(0, default)) Raylib.DrawRectangle(i.X, i.Y, i.W, i.H, i.Color);
        layer.EndDraw();
        Rlgl.DrawRenderBatchActive();
        var image = read ? Raylib.LoadImageFromScreen() : default;
        Raylib.EndDrawing();
        return image;
    }
}
