using Reachout.Engine.Scene;
using System.Numerics;
using Reachout.Engine.Physics;
using Reachout.Engine.Render;

namespace Reachout.Game.level;

/// <summary>
/// Moves the hand's round shape through the level without passing through walls: the move is cast
/// against solid colliders (hazards, triggers and the hand's own parts do not block), stops at the
/// first one met and slides along it for the rest of the move. The cast samples the move finely
/// enough that no wall is skipped and then closes in on the contact. The edges of the visible play
/// area are walls too, so the hand never goes under the bar, the banner or past a side.
/// </summary>
internal sealed class HandMover
{
    private const int Slides = 3;
    private const int Refinements = 10;
    private const float Skin = 0.002f;

    private readonly HandControl _hand;
    // Sized for a crowded spot from the start, so that moving the hand in play does not grow them.
    private readonly List<Collider2D> _found = new(16);
    private readonly List<Collider2D> _startedIn = new(16);

    public HandMover(HandControl hand) => _hand = hand;

    /// <summary>Where the hand ends up moving from → to.</summary>
    public Vector2 Move(Vector2 from, Vector2 to)
    {
        var physics = _hand.GameObject.World.Physics;
        var radius = Radius();
        if (radius <= 0f) return to;
        var camera = Camera.Main;
        var area = camera.IsAlive() ? PlayArea.Of(camera) : default;
        var pos = from;
        var delta = to - from;
        for (var slide = 0; slide <= Slides && delta.LengthSquared() > 1e-12f; slide++)
        {
            // A slide along an obstacle must not carry the hand out of the area either.
            if (camera.IsAlive()) delta = PlayArea.Keep(area, radius, pos, pos + delta) - pos;
            if (delta.LengthSquared() <= 1e-12f) break;
            var t = FirstBlock(physics, pos, delta, radius, out var normal);
            pos += delta * t;
            if (t >= 1f) break;
            var rest = delta * (1f - t);
            var into = Vector2.Dot(rest, normal);
            delta = into < 0f ? rest - normal * into : rest;
        }

        return pos;
    }

    /// <summary>The nearest point to target that the hand, standing at from, may reach inside the visible play area.</summary>
    public Vector2 KeepInArea(Vector2 from, Vector2 target)
    {
        var camera = Camera.Main;
        var radius = Radius();
        return !camera.IsAlive() || radius <= 0f ? target : PlayArea.Keep(PlayArea.Of(camera), radius, from, target);
    }

    private float Radius()
    {
        var c = _hand.box;
        if (!c.IsAlive()) return 0f;
        var s = c.Transform.LossyScale;
        var scale = MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        if (c is CircleCollider2D circle) return circle.Radius * scale;
        var b = c.Bounds.Extents;
        return MathF.Min(b.X, b.Y);
    }

    // The share of the move that is free (0..1), and the wall's normal where it stops.
    private float FirstBlock(PhysicsWorld2D physics, Vector2 from, Vector2 delta, float radius, out Vector2 normal)
    {
        normal = Vector2.Zero;
        // Walls the hand already touches block only a move further into them.
        _startedIn.Clear();
        physics.OverlapCircleAll(from, radius, _found, Physics2D.AllLayers);
        for (var i = 0; i < _found.Count; i++)
        {
            var c = _found[i];
            if (!Blocks(c)) continue;
            var away = from - c.ClosestPoint(from);
            if (away.LengthSquared() < 1e-12f || Vector2.Dot(away, delta) < 0f)
            {
                normal = away.LengthSquared() < 1e-12f ? -Vector2.Normalize(delta) : Vector2.Normalize(away);
                return 0f;
            }
            _startedIn.Add(c);
        }

        var length = delta.Length();
        var samples = Math.Max(1, (int)MathF.Ceiling(length / (radius * 0.25f)));
        var free = 0f;
        Collider2D? wall = null;
        for (var k = 1; k <= samples && !wall.IsAlive(); k++)
        {
            var t = (float)k / samples;
            wall = BlockAt(physics, from + delta * t, radius);
            if (!wall.IsAlive()) free = t;
        }

        if (!wall.IsAlive()) return 1f;
        var blocked = free + 1f / samples;
        for (var r = 0; r < Refinements; r++)
        {
            var mid = (free + blocked) * 0.5f;
            if (!BlockAt(physics, from + delta * mid, radius).IsAlive()) free = mid;
            else blocked = mid;
        }

        var at = from + delta * free;
        var n = at - wall.ClosestPoint(at);
        normal = n.LengthSquared() > 1e-12f ? Vector2.Normalize(n) : -delta / length;
        return MathF.Max(0f, free - Skin / length);
    }

    private Collider2D? BlockAt(PhysicsWorld2D physics, Vector2 at, float radius)
    {
        physics.OverlapCircleAll(at, radius, _found, Physics2D.AllLayers);
        for (var i = 0; i < _found.Count; i++)
        {
            var c = _found[i];
            if (Blocks(c) && !_startedIn.Contains(c)) return c;
        }

        return null;
    }

    /// <summary>Solid, not a hazard (the hand must reach those), not part of the hand or what it carries.</summary>
    private bool Blocks(Collider2D c) =>
        !c.IsTrigger && c.GameObject.Tag != "LoseObj" && !c.Transform.IsChildOf(_hand.Transform);
}
