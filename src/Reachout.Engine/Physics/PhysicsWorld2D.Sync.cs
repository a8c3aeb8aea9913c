using Reachout.Engine.Scene;
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Reachout.Engine.Physics;

public sealed partial class PhysicsWorld2D
{
    private enum SyncMode
    {
        /// <summary>Create and drop bodies and fixtures; leave existing poses alone (before queries).</summary>
        Structure,
        /// <summary>Also place every body at its transform at once.</summary>
        Teleport,
        /// <summary>Before a step: static bodies placed, kinematic ones driven at the velocity of their move.</summary>
        Step,
    }

    // A kinematic move longer than this in one step is a jump, not a motion: placed, not driven.
    private const float MaxDrivenMove = 1f;
    private const float MaxDrivenTurn = 1f; // radians
    private const float PoseTolerance = 1e-5f;

    private bool _simulate;

    // Bodies are placed with SetTransformIgnoreContacts: the broad phase still learns of the move, and
    // the library looks for new contacts in its own step; SetTransform would search at every call.

    private void Sync(SyncMode mode, float dt)
    {
        _dirty = false;
        // The library's step only moves dynamic bodies (and kinematic ones for their sake): skip it when there are none.
        _simulate = false;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (rb.BodyType == RigidbodyType2D.Dynamic && rb.GameObject.ActiveInHierarchy) { _simulate = true; break; }
        }
        for (var i = 0; i < _bodies.Count; i++) SyncBody(_bodies[i], mode, dt);
        for (var i = 0; i < _colliders.Count; i++) SyncCollider(_colliders[i], mode);
    }

    /// <summary>
    /// Builds now the bodies of the active colliders on this object and below it, so that hiding it
    /// and showing it again in play (a shot fired again and again) builds nothing.
    /// </summary>
    public void Prebuild(GameObject root)
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.IsActiveAndEnabled && (ReferenceEquals(c.GameObject, root) || c.Transform.IsChildOf(root.Transform))) SyncCollider(c, SyncMode.Structure);
        }
    }

    private void PrepareQuery()
    {
        if (AutoSyncTransforms) Sync(SyncMode.Teleport, 0f);
        else if (_dirty) Sync(SyncMode.Structure, 0f);
    }

    internal Body EnsureBody(Rigidbody2D rb)
    {
        if (rb._body is { } existing) return existing;
        var t = rb.Transform;
        var p = t.Position;
        var body = _aether.CreateBody(new AVec(p.X, p.Y), t.Rotation * PoseMath.DegToRad, ToAether(rb.BodyType));
        body.Tag = rb;
        body.FixedRotation = rb.FreezeRotation;
        if (rb.BodyType == RigidbodyType2D.Dynamic)
        {
            body.LinearVelocity = PoseMath.ToAether(rb.KinematicVelocity);
            body.AngularVelocity = rb.KinematicAngularVelocity * PoseMath.DegToRad;
        }
        rb._body = body;
        rb._hasWrittenPose = false;
        return body;
    }

    private static BodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    private void SyncBody(Rigidbody2D rb, SyncMode mode, float dt)
    {
        var fresh = rb._body is null;
        var body = EnsureBody(rb);
        var active = rb.GameObject.ActiveInHierarchy;
        if (body.Enabled != active) body.Enabled = active;
        if (!active) return;
        var type = ToAether(rb.BodyType);
        if (body.BodyType != type)
        {
            body.BodyType = type;
            rb._hasWrittenPose = false;
        }
        if (body.FixedRotation != rb.FreezeRotation) body.FixedRotation = rb.FreezeRotation;
        var customGravity = rb.BodyType == RigidbodyType2D.Dynamic && rb.GravityScale != 1f;
        if (body.IgnoreGravity != customGravity) body.IgnoreGravity = customGravity;

        var t = rb.Transform;
        if (mode == SyncMode.Step && rb.BodyType == RigidbodyType2D.Kinematic)
        {
            var v = rb.KinematicVelocity;
            var w = rb.KinematicAngularVelocity;
            if (v != Vector2.Zero) t.Position += new Vector3(v * dt, 0f);
            if (w != 0f) t.Rotation += w * dt;
        }
        var pos3 = t.Position;
        var target = new AVec(pos3.X, pos3.Y);
        var angle = t.Rotation * PoseMath.DegToRad;
        if (fresh || mode == SyncMode.Structure) return;

        switch (rb.BodyType)
        {
            case RigidbodyType2D.Dynamic:
                // A dynamic body owns its pose, unless the game moved its transform since the last write.
                var moved = !rb._hasWrittenPose ||
                            Vector2.DistanceSquared(new Vector2(pos3.X, pos3.Y), rb._writtenPosition) > PoseTolerance * PoseTolerance * 100 ||
                            MathF.Abs(t.Rotation - rb._writtenRotation) > 1e-3f;
                if (moved && !SamePose(body, target, angle)) body.SetTransformIgnoreContacts(ref target, angle);
                if (mode == SyncMode.Step) ApplyGravityScale(rb, body);
                break;
            case RigidbodyType2D.Kinematic when mode == SyncMode.Step:
                var delta = target - body.Position;
                var turn = angle - body.Rotation;
                if (!_simulate)
                {
                    // Nothing dynamic to push and no library step to carry it: placed, with the velocity kept for readers.
                    if (delta.LengthSquared() > 0f || turn != 0f) body.SetTransformIgnoreContacts(ref target, angle);
                    body.LinearVelocity = delta * (1f / dt);
                    body.AngularVelocity = turn / dt;
                }
                else if (delta.LengthSquared() > MaxDrivenMove * MaxDrivenMove || MathF.Abs(turn) > MaxDrivenTurn)
                {
                    body.SetTransformIgnoreContacts(ref target, angle);
                    body.LinearVelocity = AVec.Zero;
                    body.AngularVelocity = 0f;
                }
                else
                {
                    // Driven, not placed: the solver then pushes dynamic bodies with the right speed.
                    body.LinearVelocity = delta * (1f / dt);
                    body.AngularVelocity = turn / dt;
                }
                break;
            default:
                if (!SamePose(body, target, angle)) body.SetTransformIgnoreContacts(ref target, angle);
                break;
        }
    }

    private void ApplyGravityScale(Rigidbody2D rb, Body body)
    {
        var scale = rb.GravityScale;
        if (scale != 1f && scale != 0f && body.Awake) body.ApplyForce(PoseMath.ToAether(_gravity * (scale * body.Mass)));
    }

    private static bool SamePose(Body body, AVec position, float angle) =>
        MathF.Abs(body.Position.X - position.X) < PoseTolerance && MathF.Abs(body.Position.Y - position.Y) < PoseTolerance &&
        MathF.Abs(body.Rotation - angle) < PoseTolerance;

    private void WriteBackDynamicPoses()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var body = rb._body;
            if (body is null || !body.Enabled || rb.BodyType != RigidbodyType2D.Dynamic) continue;
            var t = rb.Transform;
            var p = body.Position;
            var z = t.Position.Z;
            t.Position = new Vector3(p.X, p.Y, z);
            t.Rotation = body.Rotation * PoseMath.RadToDeg;
            rb._writtenPosition = new Vector2(p.X, p.Y);
            rb._writtenRotation = t.Rotation;
            rb._hasWrittenPose = true;
        }
    }

    private void SyncCollider(Collider2D c, SyncMode mode)
    {
        if (!c.IsActiveAndEnabled)
        {
            // Kept while hidden, out of the broad phase, so showing it again builds nothing.
            if (c._ownBody is { } hidden)
            {
                if (hidden.Enabled) hidden.Enabled = false;
            }
            else if (c._fixture is not { Body.Enabled: false } || !ReferenceEquals(c._fixture.Body, c._owner.IsAlive() ? c._owner._body : null))
            {
                DropFixture(c);
            }
            c._mover = false;
            return;
        }
        var rb = c.FindOwner();
        c._owner = rb;
        c._mover = rb.IsAlive() && rb.BodyType != RigidbodyType2D.Static;

        var own = c.Transform;
        var world = PoseMath.WorldMatrix(own);
        var reference = rb.IsAlive() ? rb.Transform : own;
        var refMatrix = ReferenceEquals(reference, own) ? world : PoseMath.WorldMatrix(reference);
        var refPos = new Vector2(refMatrix.M31, refMatrix.M32);
        var refAngle = reference.Rotation * PoseMath.DegToRad;
        var toBody = world * PoseMath.InverseRigid(refPos, refAngle);

        Body body;
        if (rb.IsAlive())
        {
            if (c._ownBody is not null) DropFixture(c);
            body = EnsureBody(rb);
        }
        else
        {
            var target = PoseMath.ToAether(refPos);
            if (c._ownBody is null)
            {
                if (c._fixture is not null) DropFixture(c); // it belonged to a body that is gone
                c._ownBody = _aether.CreateBody(target, refAngle, BodyType.Static);
                c._ownBody.Tag = c;
            }
            else if (!c._ownBody.Enabled)
            {
                // Shown again: placed first, so it enters the broad phase where it is now.
                c._ownBody.SetTransformIgnoreContacts(ref target, refAngle);
                c._ownBody.Enabled = true;
            }
            else if (mode != SyncMode.Structure && !SamePose(c._ownBody, target, refAngle))
            {
                c._ownBody.SetTransformIgnoreContacts(ref target, refAngle);
            }
            body = c._ownBody;
        }

        if (c._fixture is null || !ReferenceEquals(c._fixture.Body, body) || c._builtVersion != c._version || !PoseMath.Near(toBody, c._builtMatrix))
        {
            if (c._fixture is null || !ReferenceEquals(c._fixture.Body, body) || !Reshape(c, body, toBody))
                RebuildFixture(c, body, toBody);
        }

        var f = c._fixture;
        if (f is null) return;
        var layer = c.GameObject.Layer;
        if (c._filterLayer != layer || c._filterMatrixVersion != _matrixVersion)
        {
            f.CollisionCategories = unchecked((Category)(int)(1u << layer));
            f.CollidesWith = unchecked((Category)(int)_collides[layer]);
            c._filterLayer = layer;
            c._filterMatrixVersion = _matrixVersion;
        }
        if (f.IsSensor != c.IsTrigger) f.IsSensor = c.IsTrigger;
    }

    private void RebuildFixture(Collider2D c, Body body, in Matrix3x2 toBody)
    {
        if (c._fixture is { } old && ReferenceEquals(old.Body, body)) body.Remove(old);
        else if (c._fixture is { } stale) stale.Body?.Remove(stale);
        c._fixture = null;
        c._builtVersion = c._version;
        c._builtMatrix = toBody;
        c._filterLayer = -1;
        var shape = c.BuildShape(toBody);
        if (shape is null) return; // no area: takes no part until it has some
        var f = body.CreateFixture(shape);
        f.Tag = c;
        f.IsSensor = c.IsTrigger;
        c._fixture = f;
        c._proxy = new DistanceProxy(f.Shape, 0);
        if (body.Tag is Rigidbody2D { MassOverride: { } mass }) body.Mass = mass;
    }

    /// <summary>
    /// A collider that only changed size or place on its body (a stretching bar scales every step) keeps
    /// its fixture: the shape is reshaped in place, then the mass and the broad phase box follow.
    /// </summary>
    private static bool Reshape(Collider2D c, Body body, in Matrix3x2 toBody)
    {
        if (!c.TryReshape(c._fixture!.Shape, toBody)) return false;
        c._builtVersion = c._version;
        c._builtMatrix = toBody;
        if (body.BodyType == BodyType.Dynamic)
        {
            body.ResetMassData();
            if (body.Tag is Rigidbody2D { MassOverride: { } mass }) body.Mass = mass;
        }
        // Placing the body where it is makes the library measure its fixtures' boxes again.
        var position = body.Position;
        body.SetTransformIgnoreContacts(ref position, body.Rotation);
        return true;
    }

    private void DropFixture(Collider2D c)
    {
        if (c._ownBody is { } own)
        {
            _aether.Remove(own);
            c._ownBody = null;
        }
        else if (c._fixture is { } f && f.Body is { } body && body.World is not null)
        {
            body.Remove(f);
        }
        c._fixture = null;
        c._builtVersion = -1;
    }

    private void RemoveBody(Rigidbody2D rb)
    {
        if (rb._body is not { } body) return;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c._fixture is { } f && ReferenceEquals(f.Body, body)) c._fixture = null;
        }
        _aether.Remove(body);
        rb._body = null;
    }
}
