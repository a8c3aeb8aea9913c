using System.Numerics;
using Reachout.Engine.Scene;

namespace Reachout.Engine.Render;

/// <summary>
/// An orthographic camera looking down -z at its object's position: it shows OrthographicSize world
/// units above and below its centre, and Aspect times as much to each side. Screen points are in
/// pixels, origin bottom-left, y up. The last enabled camera of the world is Main.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = 6.4f;

    public Color BackgroundColor { get; set; } = new(0.75f, 0.88f, 0.95f);

    public static Camera? Main => World.HasCurrent ? World.Current.Renderers.MainCamera : null;

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public int PixelWidth => GameObject.World.ScreenWidth;

    public int PixelHeight => GameObject.World.ScreenHeight;

    /// <summary>Width over height of the screen.</summary>
    public float Aspect => PixelHeight <= 0 ? 1f : PixelWidth / (float)PixelHeight;

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => PixelHeight <= 0 ? 0f : 2f * OrthographicSize / PixelHeight;

    /// <summary>Half the view's width and height in world units.</summary>
    public Vector2 HalfExtents => new(OrthographicSize * Aspect, OrthographicSize);

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var p = Position;
        var upp = UnitsPerPixel;
        return new Vector2(p.X + (screen.X - PixelWidth * 0.5f) * upp, p.Y + (screen.Y - PixelHeight * 0.5f) * upp);
    }

    /// <summary>A screen point (z = distance in front of the camera) to a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var w = ScreenToWorld(new Vector2(screen.X, screen.Y));
        return new Vector3(w, Position.Z + screen.Z);
    }

    public Vector2 WorldToScreen(Vector2 world)
    {
        var p = Position;
        var upp = UnitsPerPixel;
        if (upp == 0) return Vector2.Zero;
        return new Vector2((world.X - p.X) / upp + PixelWidth * 0.5f, (world.Y - p.Y) / upp + PixelHeight * 0.5f);
    }

    /// <summary>A world point to a screen point; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var s = WorldToScreen(new Vector2(world.X, world.Y));
        return new Vector3(s, world.Z - Position.Z);
    }

    internal override void InvokeEnable() => GameObject.World.Renderers.AddCamera(this);

    internal override void InvokeDisable() => GameObject.World.Renderers.RemoveCamera(this);
}
