using System.Numerics;
using Reachout.Engine.Physics;
using Reachout.Engine.Render;
using Reachout.Game.ads;

namespace Reachout.Game.level;

/// <summary>
/// The part of the level the player can see and reach, in world units: below the bar at the top
/// (the caption, coins and buttons), above the banner strip (the camera is framed to end there) and
/// inside the screen's sides.
/// </summary>
public static class PlayArea
{
    /// <summary>The visible play area for the camera as it is now.</summary>
    public static Bounds2D Of(Camera camera)
    {
        var c = camera.Position;
        var half = camera.HalfExtents;
        var top = MathF.Min(GameplayHudLayout.PlayTop, c.Y + half.Y);
        var strip = BannerStrip.Kept(camera.PixelWidth, camera.PixelHeight);
        var bottom = MathF.Min(camera.ScreenToWorld(new Vector2(0, strip)).Y, top);
        return Bounds2D.FromMinMax(new Vector2(c.X - half.X, bottom), new Vector2(c.X + half.X, top));
    }

    /// <summary>
    /// The point nearest to <paramref name="to"/> that a round thing of this radius moving from
    /// <paramref name="from"/> may reach without crossing the area's edges: each edge stops the move
    /// across it and lets the rest slide along it. Something already outside may come back in but
    /// not go further out.
    /// </summary>
    public static Vector2 Keep(Bounds2D area, float radius, Vector2 from, Vector2 to)
    {
        var min = area.Min + new Vector2(radius);
        var max = area.Max - new Vector2(radius);
        if (min.X > max.X) min.X = max.X = area.Center.X;
        if (min.Y > max.Y) min.Y = max.Y = area.Center.Y;
        return new Vector2(Axis(from.X, to.X, min.X, max.X), Axis(from.Y, to.Y, min.Y, max.Y));
    }

    private static float Axis(float from, float to, float min, float max) =>
        Math.Clamp(to, MathF.Min(min, from), MathF.Max(max, from));
}
