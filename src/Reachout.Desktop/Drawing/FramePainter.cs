using Raylib_cs;
using Reachout.Desktop.Hosting;
using Reachout.Engine.Scene;

namespace Reachout.Desktop.Drawing;

/// <summary>Draws a frame: the camera's background, the world through the main camera, then the interface on top.</summary>
public sealed class FramePainter : IFramePainter
{
    private readonly SpritePainter _sprites = new();
    private readonly SpriteTextureCache _cache = new();
    private readonly WorldPainter _world;
    private readonly CanvasPainter _canvas;
    private readonly FontSet _fonts;
    private bool _drawnOnce;

    /// <param name="cachePictures">Whether sprites are drawn from cached pictures (off: as shapes every frame).</param>
    public FramePainter(FontSet fonts, bool cachePictures = true)
    {
        _sprites.Cache = cachePictures ? _cache : null;
        _world = new WorldPainter(_sprites);
        _canvas = new CanvasPainter(_sprites, fonts);
        _fonts = fonts;
    }

    /// <summary>The sprite pictures (for figures: how many were made, what they hold).</summary>
    public SpriteTextureCache Pictures => _cache;

    public void Paint(World world, Viewport viewport)
    {
        var bg = Rgba.From(WorldPainter.Background(world)).ToRaylib();
        // Clearing costs next to nothing; filling a rectangle costs every pixel of it.
        if (viewport.X == 0 && viewport.Y == 0 && viewport.Width == Raylib.GetScreenWidth() && viewport.Height == Raylib.GetScreenHeight())
            Raylib.ClearBackground(bg);
        else Raylib.DrawRectangle(viewport.X, viewport.Y, viewport.Width, viewport.Height, bg);
        // Mirrored sprites turn their triangles over; both faces must draw.
        Rlgl.DisableBackfaceCulling();
        _sprites.Scissor.Set(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        _world.Paint(world, viewport);
        _sprites.Scissor.Clear();
        _canvas.Paint(world, viewport);
        BlendState.Straight();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        _cache.EndFrame();
        // After the first frame, which shows with one text size made: the others come in a frame at a time.
        if (_drawnOnce) _fonts.TakeLater();
        _drawnOnce = true;
    }

    public void Dispose() => _cache.Dispose();
}
