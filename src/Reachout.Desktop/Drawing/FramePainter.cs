using Raylib_cs;
using Reachout.Desktop.Hosting;
using Reachout.Engine.Scene;

namespace Reachout.Desktop.Drawing;

/// <summary>Draws a frame: the camera's background, the world through the main camera, then the interface on top.</summary>
public sealed class FramePainter : IFramePainter
{
    private readonly SpritePainter _sprites = new();
    private readonly WorldPainter _world;
    private readonly CanvasPainter _canvas;

    public FramePainter(FontSet fonts)
    {
        _world = new WorldPainter(_sprites);
        _canvas = new CanvasPainter(_sprites, fonts);
    }

    public void Paint(World world, Viewport viewport)
    {
        var bg = Rgba.From(WorldPainter.Background(world)).ToRaylib();
        Raylib.DrawRectangle(viewport.X, viewport.Y, viewport.Width, viewport.Height, bg);
        // Mirrored sprites turn their triangles over; both faces must draw.
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginScissorMode(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        _world.Paint(world, viewport);
        Raylib.EndScissorMode();
        _canvas.Paint(world, viewport);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose() { }
}
