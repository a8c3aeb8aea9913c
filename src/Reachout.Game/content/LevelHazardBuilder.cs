using System.Numerics;
using Reachout.Engine.Scene;
using Reachout.Game.art;
using Reachout.Game.level;

namespace Reachout.Game.content;

/// <summary>
/// Builds hazard and shooter groups under the level's hazard group. Every collider that loses the
/// level is tagged "LoseObj"; moving ones get a kinematic body.
/// </summary>
internal static class LevelHazardBuilder
{
    public static GameObject Hazard(Transform parent, int index, HazardDef h)
    {
        HazardLooks.RegisterMissing(parent.GameObject.World.Renderers.Sprites);
        var group = LevelObjects.Child(parent, $"hazard{index}");
        var waypoints = Waypoints(group.Transform, h.Waypoints);
        var parts = h.Type switch
        {
            HazardKind.MoveScaleBox => Bar(group, h, waypoints),
            HazardKind.Laser => Laser(group, h, waypoints),
            HazardKind.ConLac => Pendulum(group, h, waypoints),
            _ => Plain(group, group.Transform, h, waypoints),
        };
        if (h.Type == HazardKind.Move) LevelPhysics.Kinematic(parts.Hazard);
        LevelManagerWiring.Hazard(parts, h);
        return group;
    }

    /// <summary>
    /// A group with the turret (the shooter, its "muzzle" child) and its projectile, a hazard that
    /// starts at the muzzle and travels along the turret's right (or up) axis.
    /// </summary>
    public static GameObject Shooter(Transform parent, int index, ShooterDef s)
    {
        HazardLooks.RegisterMissing(parent.GameObject.World.Renderers.Sprites);
        var group = LevelObjects.Child(parent, $"shooter{index}");
        var turret = LevelObjects.Child(group.Transform, "turret", s.Muzzle, s.Rotation);
        LevelArt.Sprite(turret, s.Look, new Vector2(0.7f, 0.5f), LevelArt.HazardOrder + 1);
        var muzzle = LevelObjects.Child(turret.Transform, "muzzle");

        var p = s.Projectile;
        var projectile = LevelObjects.Child(group.Transform, "projectile", p.Shape.Position, s.Rotation + p.Shape.Rotation);
        LevelObjects.Tag(projectile, LevelLayers.LoseObj);
        LevelPhysics.Shape(projectile, p.Shape, trigger: true);
        LevelPhysics.Kinematic(projectile);
        var sp = LevelObjects.Child(projectile.Transform, "sp");
        // The picture's sign on the travel axis gives the direction of travel.
        if (p.Reverse) sp.Transform.LocalScale = p.Up ? new Vector3(1, -1, 1) : new Vector3(-1, 1, 1);
        LevelArt.Shape(sp, p.Shape, LevelArt.HazardOrder);
        HazardLooks.Dress(sp, p.Shape.Look);
        var parts = new HazardParts(group, projectile, sp, [muzzle]);
        LevelManagerWiring.Shooter(turret, muzzle, parts, s);
        turret.AddComponent<TurretRecoil>().shot = turret.GetComponent<ObjectShot>()!;
        return group;
    }

    private static GameObject[] Waypoints(Transform group, IReadOnlyList<Vector2> points)
    {
        var objects = new GameObject[points.Count];
        for (var i = 0; i < objects.Length; i++) objects[i] = LevelObjects.Child(group, $"waypoint{i}", points[i]);
        return objects;
    }

    // Normal, Move, TrapDisplay and the pendulum's bob: the collider on the hazard, its picture below.
    private static HazardParts Plain(GameObject group, Transform parent, HazardDef h, GameObject[] waypoints)
    {
        var s = h.Shape;
        var hazard = LevelObjects.Child(parent, "hazard", s.Position, s.Rotation);
        LevelObjects.Tag(hazard, LevelLayers.LoseObj);
        LevelPhysics.Shape(hazard, s, trigger: !h.Solid);
        var sp = LevelObjects.Child(hazard.Transform, "sp");
        LevelArt.Shape(sp, s, LevelArt.HazardOrder);
        HazardLooks.Dress(sp, s.Look);
        return new HazardParts(group, hazard, sp, waypoints);
    }

