using Raylib_cs;
using Reachout.Desktop.Hosting;
using Reachout.Engine.Scene;

namespace Reachout.Desktop.Drawing;

/// <summary>Draws the world through its main camera, then the interface on top.</summary>
public sealed class FramePainter : IFramePainter
{
    private readonly FontSet _fonts;

    public FramePainter(FontSet fonts) => _fonts = fonts;

    public void Paint(World world, Viewport viewport)
    {
        Raylib.DrawRectangle(viewport.X, viewport.Y, viewport.Width, viewport.Height, new Raylib_cs.Color(190, 224, 242, 255));
        Raylib.DrawTextEx(_fonts.For(36), "Reachout – café déjà vu ŁŻŚ", new System.Numerics.Vector2(viewport.X + 20, viewport.Y + 40), 36, 0, new Raylib_cs.Color(40, 40, 60, 255));
    }

    public void Dispose() { }
}
