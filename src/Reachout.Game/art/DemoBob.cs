using System.Numerics;
using Reachout.Engine.Scene;

namespace Reachout.Game.art;

/// <summary>Floats its object gently up and down around where it started, as targets do.</summary>
public sealed class DemoBob : Behaviour
{
    private Vector3 _home;

    public float Height { get; set; } = 0.08f;

    public float Period { get; set; } = 1.6f;

    public float Phase { get; set; }

    protected override void Start() => _home = Transform.LocalPosition;

    protected override void Update()
    {
        var t = World.Current.Time.Time / Period + Phase;
        Transform.LocalPosition = _home + new Vector3(0, MathF.Sin(t * 2 * MathF.PI) * Height, 0);
    }
}
