using System.Runtime.InteropServices;
using Raylib_cs;
using Reachout.Desktop.Drawing;
using Reachout.Desktop.Hosting;
using Reachout.Engine.Scene;
using Reachout.Game;
using Reachout.Game.boot;
using Reachout.Game.ui;
using Xunit;

namespace Reachout.Desktop.Tests.Drawing;

/// <summary>
/// A frame drawn the fast way (sprite pictures in one page, text from the same page, still runs
/// shown as one picture each, the menu's play button pulsing between them) against the same frame
/// drawn shape by shape, in a real window: what the player sees must not depend on the shortcut.
/// </summary>
public sealed class StillPicturesTests : IClassFixture<VirtualDisplay>, IDisposable
{
    private readonly VirtualDisplay _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("reachout-still-").FullName;

    public StillPicturesTests(VirtualDisplay display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, true);

    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);

    // No level here: a level played in this process leaves state that a later test's game in the
    // same process takes up (the window walkthrough's level 1 is then not won).
    // "level-select-closed": the menu again after the level select, its play button pulsing once more.
    public static TheoryData<string> Screens => new() { "menu", "level-select", "level-select-closed" };

    [SkippableTheory]
    [MemberData(nameof(Screens))]
    public void A_frame_from_pictures_shows_what_drawing_every_shape_shows(string screen)
    {
        Skip.If(_display.Name is null, _display.WhyMissing);
        setenv("DISPLAY", _display.Name!, 1);
        var world = new World();
        var boot = new BootOptions
        {
            DataDir = Path.Combine(_folder, screen),
            LocalServices = true,
            Scene = MenuScene.Name,
        };
        Directory.CreateDirectory(boot.DataDir);
        var twin = new TwinPainter(_folder,
            screen.StartsWith("level-select", StringComparison.Ordinal) ? () => MenuController.instance.BtnSelectLevel() : null,
            screen == "level-select-closed" ? () => MenuController.instance.selectLevel!.BtnBack() : null);
        using (var host = new DesktopHost(world, DesktopOptions.Parse(["--data-dir", boot.DataDir])))
        {
            twin.Done = host.Quit;
            var code = host.Run(() =>
            {
                GameBoot.Install(world, boot);
                world.Scenes.LoadNow(GameBoot.StartScene(world, boot));
            }, fonts => twin.With(new FramePainter(fonts)));
            Assert.Equal(0, code);
        }
        // This world is never torn down: its scene's objects go now, so that a later game in this
        // process does not find their singletons still alive and take its level, joystick or hand.
        world.Scenes.Register("none", () => { });
        world.Scenes.LoadNow("none");

        Assert.True(twin.Compared, $"{screen}: the frames were never compared");
        Assert.True(twin.HeldItems > 0, $"{screen}: no still picture was in use, so the comparison shows nothing of them");
        // Pictures are drawn scaled and filtered where shapes are drawn exact: edges differ a little.
        Assert.True(twin.FarShare < 0.003 && twin.MeanDifference < 2.0,
            $"{screen}: {twin.FarShare:P2} of the pixels differ by more than {TwinPainter.Far} levels, {twin.MeanDifference:0.00} levels on average");
    }

    /// <summary>Draws each frame as the game does; at one frame draws it once more shape by shape and compares the two.</summary>
    private sealed class TwinPainter(string folder, Action? open, Action? close) : IFramePainter
    {
        public const int Far = 48;
        private const int OpenAt = 3;
        private const int CloseAt = 30;
        private const int CompareAt = 75;
        private FramePainter _inner = null!;
        private int _frame;

        public Action? Done { get; set; }
        public bool Compared { get; private set; }
        public int HeldItems { get; private set; }
        public double FarShare { get; private set; }
        public double MeanDifference { get; private set; }

        public IFramePainter With(FramePainter inner)
        {
            _inner = inner;
            return this;
        }

        public void Paint(World w, Viewport viewport)
        {
            _frame++;
            if (_frame == OpenAt) open?.Invoke();
            if (_frame == CloseAt) close?.Invoke();
            _inner.Paint(w, viewport);
            if (_frame < CompareAt || Compared) return;
            HeldItems = _inner.Still.Held;
            var fast = Screen("fast");
            Raylib.ClearBackground(Color.Black);
            _inner.FromPictures = false;
            _inner.Paint(w, viewport);
            _inner.FromPictures = true;
            var plain = Screen("plain");
            long sum = 0, far = 0;
            for (var y = 0; y < fast.Height; y++)
                for (var x = 0; x < fast.Width; x++)
                {
                    var (r, g, b) = fast.At(x, y);
                    var (r2, g2, b2) = plain.At(x, y);
                    var d = Math.Max(Math.Abs(r - r2), Math.Max(Math.Abs(g - g2), Math.Abs(b - b2)));
                    sum += d;
                    if (d > Far) far++;
                }
            var pixels = fast.Width * fast.Height;
            FarShare = far / (double)pixels;
            MeanDifference = sum / (double)pixels;
            Compared = true;
            Done?.Invoke();
        }

        private PngImage Screen(string name)
        {
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            var file = Path.Combine(folder, $"{name}.png");
            try
            {
                Raylib.ExportImage(image, file);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
            return PngImage.Load(file);
        }

        public void Dispose() => _inner.Dispose();
    }
}
