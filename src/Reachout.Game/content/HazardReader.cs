/*
 * Turns the JSON object of one hazard or shooter into a HazardDef or ShooterDef. Read takes the
 * kind from "type", lets that kind's own method read the members it alone takes, then adds the
 * members common to the kinds. ReadShooter does the same for a shooter and its nested projectile.
 * The ObjectReader is passed through these steps, and RefuseRest closes each object once its
 * members have been read. Bad waypoints or start points end the reading with an error that carries
 * the member's path.
 */
using System.Numerics;

namespace Reachout.Game.content;

/// <summary>Reads hazards and shooters, each kind with only the members it takes.</summary>
internal static class HazardReader
{
    /// <summary>
    /// Must stay in the order of HazardKind: Read casts a name's index here to the enum and indexes
    /// back with the enum value. "Laser" is at 4, and so is HazardKind.Laser.
    /// </summary>
    public static readonly IReadOnlyList<string> TypeNames = ["Normal", "Move", "TrapDisplay", "MoveScaleBox", "Laser", "ConLac"];

    public static readonly IReadOnlyList<string> Eases =
        ["linear", "inSine", "outSine", "inOutSine", "inQuad", "outQuad", "inOutQuad", "inCubic", "outCubic", "inOutCubic"];

    public static HazardDef Read(ObjectReader o)
    {
        var json = o.Json;
        var type = (HazardKind)IndexOf(TypeNames, json.OneOf(o.Required("type"), o.PathOf("type"), "hazard type", TypeNames));
        // Set as soon as the kind is known, before its members are read.
        o.What = $"a \"{TypeNames[(int)type]}\" hazard";
        // The kind's method fills only its own members; Normal and TrapDisplay have none beyond
        // the shape and differ here in their default look.
        var h = type switch
        {
            HazardKind.Move => ReadMove(o),
            HazardKind.MoveScaleBox => ReadMoveScaleBox(o),
            HazardKind.Laser => ReadLaser(o),
            HazardKind.ConLac => ReadConLac(o),
            _ => new HazardDef { Shape = ShapeReader.Read(o, ShapeKind.Box, DefaultLook(type)) },
        };
        // HazardDef has init-only members and is no record, so the common members are added by
        // copying into a new object. A member added to HazardDef must be copied here too, or the
        // value its kind read is lost and the default comes out.
        var result = new HazardDef
        {
            Shape = h.Shape,
            Type = type,
            LoseAnim = LoseAnim(o),
            DisableWhenLose = o.Bool("disableWhenLose", false),
            Solid = o.Bool("solid", false),
            Waypoints = h.Waypoints,
            StartPoint = h.StartPoint,
            Moveback = h.Moveback,
            Speed = h.Speed,
            Vertical = h.Vertical,
            FixedDepth = h.FixedDepth,
            Depth = h.Depth,
            Origin = h.Origin,
            Thickness = h.Thickness,
            Static = h.Static,
            Width = h.Width,
            Pivot = h.Pivot,
            From = h.From,
            To = h.To,
            Duration = h.Duration,
            Ease = h.Ease,
        };
        // Has to follow the reads above, the common members included, so that only members this
        // kind doesn't take are left to refuse.
        o.RefuseRest();
        return result;
    }

    public static ShooterDef ReadShooter(ObjectReader o)
    {
        // Read ahead of the rest because it is also the projectile's default position.
        var muzzle = o.Point("muzzle");
        var shooter = new ShooterDef
        {
            Muzzle = muzzle,
            Rotation = o.Float("rotation", 0f),
            Delay = o.NotNegativeFloat("delay", 2f),
            Look = o.String("look", "turret"),
            Projectile = ReadProjectile(o.Json.Object(o.Required("projectile"), o.PathOf("projectile"), "a projectile"), muzzle),
        };
        o.RefuseRest();
        return shooter;
    }

    public static string DefaultLook(HazardKind type) => type switch
    {
        HazardKind.Move => "creature",
        HazardKind.TrapDisplay => "trap",
        HazardKind.MoveScaleBox => "saw",
        HazardKind.Laser => "laser",
        HazardKind.ConLac => "pendulum",
        _ => "spikes",
    };

    /// <summary>
    /// The loss animation and "disableWhenLose" are read from the projectile's object, not from the
    /// shooter's.
    /// </summary>
    private static ProjectileDef ReadProjectile(ObjectReader o, Vector2 muzzle)
    {
        var p = new ProjectileDef
        {
            Shape = ShapeReader.Read(o, ShapeKind.Box, "bullet", defaultPosition: muzzle),
            Speed = o.NotNegativeFloat("speed", 3f),
            Range = o.NotNegativeFloat("range", 5f),
            Up = o.Bool("up", false),
            Reverse = o.Bool("reverse", false),
            LoseAnim = LoseAnim(o),
            DisableWhenLose = o.Bool("disableWhenLose", false),
        };
        o.RefuseRest();
        return p;
    }

    private static string LoseAnim(ObjectReader o) =>
        o.TryGet("loseAnim", out var v) ? o.Json.OneOf(v, o.PathOf("loseAnim"), "loss animation", HazardDef.LoseAnims) : "finishToLose1";

