using System.Numerics;
using Reachout.Engine.Scene;

namespace Reachout.Game.art;

/// <summary>A trap that shows itself snaps up from flat with a little overshoot.</summary>
public sealed class TrapSpring : Behaviour
{
    private const float Seconds = 0.3f;
    private float _t = Seconds;
    private Vector3 _scale = Vector3.One;

    protected override void Awake() => _scale = Transform.LocalScale;

    protected override void OnEnable() => _t = 0;

    protected override void Update()
    {
        if (_t >= Seconds) return;
        _t = MathF.Min(Seconds, _t + GameObject.World.Time.DeltaTime);
        var u = _t / Seconds;
        // Rises to 1.15 at two thirds, settles to 1.
        var k = u < 0.66f ? 1.15f * (u / 0.66f) : 1.15f - 0.15f * ((u - 0.66f) / 0.34f);
        Transform.LocalScale = new Vector3(_scale.X, _scale.Y * MathF.Max(0.05f, k), _scale.Z);
    }
}
