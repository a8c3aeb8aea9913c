using System.Numerics;
using Reachout.Engine.Time;

namespace Reachout.Engine.Platform;

/// <summary>
/// A short shake of the view that stands in for vibration on the desktop. A kick sets the amount to
/// its strength; it fades to nothing over <see cref="Duration"/> seconds of real time, so a frozen
/// time scale does not hold it. The host adds <see cref="Offset"/> to the camera when it draws.
/// </summary>
public sealed class ScreenShake
{
    private readonly GameTime _clock;
    private double _kickedAt = double.NegativeInfinity;
    private float _strength;

    public ScreenShake(GameTime clock) => _clock = clock;

    /// <summary>Seconds a kick takes to fade.</summary>
    public float Duration { get; set; } = 0.15f;

    /// <summary>Greatest displacement of the view, in world units, at amount 1.</summary>
    public float MaxOffset { get; set; } = 0.08f;

    /// <summary>Starts a shake of strength 0..1, replacing one under way.</summary>
    public void Kick(float strength = 1f)
    {
        _strength = Math.Clamp(strength, 0f, 1f);
        _kickedAt = _clock.UnscaledTimeAsDouble;
    }

    /// <summary>How strong the shake is now, 0..1, falling linearly to 0.</summary>
    public float Amount
    {
        get
        {
            var t = (float)(_clock.UnscaledTimeAsDouble - _kickedAt);
            if (t < 0 || t >= Duration || Duration <= 0) return 0f;
            return _strength * (1f - t / Duration);
        }
    }

    /// <summary>Displacement of the view now, in world units: a fast wobble scaled by <see cref="Amount"/>.</summary>
    public Vector2 Offset
    {
        get
        {
            var a = Amount;
            if (a <= 0f) return Vector2.Zero;
            var t = (float)(_clock.UnscaledTimeAsDouble - _kickedAt);
            // Two unrelated frequencies keep the wobble from reading as a straight line.
            return new Vector2(MathF.Sin(t * 97f), MathF.Cos(t * 71f)) * (a * MaxOffset);
        }
    }
}
