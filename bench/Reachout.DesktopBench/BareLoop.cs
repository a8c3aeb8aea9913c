/*
 * Opens a raylib window, steps the game's first scene a few times and paints it once while a
 * FrameCapture is current. The loop then replays the captured vertices and texts through raylib
 * calls alone and prints the mean time of a frame. Window, fonts, capture and replay must come in
 * that order, since each step uses what the one before it made.
 */
using System.Diagnostics;
using Raylib_cs;
using Reachout.Desktop.Drawing;
using Reachout.Desktop.Hosting;
using Reachout.Engine.Scene;
using Reachout.Game;
using Reachout.Game.boot;

namespace Reachout.DesktopBench;

/// <summary>
/// The yardstick: one frame of the demo scene is drawn by the game's painter while its triangles
/// and texts are kept, then raylib alone draws exactly those, frame after frame, with no engine,
/// no layout and no tessellation.
/// </summary>
public static unsafe class BareLoop
{
    public static int Run(int frames)
    {
        // Checked before any window is opened, so a machine with no display gets a message and an
        // exit code.
        if (DisplayProbe.WhyNoDisplay() is { } why)
        {
            Console.Error.WriteLine(why);
            return DesktopApp.NoDisplayExitCode;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        Raylib.InitWindow(DesktopHost.DefaultWidth, DesktopHost.DefaultHeight, "Reachout bare loop");
        var fonts = FontSet.Load(FontFinder.Find());

        var world = new World();
        GameBoot.Install(world, new BootOptions());
        world.Scenes.LoadNow(GameBoot.FirstScene);
        for (var i = 0; i < 3; i++) world.Step(1f / 60);

        var viewport = Viewport.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var capture = new FrameCapture();
        // Current is set around this single paint only, so the capture holds one frame's geometry
        // and not several.
        FrameCapture.Current = capture;
        using (var painter = new FramePainter(fonts, cachePictures: false))
        {
            Raylib.BeginDrawing();
            painter.Paint(world, viewport);
            Raylib.EndDrawing();
        }
        FrameCapture.Current = null;
        var bg = Rgba.From(WorldPainter.Background(world)).ToRaylib();

        var clock = new Stopwatch();
        // Runs frames + 1 times and starts the clock at the second pass: for 600, 601 are drawn
        // and 600 timed, leaving the first draw's set-up costs out.
        for (var f = 0; f <= frames; f++)
        {
            if (f == 1) clock.Start();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(24, 26, 36, 255));
            Raylib.DrawRectangle(viewport.X, viewport.Y, viewport.Width, viewport.Height, bg);
            // With culling off, triangles show whichever way they wind.
            Rlgl.DisableBackfaceCulling();
            Rlgl.Begin(DrawMode.Triangles);
            foreach (var (p, c) in capture.Vertices)
            {
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Rlgl.Vertex2f(p.X, p.Y);
            }
            Rlgl.End();
            foreach (var t in capture.Texts)
                fixed (byte* s = t.Utf8)
                    Raylib.DrawTextPro(t.Font, (sbyte*)s, t.Position, t.Origin, t.Rotation, t.Size, 0, t.Color);
            // Raylib batches its draws, so the batch must be flushed while culling is still off;
            // otherwise the triangles would be drawn under the restored state.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            Raylib.EndDrawing();
        }
        clock.Stop();
        Console.WriteLine(FormattableString.Invariant($"bare-frame-ms {clock.Elapsed.TotalMilliseconds / frames:0.000} ({capture.Vertices.Count / 3} triangles, {capture.Texts.Count} text lines)"));
        // The fonts' textures belong to the window's graphics context, so they go before the
        // window closes.
        fonts.Dispose();
        Raylib.CloseWindow();
        return 0;
    }
}
