using System.Numerics;
using Reachout.Engine.Kits.Rope;
using Reachout.Engine.Physics;
using Reachout.Engine.Scene;

namespace Reachout.Game.level;

/// <summary>
/// The way a pulled character travels: along the arm as it lay when the pull began, round each of
/// its bends with room for the body (each bend pushed out from its corner), to the hand; and back
/// the same way to the start point. So the body never cuts through what the arm went round.
/// </summary>
internal sealed class PullRoute
{
    /// <summary>How far outside a corner the body's centre passes, in world units (about half the body).</summary>
    public const float Clearance = 0.5f;

    // Sized for a long arm from the start, so that taking the body in does not grow them.
    private readonly List<Vector2> _points = new(64);
    private readonly List<Collider2D> _found = new(16);
    private int _next;
    private Vector2 _bodyStart;

    /// <summary>True once the last point of the way is reached.</summary>
    public bool Arrived => _next >= _points.Count;

    /// <summary>
    /// The way out from where the body stands: the arm's bends, each pushed clear of its corner where
    /// there is room, then the hand. Solids of the hand itself are not in the way.
    /// </summary>
    public void Begin(Vector2 bodyAt, RopePath? arm, PhysicsWorld2D physics, Transform hand)
    {
        _points.Clear();
        _next = 0;
        _bodyStart = bodyAt;
        if (arm == null) return;
        for (var i = 0; i < arm.BendCount; i++) _points.Add(Clear(arm.GetBend(i), physics, hand));
        _points.Add(arm.End);
    }

    /// <summary>The way back: the same points in reverse, then where the body started and the start point.</summary>
    public void BeginReturn(Vector2 pointStart)
    {
        if (_points.Count > 0) _points.RemoveAt(_points.Count - 1);
        _points.Reverse();
        _points.Add(_bodyStart);
        _points.Add(pointStart);
        _next = 0;
    }

    /// <summary>Where something at <paramref name="at"/> gets to going the given distance along the way.</summary>
    public Vector2 Walk(Vector2 at, float distance)
    {
        while (_next < _points.Count && distance > 0f)
        {
            var goal = _points[_next];
            var gap = Vector2.Distance(at, goal);
            if (gap > distance) return at + (goal - at) * (distance / gap);
            at = goal;
            distance -= gap;
            _next++;
        }

        return at;
    }

    // Pushed out along the corner's bisector as far as is free of other solids (else the arm's own bend point).
    private Vector2 Clear(RopeBend bend, PhysicsWorld2D physics, Transform hand)
    {
        for (var room = Clearance; room > 0.1f; room *= 0.5f)
        {
            var p = bend.Obstacle.GetWrapPoint(bend.Corner, room);
            if (Free(p, room * 0.5f, physics, hand)) return p;
        }

        return bend.Point;
    }

    private bool Free(Vector2 p, float radius, PhysicsWorld2D physics, Transform hand)
    {
        physics.OverlapCircleAll(p, radius, _found, Physics2D.AllLayers);
        for (var i = 0; i < _found.Count; i++)
        {
            var c = _found[i];
            if (!c.IsTrigger && !c.Transform.IsChildOf(hand)) return false;
        }

        return true;
    }
}
