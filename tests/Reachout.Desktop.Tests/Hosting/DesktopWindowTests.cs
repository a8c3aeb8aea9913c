/*
 * Runs the desktop program for a few frames and checks the screenshot, the output and the data
 * folder it leaves. The drawing tests turn positions in the scene into pixels and ask what share
 * of a box around them has the expected colour, which tolerates soft edges and small movements.
 * The other tests follow what lasts from one run to the next: the save, a reset and the window's
 * size. All but the one without a display are skipped when no display can be had.
 */
using System.Numerics;
using Reachout.Desktop.Hosting;
using Reachout.Engine.Storage;
using Reachout.Game.previews;
using Xunit;

namespace Reachout.Desktop.Tests.Hosting;

/// <summary>Starts the real desktop program in a window (on Xvfb when there is no display) and checks what it drew.</summary>
public sealed class DesktopWindowTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);
    private readonly VirtualDisplay _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("reachout-window-").FullName;

    public DesktopWindowTests(VirtualDisplay display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, true);

    [SkippableFact]
    public void The_demo_scene_is_drawn_with_its_colours_where_they_belong()
    {
        Skip.If(_display.Name is null, _display.WhyMissing);
        var shot = Path.Combine(_folder, "shot.png");

        var (code, output) = DesktopRun.Run(_display.Name, Limit, "--scene", DemoScene.Name, "--frames", "30", "--screenshot", shot, "--data-dir", _folder);

        Assert.True(code == 0, $"exit code {code}: {output}");
        var png = PngImage.Load(shot);
        // The fixed pixel positions below hold only at this size, so it is checked first.
        Assert.Equal((DesktopHost.DefaultWidth, DesktopHost.DefaultHeight), (png.Width, png.Height));
        // 540 x 960 is half the 1080 x 1920 reference: canvas units / 2 = pixels; 75 pixels per world unit.
        Assert.True(DistinctColours(png) > 1000, "the frame is nearly blank");

        // Pastel sky (a cloud may pass: it is paler, still blue over red).
        foreach (var (x, y) in new[] { (270, 940), (520, 600) })
        {
            var (r, g, b) = png.At(x, y);
            Assert.True(b > 230 && b >= g && g >= r && b - r >= 8, $"sky expected at ({x}, {y}), found ({r}, {g}, {b})");
        }

        var play = ToPixels(DemoScene.PlayButtonCenter);
        // The box is 220 by 60 pixels; up to 40% of it may be other colours.
        Assert.True(Share(png, play, 110, 30, c => c.G > c.R + 40 && c.G > c.B + 20) > 0.6, "the play button is not green");

        var title = ToPixels(DemoScene.TitleCenter);
        Assert.True(Share(png, title, 120, 30, c => Math.Max(c.R, Math.Max(c.G, c.B)) < 90) > 0.08, "the title's letters are missing");

        // World zero is at pixel (270, 480). World y grows upwards and pixel y downwards, so y is
        // subtracted: world (1, 1) lands on (345, 405).
        var saw = new Vector2(270 + DemoScene.SawPosition.X * 75, 480 - DemoScene.SawPosition.Y * 75);
        Assert.True(Share(png, saw, 25, 25, c => c.R > 200 && c.G is > 90 and < 200 && c.B < 110) > 0.4, "the orange saw is missing");
    }

    [SkippableFact]
    public void A_window_of_another_shape_shows_bars_beside_the_game_once_it_is_drawn_from_pictures()
    {
        Skip.If(_display.Name is null, _display.WhyMissing);
        var shot = Path.Combine(_folder, "wide.png");

        // By frame 30 the still backdrop is long shown from its picture, which covers the game's part only.
        var (code, output) = DesktopRun.Run(_display.Name, Limit, "--scene", DemoScene.Name, "--frames", "30", "--size", "960x540", "--screenshot", shot, "--data-dir", _folder);

        Assert.True(code == 0, $"exit code {code}: {output}");
        var png = PngImage.Load(shot);
        // The game's part is asked from Viewport rather than written down, so the probes follow
        // its edges.
        var game = Viewport.Fit(960, 540);
        foreach (var x in new[] { 10, game.X - 10, game.X + game.Width + 10, 950 })
            Assert.Equal(((byte)24, (byte)26, (byte)36), png.At(x, 270));
        // Ten pixels above the window's lower edge, in the middle of the game's part: sky here
        // shows that the picture reaches down that far.
        var (r, g, b) = png.At(game.X + game.Width / 2, 530);
        Assert.True(b > 230 && b >= g && g >= r, $"sky expected at the bottom of the game's part, found ({r}, {g}, {b})");
    }

    [SkippableFact]
    public void A_reset_sets_the_saved_progress_aside_and_starts_fresh()
    {
        Skip.If(_display.Name is null, _display.WhyMissing);
        var saved = Path.Combine(_folder, "store.json");
        File.WriteAllText(saved, "{\"savedata\":\"old progress\"}");

        var (code, output) = DesktopRun.Run(_display.Name, Limit, "--scene", DemoScene.Name, "--frames", "2", "--data-dir", _folder, "--reset");

        Assert.True(code == 0, $"exit code {code}: {output}");
        // Exactly one file must have been set aside; the next line checks that its content is
        // unchanged.
        var aside = Assert.Single(Directory.GetFiles(_folder, "store.json.reset-*"));
        Assert.Equal("{\"savedata\":\"old progress\"}", File.ReadAllText(aside));
        // No store at all counts as a fresh start too, so a missing file is read as empty text.
        Assert.DoesNotContain("old progress", File.Exists(saved) ? File.ReadAllText(saved) : "");
    }

    [SkippableFact]
    public void The_window_comes_back_at_the_size_it_had_when_the_game_closed()
    {
        Skip.If(_display.Name is null, _display.WhyMissing);
        var shot = Path.Combine(_folder, "shot.png");

        // Only this first run is given a size. The second gets none, so 600 by 800 can reach it
        // only through the data folder both share.
        var (code, output) = DesktopRun.Run(_display.Name, Limit, "--scene", DemoScene.Name, "--frames", "2", "--size", "600x800", "--data-dir", _folder);
        Assert.True(code == 0, $"exit code {code}: {output}");
        (code, output) = DesktopRun.Run(_display.Name, Limit, "--scene", DemoScene.Name, "--frames", "2", "--screenshot", shot, "--data-dir", _folder);

        Assert.True(code == 0, $"exit code {code}: {output}");
        var png = PngImage.Load(shot);
        Assert.Equal((600, 800), (png.Width, png.Height));
    }

    [Fact]
    public void Without_a_display_it_says_so_exits_with_code_2_and_leaves_the_saved_progress_alone()
    {
        var save = Path.Combine(_folder, KeyValueStore.FileName);
        File.WriteAllText(save, "{\"savedata\":\"{\\\"coin\\\":5}\"}");

        // The null stands for no display, so this test needs no Skip and runs on any machine.
        var (code, output) = DesktopRun.Run(null, Limit, "--frames", "1", "--reset", "--data-dir", _folder);

        Assert.Equal(DesktopApp.NoDisplayExitCode, code);
        Assert.Contains("no display", output);
        Assert.Contains("xvfb-run", output);
        // The reset waits for a game that can run: nothing was set aside.
        Assert.Equal("{\"savedata\":\"{\\\"coin\\\":5}\"}", File.ReadAllText(save));
        Assert.DoesNotContain("set aside", output);
    }

    /// <summary>
    /// Canvas y grows upwards from the bottom edge, so it is halved and then taken from the height:
    /// canvas (540, 960) becomes pixel (270, 480).
    /// </summary>
    private static Vector2 ToPixels(Vector2 canvas) => new(canvas.X / 2, DesktopHost.DefaultHeight - canvas.Y / 2);

    /// <summary>
    /// Gives the part of the box's pixels that pass the test, from 0 to 1. The right and lower
    /// edges are left out, so half sizes of 25 cover 50 by 50 pixels. The box must lie inside the
    /// image, and both half sizes must be above zero, or 0 / 0 gives NaN.
    /// </summary>
    private static double Share(PngImage png, Vector2 centre, int halfWidth, int halfHeight, Func<(byte R, byte G, byte B), bool> test)
    {
        int hits = 0, all = 0;
        for (var y = (int)centre.Y - halfHeight; y < (int)centre.Y + halfHeight; y++)
        for (var x = (int)centre.X - halfWidth; x < (int)centre.X + halfWidth; x++)
        {
            all++;
            if (test(png.At(x, y))) hits++;
        }
        return hits / (double)all;
    }

    private static int DistinctColours(PngImage png)
    {
        // Looks at one pixel in four, 129,600 of a 540 by 960 frame. Each colour is packed into
        // one int with 8 bits a channel, so two different colours never count as one.
        var seen = new HashSet<int>();
        for (var y = 0; y < png.Height; y += 2)
        for (var x = 0; x < png.Width; x += 2)
        {
            var (r, g, b) = png.At(x, y);
            seen.Add(r << 16 | g << 8 | b);
        }
        return seen.Count;
    }
}
