/*
 * Draws a range of levels into one image by running the real game in a window and reading its
 * frames back. Run starts a desktop host whose painter is a SheetPainter wrapped around the
 * ordinary FramePainter, so painting also drives the work: after every twelfth frame Paint
 * captures a tile and loads the next level. When the host's loop ends without error, Save writes
 * the sheet, and it must do so before the painter is disposed.
 */
using Raylib_cs;
using Reachout.Desktop.Drawing;
using Reachout.Desktop.Hosting;
using Reachout.Engine.Scene;
using Reachout.Game;
using Reachout.Game.boot;
using Reachout.Game.level;
using Reachout.Game.state;
using Reachout.Game.ui;

namespace Reachout.LevelForge;

/// <summary>
/// A contact sheet of levels as the player sees them, drawn by the desktop's own painter in a real
/// window (under xvfb-run on a machine with no screen): each level opened in the gameplay scene,
/// its hint line shown, a few frames run, then the frame shrunk into a numbered tile.
/// </summary>
public static class ContactSheet
{
    public const int Columns = 5;
    public const int TileWidth = 270;
    public const int TileHeight = 480;
    private const int FramesPerLevel = 12;

    public static int Run((int From, int To) range, string output)
    {
        if (DisplayProbe.WhyNoDisplay() is { } why)
        {
            Console.Error.WriteLine($"levelforge: {why}; run the sheet under xvfb-run -a");
            return 2;
        }
        var count = range.To - range.From + 1;
        var data = Path.Combine(Path.GetTempPath(), "reachout-sheet", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        // Both ends of the range count, so levels 41 to 43 give 3 * 12 + 1 = 37 frames: captures
        // fall on frames 12, 24 and 36, with one to spare.
        var options = DesktopOptions.Parse(["--data-dir", data, "--size", "540x960", "--frames", $"{count * FramesPerLevel + 1}"]);
        var world = new World { Store = Reachout.Engine.Storage.KeyValueStore.OpenInFolder(data) };
        var boot = new BootOptions { DataDir = data, Level = range.From, LocalServices = true };
        using var painter = new SheetPainter(range, output);
        using var host = new DesktopHost(world, options);
        var code = host.Run(() =>
        {
            GameBoot.Install(world, boot);
            world.Scenes.LoadNow(GameBoot.StartScene(world, boot));
        }, fonts => painter.Wrap(new FramePainter(fonts)));
        // Must come before the painter is disposed, as Dispose clears _made and Save would then
        // return without writing.
        if (code == 0) painter.Save();
        try { Directory.Delete(data, recursive: true); }
        catch (IOException) { }
        // Saved can be true only when the host returned 0, so any other host code comes out as 1;
        // 2 is kept for a missing display.
        return painter.Saved ? code : 1;
    }

    private sealed class SheetPainter((int From, int To) range, string output) : IFramePainter
    {
        private IFramePainter? _inner;
        private Image _sheet;
        private bool _made;
        private int _frame;
        /// <summary>
        /// The level now on screen; once it passes range.To, Paint still draws but captures nothing
        /// more.
        /// </summary>
        private int _level = range.From;

        public bool Saved { get; private set; }

        /// <summary>
        /// Has to be called before the first Paint, which draws through _inner; returning this puts
        /// the sheet between the host and the real painter.
        /// </summary>
        public IFramePainter Wrap(IFramePainter inner)
        {
            _inner = inner;
            return this;
        }

        public void Paint(World world, Viewport viewport)
        {
            if (!_made)
            {
                // Rounds up to whole rows: levels 41 to 45 give (4 + 5) / 5 = 1, and 41 to 46 give
                // (5 + 5) / 5 = 2.
                var rows = (range.To - range.From + Columns) / Columns;
                _sheet = Raylib.GenImageColor(Columns * TileWidth, rows * TileHeight, Color.DarkGray);
                _made = true;
            }
            if (Datacontroller.instance.IsAlive(out var data))
            {
                var save = data.saveData;
                save.showIntro = save.showIntro2 = save.showIntro3 = true;
                save.rated = true;
            }
            if (LevelManager.instance.IsAlive() && LevelManager.instance.hint.IsAlive()) LevelManager.instance.hint.GameObject.SetActive(true);
            _inner!.Paint(world, viewport);
            if (++_frame < FramesPerLevel || _level > range.To) return;
            _frame = 0;
            Capture();
            if (++_level > range.To || Datacontroller.instance is not { } d) return;
            // The save counts levels from zero and _level has already moved on, so level 42 is
            // stored as 41.
            d.saveData.currentLevel = _level - 1;
            d.saveData.hightestLevel = Math.Max(d.saveData.hightestLevel, _level - 1);
            world.Scenes.LoadNow(Mode1Scene.Name);
        }

        private void Capture()
        {
            // Raylib batches its drawing, so what is still queued must be flushed or the
            // screenshot could miss it.
            Rlgl.DrawRenderBatchActive();
            var shot = Raylib.LoadImageFromScreen();
            Raylib.ImageResize(ref shot, TileWidth, TileHeight);
            // Tiles fill left to right, then down: in a sheet from 41, level 47 has i = 6, so x =
            // 270 and y = 480.
            var i = _level - range.From;
            var x = i % Columns * TileWidth;
            var y = i / Columns * TileHeight;
            Raylib.ImageDraw(ref _sheet, shot, new Rectangle(0, 0, TileWidth, TileHeight), new Rectangle(x, y, TileWidth, TileHeight), Color.White);
            Raylib.ImageDrawRectangleLines(ref _sheet, new Rectangle(x, y, TileWidth, TileHeight), 2, Color.Black);
            Raylib.ImageDrawRectangle(ref _sheet, x + 4, y + TileHeight - 34, 70, 30, Color.Black);
            Raylib.ImageDrawText(ref _sheet, $"{_level}", x + 10, y + TileHeight - 30, 24, Color.Yellow);
            Raylib.UnloadImage(shot);
        }

        public void Save()
        {
            if (!_made) return;
            var dir = Path.GetDirectoryName(Path.GetFullPath(output));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            Saved = Raylib.ExportImage(_sheet, output);
            if (!Saved) Console.Error.WriteLine($"levelforge: cannot write {output}");
            else Console.WriteLine($"{output}: levels {range.From} to {range.To}");
        }

        // The host disposes its painter and so does the sheet's caller: the first one frees.
        public void Dispose()
        {
            // A null _inner marks the painter as already disposed, which makes the second call
            // harmless.
            if (_inner == null) return;
            if (_made) Raylib.UnloadImage(_sheet);
            _made = false;
            _inner.Dispose();
            _inner = null;
        }
    }
}