    // The moving end is the hazard; the bar is a unit box under the fixed end, scaled along its axis each frame.
    private static HazardParts Bar(GameObject group, HazardDef h, GameObject[] waypoints)
    {
        var end = Plain(group, group.Transform, h, waypoints);
        LevelPhysics.Kinematic(end.Hazard);
        var origin = LevelObjects.Child(group.Transform, "origin", h.Origin);
        var bar = LevelObjects.Child(origin.Transform, "bar");
        var reach = h.Shape.Position - h.Origin;
        var length = MathF.Abs(h.Vertical ? reach.Y : reach.X);
        bar.Transform.LocalPosition = h.Vertical ? new Vector3(0, reach.Y * 0.5f, 0) : new Vector3(reach.X * 0.5f, 0, 0);
        bar.Transform.LocalScale = h.Vertical ? new Vector3(h.Thickness, length, 1) : new Vector3(length, h.Thickness, 1);
        LevelObjects.Tag(bar, LevelLayers.LoseObj);
        LevelPhysics.Box(bar, Vector2.One, trigger: !h.Solid);
        LevelPhysics.Kinematic(bar);
        LevelArt.Sprite(bar, "bar", Vector2.One, LevelArt.HazardOrder - 1);
        var rod = LevelArt.Line(origin, [h.Origin, h.Shape.Position], h.Thickness * 0.5f, LevelArt.HazardOrder - 2);
        HazardLooks.BarRod(rod, origin, LevelArt.HazardOrder - 1);
        return end with { Origin = origin, Bar = bar };
    }

    // The hazard is the beam's box, from end to end and as wide as the beam; the line shows the beam.
    private static HazardParts Laser(GameObject group, HazardDef h, GameObject[] ends)
    {
        var a = h.Waypoints[0];
        var b = h.Waypoints[1];
        var along = b - a;
        var angle = MathF.Atan2(along.Y, along.X) * (180f / MathF.PI);
        var hazard = LevelObjects.Child(group.Transform, "hazard", (a + b) * 0.5f, angle);
        LevelObjects.Tag(hazard, LevelLayers.LoseObj);
        LevelPhysics.Box(hazard, new Vector2(along.Length(), h.Width), trigger: !h.Solid);
        var sp = LevelObjects.Child(hazard.Transform, "sp");
        var beam = LevelObjects.Child(group.Transform, "beam");
        var line = LevelArt.Line(beam, [a, b], h.Width, LevelArt.HazardOrder);
        foreach (var end in ends) LevelArt.Sprite(end, h.Shape.Look, new Vector2(0.35f, 0.35f), LevelArt.HazardOrder + 1);
        HazardLooks.LaserBeam(line, ends);
        return new HazardParts(group, hazard, sp, ends, Beam: beam);
    }

    // The bob hangs below a pivot that swings; the chain is a line in the pivot's own space.
    private static HazardParts Pendulum(GameObject group, HazardDef h, GameObject[] waypoints)
    {
        var pivot = LevelObjects.Child(group.Transform, "pivot", h.Pivot);
        var bob = Plain(group, pivot.Transform, h, waypoints);
        LevelPhysics.Kinematic(bob.Hazard);
        var chain = LevelObjects.Child(pivot.Transform, "chain");
        var local = h.Shape.Position - h.Pivot;
        LevelArt.Line(chain, [Vector2.Zero, local], 0.03f, LevelArt.HazardOrder - 2, worldSpace: false).Color = Palette.Outline;
        HazardLooks.PendulumChain(pivot, local, LevelArt.HazardOrder - 1);
        return bob with { Pivot = pivot };
    }
}
