using System.Numerics;
using Reachout.Engine.Scene;

namespace Reachout.Game.level;

/// <summary>The turret squashes back along its barrel when its projectile leaves, then eases out again.</summary>
public sealed class TurretRecoil : Behaviour
{
    public ObjectShot? shot;
    private bool _wasOut;
    private float _kick;

    protected override void Update()
    {
        var projectile = shot.IsAlive() ? shot.objectLost : null;
        var isOut = projectile.IsAlive() && projectile.GameObject.ActiveSelf;
        if (isOut && !_wasOut) _kick = 1f;
        _wasOut = isOut;
        if (_kick <= 0) return;
        _kick = MathF.Max(0, _kick - GameObject.World.Time.DeltaTime * 5f);
        // The muzzle is the turret's origin, so the squash never moves where shots start.
        Transform.LocalScale = new Vector3(1f - 0.18f * _kick, 1f + 0.08f * _kick, 1f);
    }
}
