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
        Skip.If(display.Name is null, display.WhyMissing);
        setenv("DISPLAY", display.Name!, 1);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Side, Side, "still");
        using var layer = new StillLayer();
        try
        {
            // A window-wide run first, made into a picture; then a run of faint items in one corner,
            // which takes the same picture over. Its tiles (32 pixels) reach past its items.
            Item[] wide = [new(0, 0, Side, Side, Color.Red), new(10, 10, 50, 50, Color.Green), new(70, 70, 40, 40, Color.Blue)];
            var faint = new Color(255, 255, 0, 128);
            Item[] corner = [new(0, 0, 20, 20, faint), new(2, 2, 10, 10, faint), new(5, 5, 12, 12, faint)];
            for (var f = 0; f < 10; f++) Frame(layer, wide);
            Assert.True(layer.Held == 3, "the window-wide run was never shown from its picture");
            // Items that changed inside a picture are left out of pictures for a while (2 s).
            Image shown = default;
            for (var f = 0; f < 140; f++) shown = Frame(layer, corner, read: f == 139);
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
