using System.Runtime.InteropServices;
using Raylib_cs;
using Reachout.Desktop.Drawing;
using Xunit;

namespace Reachout.Desktop.Tests.Drawing;

/// <summary>The desktop's face in a real window: what raylib draws against the face's own metrics.</summary>
public sealed class FontSetTests : IClassFixture<VirtualDisplay>
{
    private readonly VirtualDisplay _display;

    public FontSetTests(VirtualDisplay display) => _display = display;

    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);

    // A small window for the faces' textures, and the system face; skipped where either is missing.
    private string OpenWindow()
    {
        Skip.If(_display.Name is null, _display.WhyMissing);
        var file = FontFinder.Find();
        Skip.If(file is null, "fontconfig finds no face here");
        setenv("DISPLAY", _display.Name!, 1);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(64, 64, "fonts");
        return file!;
    }

    [SkippableFact]
    public void Lines_drawn_are_as_wide_as_the_faces_metrics_say_no_break_spaces_included()
    {
        var file = OpenWindow();
        try
        {
            using var fonts = FontSet.Load(file);
            var metrics = TrueTypeMetrics.Load(file);
            foreach (var size in new[] { 30f, 64f })
                foreach (var line in new[] { "Überspringen", "Tắt quảng cáo", "Félicitations\u202f!", "Pub\u00a0: Lantern" })
                {
                    var drawn = fonts.Width(line, size);
                    var measured = metrics.Width(line, size);
                    // Raylib rounds each advance down at its loaded size; the metrics do not.
                    Assert.InRange(drawn, measured * 0.95f, measured + 0.5f);
                }
            Assert.True(fonts.Width("!\u202f!", 64) > fonts.Width("!!", 64) + 64 * 0.1f, "the narrow no-break space has no width");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    [SkippableFact]
    public void A_face_made_with_the_first_screens_letters_measures_every_line_as_the_full_face_does()
    {
        var file = OpenWindow();
        try
        {
            using var full = FontSet.Load(file);
            var prepared = FontSet.Rasterise(file)!;
            prepared.RasteriseFirst(["Loading"]);
            using var first = FontSet.Load(prepared);
            // Letters of the first screen and ASCII come from its small face; any other brings in the full one first.
            foreach (var line in new[] { "Loading 0 %", "Überspringen", "Tắt quảng cáo", "Loading 100 %" })
                Assert.Equal(full.Width(line, 30f), first.Width(line, 30f));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