    /// <summary>
    /// Waypoints come first, then the start index checked against their count, because the shape's
    /// default position is the start waypoint. With waypoints (0,0) and (4,0), "startPoint" 1 and
    /// no position given, the shape stands at (4,0).
    /// </summary>
    private static HazardDef ReadMove(ObjectReader o)
    {
        var waypoints = Waypoints(o, 2, null);
        var start = StartPoint(o, waypoints.Length);
        return new HazardDef
        {
            Shape = ShapeReader.Read(o, ShapeKind.Box, DefaultLook(HazardKind.Move), defaultPosition: waypoints[start]),
            Waypoints = waypoints,
            StartPoint = start,
            Moveback = o.Bool("moveback", false),
            Speed = o.NotNegativeFloat("speed", 2f),
            Vertical = o.Bool("vertical", false),
            FixedDepth = o.Bool("fixedDepth", false),
            Depth = o.Float("depth", 0f),
        };
    }

    /// <summary>
    /// Follows the same order as ReadMove. Speed may be zero here, but thickness must be above
    /// zero.
    /// </summary>
    private static HazardDef ReadMoveScaleBox(ObjectReader o)
    {
        var origin = o.Point("origin");
        var waypoints = Waypoints(o, 2, null);
        var start = StartPoint(o, waypoints.Length);
        return new HazardDef
        {
            Shape = ShapeReader.Read(o, ShapeKind.Box, DefaultLook(HazardKind.MoveScaleBox), defaultPosition: waypoints[start]),
            Origin = origin,
            Waypoints = waypoints,
            StartPoint = start,
            Moveback = o.Bool("moveback", false),
            Speed = o.NotNegativeFloat("speed", 2f),
            Vertical = o.Bool("vertical", false),
            Thickness = o.PositiveFloat("thickness", 0.25f),
        };
    }

    private static HazardDef ReadLaser(ObjectReader o)
    {
        // Refused by name before anything else is read, so the error can give the reason.
        foreach (var m in new[] { "shape", "position", "size", "radius", "points", "rotation" })
            o.Refuse(m, "a laser's beam is given by its two waypoints and its width");
        var ends = Waypoints(o, 2, 2);
        // The shape is built here without ShapeReader: a box at the midpoint of the ends, so (0,0)
        // and (4,2) give (2,1). Speed is a cycle time in seconds, hence positive, and its default
        // is 3 rather than HazardDef's 2.
        return new HazardDef
        {
            Shape = new ShapeDef { Kind = ShapeKind.Box, Position = (ends[0] + ends[1]) * 0.5f, Look = o.String("look", DefaultLook(HazardKind.Laser)) },
            Waypoints = ends,
            Speed = o.PositiveFloat("speed", 3f),
            Static = o.Bool("static", false),
            Width = o.PositiveFloat("width", 0.12f),
        };
    }

    private static HazardDef ReadConLac(ObjectReader o) => new()
    {
        Shape = ShapeReader.Read(o, ShapeKind.Box, DefaultLook(HazardKind.ConLac)),
        Pivot = o.Point("pivot"),
        From = o.Float("from", -45f),
        To = o.Float("to", 45f),
        Duration = o.PositiveFloat("duration", 1.5f),
        Ease = o.TryGet("ease", out var e) ? o.Json.OneOf(e, o.PathOf("ease"), "ease", Eases) : "inOutSine",
    };

    private static Vector2[] Waypoints(ObjectReader o, int min, int? exactly)
    {
        var path = o.PathOf("waypoints");
        var points = o.Json.Points(o.Required("waypoints"), path);
        // Tested before the minimum, so a laser with one point is told it takes exactly 2.
        if (exactly is { } n && points.Length != n)
            throw o.Json.Error(path, $"takes exactly {n} waypoints (its two ends), has {points.Length}");
        if (points.Length < min) throw o.Json.Error(path, $"too few waypoints: needs at least {min}, has {points.Length}");
        // Only the exact-count case forbids equal points; a moving hazard may repeat a waypoint.
        // Reading index 1 relies on callers passing an exact count of at least 2.
        if (exactly is not null && points[0] == points[1]) throw o.Json.Error(path, "the two ends are the same point");
        return points;
    }

    /// <summary>
    /// Zero-based, and 0 when absent. With 3 waypoints, 0 to 2 pass, while 3 and -1 are errors, so
    /// callers can index with the result.
    /// </summary>
    private static int StartPoint(ObjectReader o, int count)
    {
        var start = o.Int("startPoint", 0);
        if (start < 0 || start >= count)
            throw o.Json.Error(o.PathOf("startPoint"), $"no waypoint {start}: the waypoints are 0 to {count - 1}");
        return start;
    }

    /// <summary>
    /// Matches case-sensitively. Read counts on OneOf having checked the name against the same
    /// list, since -1 is no index into TypeNames.
    /// </summary>
    private static int IndexOf(IReadOnlyList<string> list, string s)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i] == s) return i;
        return -1;
    }
}
