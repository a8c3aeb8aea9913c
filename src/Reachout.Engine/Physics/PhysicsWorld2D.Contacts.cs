using Reachout.Engine.Scene;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AXf = nkast.Aether.Physics2D.Common.Transform;

namespace Reachout.Engine.Physics;

public sealed partial class PhysicsWorld2D
{
    private readonly ContactBook _contacts = new();
    private readonly QueryReportFixtureDelegate _probeCallback;
    private Collider2D? _probe;
    private AABB _probeBox;
    private Manifold _noManifold; // triggers need no manifold

    internal bool AreTouching(Collider2D a, Collider2D b) => _contacts.AreTouching(a, b);

    /// <summary>Delivers the reports of the last step.</summary>
    internal void DispatchContacts() => _contacts.Dispatch();

    /// <summary>
    /// Finds the touching pairs: each collider on a kinematic or dynamic body looks for shapes near
    /// it in the broad phase and tests them with the library's overlap and manifold functions.
    /// Pairs of two static colliders never touch (nothing moved them into each other).
    /// </summary>
    private void DetectContacts()
    {
        _contacts.BeginStep();
        var n = _colliders.Count;
        for (var i = 0; i < n; i++)
        {
            var c = _colliders[i];
            if (!c._mover || c._fixture is null) continue;
            _probe = c;
            // From the pose now: the fixture's cached box is not kept current for kinematic bodies.
            c._fixture.Body.GetTransform(out AXf xf);
            c._fixture.Shape.ComputeAABB(out _probeBox, ref xf, 0);
            _aether.QueryAABB(_probeCallback, ref _probeBox);
        }
        _probe = null;
        _contacts.EndStep();
    }

    private bool OnProbe(Fixture f)
    {
        var c = _probe!;
        if (f.Tag is not Collider2D other || ReferenceEquals(other, c) || !ReferenceEquals(other._fixture, f)) return true;
        if (other._mover && other._id < c._id) return true; // that one's own probe covers the pair
        if (c._owner.IsAlive() && ReferenceEquals(c._owner, other._owner)) return true;
        if (!LayersCollide(c.GameObject.Layer, other.GameObject.Layer)) return true;

        // The broad phase answers with padded boxes; the exact boxes rule most candidates out cheaply.
        f.Body.GetTransform(out AXf xo);
        f.Shape.ComputeAABB(out var otherBox, ref xo, 0);
        if (!AABB.TestOverlap(ref _probeBox, ref otherBox)) return true;

        Collider2D a = c, b = other;
        if (b._id < a._id) (a, b) = (b, a);
        a._fixture!.Body.GetTransform(out AXf xa);
        b._fixture!.Body.GetTransform(out AXf xb);
        if (a.IsTrigger || b.IsTrigger)
        {
            var input = new DistanceInput { ProxyA = a._proxy, ProxyB = b._proxy, TransformA = xa, TransformB = xb, UseRadii = true };
            Distance.ComputeDistance(out var output, out _, input);
            if (output.Distance < 10f * nkast.Aether.Physics2D.Settings.Epsilon) _contacts.Touch(a, b, trigger: true, ref _noManifold, ref xa, ref xb, false);
        }
        else
        {
            var m = new Manifold();
            var swapped = Collide(a._fixture.Shape, ref xa, b._fixture.Shape, ref xb, ref m);
            if (m.PointCount > 0) _contacts.Touch(a, b, trigger: false, ref m, ref xa, ref xb, swapped);
        }
        return true;
    }

    /// <summary>Runs the library's manifold function for the two shapes; says whether it had to take them in reverse order.</summary>
    private static bool Collide(Shape sa, ref AXf xa, Shape sb, ref AXf xb, ref Manifold m)
    {
        // Expects polygons and circles only: any shape that is not a polygon is cast to a circle.
        if (sa.ShapeType == ShapeType.Polygon)
        {
            if (sb.ShapeType == ShapeType.Polygon) Collision.CollidePolygons(ref m, (PolygonShape)sa, ref xa, (PolygonShape)sb, ref xb);
            else Collision.CollidePolygonAndCircle(ref m, (PolygonShape)sa, ref xa, (CircleShape)sb, ref xb);
            return false;
        }
        if (sb.ShapeType == ShapeType.Polygon)
        {
            // The library takes the polygon first, so a circle and polygon pair goes in reversed
            // and the normal then points from B to A. FillCollision needs the returned flag to
            // turn it back.
            Collision.CollidePolygonAndCircle(ref m, (PolygonShape)sb, ref xb, (CircleShape)sa, ref xa);
            return true;
        }
        Collision.CollideCircles(ref m, (CircleShape)sa, ref xa, (CircleShape)sb, ref xb);
        return false;
    }
}
