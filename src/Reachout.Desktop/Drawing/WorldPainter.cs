using System.Numerics;
using Reachout.Desktop.Hosting;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;

namespace Reachout.Desktop.Drawing;

/// <summary>Draws the world's renderers through its main camera, back to front.</summary>
public sealed class WorldPainter
{
    private readonly SpritePainter _sprites;
    // Sized for a busy level from the start, so a level with more renderers than any before grows nothing in play.
    private readonly List<Renderer> _visible = new(1024);
    private Vector2[] _line = new Vector2[64];

    public WorldPainter(SpritePainter sprites) => _sprites = sprites;

    /// <summary>The camera's background colour, or a soft sky when there is no camera.</summary>
    public static Color Background(World world) =>
        (world.Renderers.MainCamera.IsAlive() ? world.Renderers.MainCamera.BackgroundColor : new Color(0.75f, 0.88f, 0.95f));

    /// <param name="collect">Whether to gather the renderers afresh (false: those gathered by the last call, in the same frame).</param>
    public void Paint(World world, Viewport viewport, bool collect = true)
    {
        var camera = world.Renderers.MainCamera;
        if (!camera.IsAlive()) return;
        var worldToWindow = WorldToWindow(camera, viewport, world.ScreenShake.Offset);
        if (collect) world.Renderers.CollectVisible(_visible);
        for (var i = 0; i < _visible.Count; i++)
        {
            switch (_visible[i])
            {
                case SpriteRenderer s: DrawSprite(s, worldToWindow); break;
                case LineRenderer l: DrawLine(l, worldToWindow); break;
            }
        }
    }

    /// <summary>World units to window pixels (y down) for this camera in this viewport, moved by a view shake in world units.</summary>
    public static Matrix3x2 WorldToWindow(Camera camera, Viewport viewport, Vector2 shake = default)
    {
        var ppu = camera.UnitsPerPixel > 0 ? 1f / camera.UnitsPerPixel : 1f;
        var p = new Vector2(camera.Position.X, camera.Position.Y) + shake;
        return Matrix3x2.CreateTranslation(-p.X, -p.Y)
            * Matrix3x2.CreateScale(ppu, -ppu)
            * Matrix3x2.CreateTranslation(viewport.X + viewport.Width * 0.5f, viewport.Y + viewport.Height * 0.5f);
    }

    private void DrawSprite(SpriteRenderer r, in Matrix3x2 worldToWindow)
    {
        var sprite = r.Sprite!;
        var size = r.Size;
        if (r.FinalColor.A < 0.5f / 255f) return;
        // In the drawing walk a sprite a still picture holds needs nothing worked out.
        var passed = !_sprites.Measuring;
        if (passed && !_sprites.Passes()) return;
        // Box (0..size, pivot at the object's origin, mirrored by the flips) to the object's space.
        var sx = r.FlipX ? -1f : 1f;
        var sy = r.FlipY ? -1f : 1f;
        var box = Matrix3x2.CreateTranslation(-sprite.Pivot * size) * Matrix3x2.CreateScale(sx, sy);
        var m = box * r.Transform.LocalToWorldMatrix * worldToWindow;
        _sprites.Draw(sprite, size, m, r.FinalColor, default, r.Material, passed: passed);
    }

    private void DrawLine(LineRenderer l, in Matrix3x2 worldToWindow)
    {
        var n = l.PositionCount;
        if (_line.Length < n) _line = new Vector2[Math.Max(n, _line.Length * 2)];
        for (var i = 0; i < n; i++) _line[i] = Vector2.Transform(l.GetWorldPoint(i), worldToWindow);
        var width = l.Width * MathF.Sqrt(MathF.Abs(worldToWindow.GetDeterminant()));
        var start = l.FinalStartColor;
        var end = l.FinalEndColor;
        if (_sprites.Measuring)
        {
            var s = new Signature(2);
            s.Add(_line.AsSpan(0, n));
            s.Add(width);
            s.Add(start);
            s.Add(end);
            _sprites.Note(ref s, PixelBounds.Of(_line.AsSpan(0, n), width * 0.5f + 2 * MeshBuilder.Feather + 1));
            return;
        }
        if (!_sprites.Passes()) return;
        if (start == end)
        {
            _sprites.Mesh.StrokePath(_line.AsSpan(0, n), width, Rgba.From(start), false);
            return;
        }
        for (var i = 0; i + 1 < n; i++)
        {
            var c = Color.Lerp(start, end, (i + 0.5f) / Math.Max(1, n - 1));
            _sprites.Mesh.StrokePath(_line.AsSpan(i, 2), width, Rgba.From(c), false);
        }
    }
}
