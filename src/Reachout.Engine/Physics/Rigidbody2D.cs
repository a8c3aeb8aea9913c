using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using Reachout.Engine.Scene;

namespace Reachout.Engine.Physics;

/// <summary>
/// A body for the colliders on its object and below it. Static and kinematic bodies are moved to
/// their transform's pose before each physics step (a kinematic one with the velocity that motion
/// implies, so it pushes dynamic bodies properly); a dynamic body is moved by gravity, forces and
/// contacts and writes its pose back to its transform after each step.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private float _gravityScale = 1f;
    private bool _freezeRotation;
    private float? _mass;
    private Vector2 _velocity;
    private float _angularVelocity;

    internal Body? _body;
    internal bool _hasWrittenPose;
    internal Vector2 _writtenPosition;
    internal float _writtenRotation;

    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value) return;
            _bodyType = value;
            Changed();
        }
    }

    /// <summary>Share of the world's gravity this body feels (dynamic bodies only).</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), "gravity scale must be finite");
            _gravityScale = value;
        }
    }

    public bool FreezeRotation
    {
        get => _freezeRotation;
        set
        {
            _freezeRotation = value;
            Changed();
        }
    }

    /// <summary>Mass in kilograms: from the colliders' areas unless set.</summary>
    public float Mass
    {
        get => _mass ?? _body?.Mass ?? 0f;
        set
        {
            if (!(value > 0) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), "mass must be positive");
            _mass = value;
            if (_body is not null) _body.Mass = value;
        }
    }

    internal float? MassOverride => _mass;

    /// <summary>
    /// Linear velocity in units per second. Dynamic: the simulated velocity. Kinematic: setting it
    /// moves the transform by it each step; reading gives the motion of the last step.
    /// </summary>
    public Vector2 Velocity
    {
        get => _body is not null && _bodyType != RigidbodyType2D.Static ? PoseMath.ToNumerics(_body.LinearVelocity) : _velocity;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y)) throw new ArgumentException($"velocity must be finite, got {value}");
            _velocity = value;
            if (_bodyType == RigidbodyType2D.Dynamic && _body is not null) _body.LinearVelocity = PoseMath.ToAether(value);
        }
    }

    /// <summary>Angular velocity in degrees per second (counter-clockwise), read and set like <see cref="Velocity"/>.</summary>
    public float AngularVelocity
    {
        get => _body is not null && _bodyType != RigidbodyType2D.Static ? _body.AngularVelocity * PoseMath.RadToDeg : _angularVelocity;
        set
        {
            if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), "angular velocity must be finite");
            _angularVelocity = value;
            if (_bodyType == RigidbodyType2D.Dynamic && _body is not null) _body.AngularVelocity = value * PoseMath.DegToRad;
        }
    }

    /// <summary>The velocity a kinematic body was told to keep (moves its transform each step).</summary>
    internal Vector2 KinematicVelocity => _velocity;
    internal float KinematicAngularVelocity => _angularVelocity;

    /// <summary>Body position in the physics world (after the last step).</summary>
    public Vector2 Position => _body is not null ? PoseMath.ToNumerics(_body.Position) : new Vector2(Transform.Position.X, Transform.Position.Y);

    /// <summary>Body rotation in degrees (after the last step).</summary>
    public float Rotation => _body is not null ? _body.Rotation * PoseMath.RadToDeg : Transform.Rotation;

    /// <summary>Pushes a dynamic body at its centre of mass; other bodies ignore forces.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_bodyType != RigidbodyType2D.Dynamic) return;
        var body = GameObject._world.Physics.EnsureBody(this);
        if (mode == ForceMode2D.Impulse) body.ApplyLinearImpulse(PoseMath.ToAether(force));
        else body.ApplyForce(PoseMath.ToAether(force));
    }

    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (_bodyType != RigidbodyType2D.Dynamic) return;
        var body = GameObject._world.Physics.EnsureBody(this);
        if (mode == ForceMode2D.Impulse) body.ApplyAngularImpulse(torque);
        else body.ApplyTorque(torque);
    }

    private void Changed()
    {
        if (GameObject.IsAlive(out var go)) go._world.Physics.MarkDirty();
    }
}
