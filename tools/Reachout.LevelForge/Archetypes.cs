/*
 * Lays out puzzles by writing boxes, hazards, targets, route points and a title into a Sketch. All
 * pairs each name with a builder of one shared signature; a builder places the character, draws
 * its geometry from the Random and adds the parts, largely through helpers such as Shelf, PocketAt
 * and SawBeside. Feature flags open up variants, and a flag is often tested before the draw that
 * goes with it, so a change of flags shifts later draws from the same seed. Order matters: Gate
 * and Trap read the character's position, and Pull rewrites the target that Wrap has added.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using static Reachout.LevelForge.Theme;

namespace Reachout.LevelForge;

/// <summary>
/// The puzzles the forge builds from, each with its parameters drawn from a seeded random source
/// and a difficulty d from 0 (open, slow, forgiving) to 1 (narrow, fast, crowded).
/// </summary>
public static class Archetypes
{
    public delegate void Build(Sketch s, Random r, float d, Features f, Theme t);

    /// <summary>
    /// The gates need lambdas because Gate also takes a kind, for which the delegate has no place.
    /// </summary>
    public static readonly (string Name, Build Make)[] All =
    [
        ("wrap", Wrap),
        ("snake", Snake),
        ("pocket", Pocket),
        ("spiral", Spiral),
        ("patrol gate", (s, r, d, f, t) => Gate(s, r, d, f, t, GateKind.Patrol)),
        ("laser gate", (s, r, d, f, t) => Gate(s, r, d, f, t, GateKind.Laser)),
        ("swing gate", (s, r, d, f, t) => Gate(s, r, d, f, t, GateKind.Pendulum)),
        ("bar gate", (s, r, d, f, t) => Gate(s, r, d, f, t, GateKind.Bar)),
        ("turret gate", (s, r, d, f, t) => Gate(s, r, d, f, t, GateKind.Turret)),
        ("pull", Pull),
        ("lever", Lever),
        ("trail", Trail),
        ("bunch", Bunch),
        ("trap", Trap),
    ];

    public enum GateKind { Patrol, Laser, Pendulum, Bar, Turret }

    /// <summary>
    /// Shelves and gate walls start from x = -3.75 or 3.75, so a gap is measured inward from there.
    /// </summary>
    private const float Edge = 3.75f;

    /// <summary>
    /// Only x is drawn; the height is fixed. A smaller spread keeps the character nearer the
    /// middle.
    /// </summary>
    public static void Place(Sketch s, Random r, float spread = 1.6f)
    {
        s.Character = new Vector2(Range(r, -spread, spread), -4.6f);
    }

    // A shelf from one side of the screen, leaving a gap at the other; the target is tucked behind it.
    public static void Wrap(Sketch s, Random r, float d, Features f, Theme t)
    {
        Place(s, r);
        // -1 is left and 1 is right: the side the shelf is attached to, with the gap at the other.
        var side = r.Next(2) == 0 ? -1f : 1f;
        var y = Range(r, -1.3f, 1.0f);
        // Difficulty narrows the gap: 1.45 to 1.9 at d = 0 becomes 1.1 to 1.55 at d = 1.
        var gap = Range(r, 1.45f, 1.9f) - 0.35f * d;
        Shelf(s, r, t, f, side, y, gap);
        // Sharing the shelf's sign puts the target above the board and away from the gap, so the
        // arm has to come round the free end.
        var target = new Vector2(side * Range(r, 0.6f, 2.4f), MathF.Min(4.2f, y + Range(r, 1.4f, 2.6f)));
        s.Target(target, t.Fruit(r));
        s.Title = Pick(r, "Around the shelf", "Over the ledge", "Behind the wall", "Reach round", "Up and over");
        if (d > 0.35f) SawOnShelfEnd(s, r, f, side, y, gap);
    }

    // Two or three shelves from alternating sides: the arm snakes up between them.
    public static void Snake(Sketch s, Random r, float d, Features f, Theme t)
    {
        Place(s, r, 1.2f);
        // A third shelf needs d above 0.55, and then comes half the time.
        var count = d > 0.55f && r.Next(2) == 0 ? 3 : 2;
        var side = r.Next(2) == 0 ? -1f : 1f;
        var gap = Range(r, 1.45f, 1.85f) - 0.3f * d;
        var low = -2.3f;
        var high = count == 3 ? 2.6f : 1.8f;
        for (var i = 0; i < count; i++)
        {
            // Two shelves sit at -2.3 and 1.8, three at -2.3, 0.15 and 2.6, each shifted by up to
            // 0.2. The count must be at least 2, or this divides by zero.
            var y = low + (high - low) * i / (count - 1) + Range(r, -0.2f, 0.2f);
            Shelf(s, r, t, f, i % 2 == 0 ? side : -side, y, gap);
        }
        // Sides alternate from the first shelf, so the top one of three is back on the first side
        // and the top one of two is opposite. The target goes above that top shelf.
        var lastSide = count % 2 == 1 ? side : -side;
        s.Target(new Vector2(lastSide * Range(r, 0.8f, 2.2f), MathF.Min(4.2f, high + Range(r, 1.0f, 1.6f))), t.Fruit(r));
        if (count == 3) s.Rope = new JsonObject { ["maxPiece"] = 150 };
        s.Title = Pick(r, "Snake", "Zigzag up", "Switchback", "Winding way", "Back and forth");
    }

    // A pocket open at the top with lips narrowing its mouth; the target sits inside.
    public static void Pocket(Sketch s, Random r, float d, Features f, Theme t)
    {
        Place(s, r);
        var centre = new Vector2(Range(r, -1.9f, 1.9f), Range(r, 0.6f, 2.6f));
        var mouth = Range(r, 1.05f, 1.3f) - 0.2f * d;
        PocketAt(s, r, t, centre, mouth, "WinObj", t.Fruit(r));
        s.Title = Pick(r, "In the pocket", "Narrow mouth", "Dip in", "The cup", "Into the nook");
    }

    /// <summary>
    /// Builds a floor, two walls and two lips around c, with the target just below the centre. Tag
    /// and look are passed in because Lever puts a gem here where the others put fruit.
    /// </summary>
    public static void PocketAt(Sketch s, Random r, Theme t, Vector2 c, float mouth, string tag, string look)
    {
        const float width = 1.7f, height = 1.5f, wall = 0.3f;
        var block = t.Block(r);
        s.Box(c + new Vector2(0, -height / 2), new Vector2(width + wall, wall), block);
        s.Box(c + new Vector2(-width / 2, 0.05f), new Vector2(wall, height), block);
        s.Box(c + new Vector2(width / 2, 0.05f), new Vector2(wall, height), block);
        // Each lip box is 0.15 longer than lip and reaches 0.075 further in, so the clear opening
        // is 0.15 less than mouth. A mouth of 1.1 gives a lip of 0.3 and an opening of 0.95.
        var lip = (width - mouth) / 2;
        if (lip > 0.05f)
        {
            s.Box(c + new Vector2(-width / 2 + lip / 2, height / 2 - 0.05f), new Vector2(lip + wall / 2, 0.25f), block);
            s.Box(c + new Vector2(width / 2 - lip / 2, height / 2 - 0.05f), new Vector2(lip + wall / 2, 0.25f), block);
        }
        s.Target(c + new Vector2(0, -0.15f), look, tag, 0.32f);
    }

    // A pocket open at the top under a cap open at one side: in from the side, then down.
    public static void Spiral(Sketch s, Random r, float d, Features f, Theme t)
    {
        Place(s, r);
        SpiralAt(s, r, t, new Vector2(Range(r, -1.4f, 1.4f), Range(r, 0.4f, 1.5f)), d);
        s.Title = Pick(r, "Spiral", "Round and in", "Curl", "Shell", "Whorl");
    }

    public static void SpiralAt(Sketch s, Random r, Theme t, Vector2 c, float d)
    {
        PocketAt(s, r, t, c, Range(r, 1.15f, 1.3f) - 0.1f * d, "WinObj", t.Fruit(r));
        var open = r.Next(2) == 0 ? -1f : 1f;
        var block = t.Block(r);
        // With open = 1 the cap spans -1.7 to 1.2 around the centre, and the wall below hangs from
        // its left end, so the wider way in is on the right.
        s.Box(c + new Vector2(-0.25f * open, 2.1f), new Vector2(2.9f, 0.3f), block);
        s.Box(c + new Vector2(-open * 1.6f, 0.9f), new Vector2(0.3f, 2.7f), block);
    }

    // A wall across with one gap, and a moving hazard guarding the gap: wait for the moment.
    public static void Gate(Sketch s, Random r, float d, Features f, Theme t, GateKind kind, float? atY = null, bool target = true)
    {
        if (atY is null) Place(s, r);
        var y = atY ?? Range(r, -1.6f, 0.2f);
        var gap = Range(r, 1.35f, 1.6f) - 0.2f * d;
        var straightX = s.Character.X;
        float gx;
        // Redraws until the gap lies at least 1.3 to one side of the character, so that going
        // straight up meets the wall. The number of draws varies with the character's x.
        do gx = Range(r, -1.9f, 1.9f); while (MathF.Abs(gx - straightX) < 1.3f);
        var block = t.Block(r);
        var leftEnd = gx - gap / 2;
        var rightEnd = gx + gap / 2;
        var pane = f.HasFlag(Features.Panes) && r.Next(3) == 0;
        // With gx = 1 and a gap of 1.4, the left box runs from -3.75 to 0.3 and is 4.05 wide, and
        // the right one runs from 1.7 to 3.75 and is 2.05 wide.
        s.Box(new Vector2((-Edge + leftEnd) / 2, y), new Vector2(leftEnd + Edge, 0.35f), block, wrap: !pane);
        s.Box(new Vector2((Edge + rightEnd) / 2, y), new Vector2(Edge - rightEnd, 0.35f), block);
        // The height at which the patrol, the bar and the shots cross, just above the wall, so
        // that they sweep over the gap.
        var lane = y + 1.0f;
        var speed = 1.2f + 1.0f * d;
        switch (kind)
        {
            case GateKind.Patrol:
                var creature = f.HasFlag(Features.PatrolSaw) && r.Next(2) == 0 ? "saw" : "creature";
                var m = new JsonObject { ["shape"] = "circle", ["position"] = Sketch.P(-2.9f, lane), ["radius"] = 0.38f, ["look"] = creature };
                if (f.HasFlag(Features.Moveback) && r.Next(2) == 0)
                {
                    // With moveback the path gets a raised middle point; without it, the two ends
                    // are enough.
                    m["waypoints"] = new JsonArray(Sketch.P(-2.9f, lane), Sketch.P(0, lane + 0.5f), Sketch.P(2.9f, lane));
                    m["moveback"] = true;
                }
                else m["waypoints"] = new JsonArray(Sketch.P(-2.9f, lane), Sketch.P(2.9f, lane));
                m["speed"] = MathF.Round(speed, 1);
                m["startPoint"] = r.Next(2);
                m["loseAnim"] = "finishToLose1";
                if (f.HasFlag(Features.SolidHazards) && r.Next(3) == 0) m["solid"] = true;
                s.Hazard("Move", m);
                break;
            case GateKind.Laser:
                s.Hazard("Laser", new JsonObject
                {
                    ["look"] = "laser",
                    ["waypoints"] = new JsonArray(Sketch.P(leftEnd - 0.1f, y + 0.3f), Sketch.P(rightEnd + 0.1f, y + 0.3f)),
                    ["speed"] = MathF.Round(Range(r, 2.6f, 3.4f) - 0.6f * d, 1),
                    ["width"] = 0.14f,
                    ["loseAnim"] = "finishToLose2",
                });
                break;
            case GateKind.Pendulum:
                // The weight hangs straight over the gap, 1.55 below the pivot (2.4 - 0.85).
                var pivot = new Vector2(gx, y + 2.4f);
                s.Hazard("ConLac", new JsonObject
                {
                    ["shape"] = "circle", ["position"] = Sketch.P(gx, y + 0.85f), ["radius"] = 0.4f, ["look"] = "pendulum",
                    ["pivot"] = Sketch.P(pivot), ["from"] = -55, ["to"] = 55,
                    ["duration"] = MathF.Round(Range(r, 1.6f, 2.0f) - 0.4f * d, 1), ["loseAnim"] = "finishToLose2",
                });
                break;
            case GateKind.Bar:
                // The bar comes from the side farther from the gap and goes 0.3 past its far edge,
                // so at full reach it covers the whole gap. With gx = 1.2 and a gap of 1.4 it
                // starts at -3.3 and reaches 2.2.
                var fromLeft = gx > 0;
                var ox = fromLeft ? -3.3f : 3.3f;
                var reach = fromLeft ? rightEnd + 0.3f : leftEnd - 0.3f;
                s.Hazard("MoveScaleBox", new JsonObject
                {
                    ["shape"] = "box", ["position"] = Sketch.P(reach, lane), ["size"] = Sketch.P(0.35f, 0.35f), ["look"] = "bar",
                    ["origin"] = Sketch.P(ox, lane), ["waypoints"] = new JsonArray(Sketch.P(ox + (fromLeft ? 0.25f : -0.25f), lane), Sketch.P(reach, lane)),
                    ["speed"] = MathF.Round(speed + 0.4f, 1), ["thickness"] = 0.3f, ["loseAnim"] = "finishToLose1", ["startPoint"] = r.Next(2),
                });
                break;
            case GateKind.Turret:
                var left = r.Next(2) == 0;
                var muzzle = new Vector2(left ? -3.2f : 3.2f, lane);
                var p = new JsonObject { ["shape"] = "circle", ["position"] = Sketch.P(muzzle), ["radius"] = 0.18f, ["look"] = "bullet", ["speed"] = MathF.Round(2.6f + d, 1), ["range"] = 6.4f };
                float rotation = left ? 0 : 180;
                // Each variant turns the turret to make up for its changed axis, so the shot still
                // crosses the screen: on the left, 0 becomes -90 for up and 180 for reverse.
                if (f.HasFlag(Features.TurretAxes) && r.Next(2) == 0)
                {
                    // The same lane, fired along the turret's up axis, or backwards.
                    if (r.Next(2) == 0) { p["up"] = true; rotation = left ? -90 : 90; }
                    else { p["reverse"] = true; rotation = left ? 180 : 0; }
                }
                p["loseAnim"] = "finishToLose2";
                s.Shooters.Add(new JsonObject { ["muzzle"] = Sketch.P(muzzle), ["rotation"] = rotation, ["delay"] = MathF.Round(Range(r, 1.6f, 2.2f) - 0.5f * d, 1), ["projectile"] = p });
                break;
        }
        // Two route points, one below the gap and one in it. WaitVia takes the index of the first,
        // so it must be set between the two additions; it is counted from the list because points
        // may be there already.
        s.Via.Add(new Vector2(gx, y - 0.85f));
        s.WaitVia = s.Via.Count - 1;
        s.Via.Add(new Vector2(gx, y + 0.2f));
        // The cap at 4.2 matters when atY puts the gate high: at 1.5 the lane is 2.5, and a draw
        // of 2.8 would reach 5.3.
        if (target) s.Target(new Vector2(Range(r, -2.4f, 2.4f), MathF.Min(4.2f, lane + Range(r, 1.3f, 2.8f))), t.Fruit(r));
        s.Title = kind switch
        {
            GateKind.Patrol => Pick(r, "Patrol gate", "On watch", "Slip past", "The sentry"),
            GateKind.Laser => Pick(r, "Blink and go", "Laser gate", "Beam break", "Light door"),
            GateKind.Pendulum => Pick(r, "Swing gate", "Pendulum door", "Tick tock", "Under the swing"),
            GateKind.Bar => Pick(r, "Bar gate", "Sliding bar", "Piston", "In and out"),
            _ => Pick(r, "Turret lane", "Between shots", "Shooting gallery", "Crossfire lane"),
        };
    }

    // Catch the hook and the character is pulled up along the arm: past the saws on the way.
    public static void Pull(Sketch s, Random r, float d, Features f, Theme t)
    {
        // Raising d to at least 0.4 takes it past the 0.35 at which Wrap adds a saw, so this
        // puzzle has one even at d = 0.
        Wrap(s, r, Math.Max(d, 0.4f), f, t);
        // Wrap adds a single target, so on a fresh sketch index 0 is that one.
        s.Targets[0]!["tag"] = "WinObj2";
        s.Targets[0]!["look"] = "fruit";
        s.Title = Pick(r, "Pull me up", "Up we go", "Hook and haul", "Lift off");
    }

    // A lever in a pocket: the hand pulls it and comes back, the lever stays.
    public static void Lever(Sketch s, Random r, float d, Features f, Theme t)
    {
        Place(s, r);
        var centre = new Vector2(Range(r, -1.9f, 1.9f), Range(r, 0.6f, 2.8f));
        PocketAt(s, r, t, centre, Range(r, 1.05f, 1.3f) - 0.2f * d, "WinObj3", "gem");
        // The pocket's outer face is 1.0 from its centre and the saw's radius is 0.3, so an offset
        // of 1.45 leaves 0.15 between them.
        if (d > 0.4f) SawBeside(s, r, f, centre + new Vector2(r.Next(2) == 0 ? -1.45f : 1.45f, -0.4f));
        s.Title = Pick(r, "Pull the lever", "Peg in a nook", "Switch", "Tug");
    }

    // Coins around a shelf, taken one after another; with the length limit, in a good order only.
    public static void Trail(Sketch s, Random r, float d, Features f, Theme t)
    {
        Place(s, r);
        var side = r.Next(2) == 0 ? -1f : 1f;
        var y = Range(r, -1.0f, 0.8f);
        var gap = Range(r, 1.5f, 1.9f) - 0.3f * d;
        Shelf(s, r, t, f, side, y, gap);
        // The middle of the gap: with the shelf on the right and a gap of 1.5, x is -3.0.
        var open = -side * (Edge - gap / 2);
        // One coin below the shelf, one at the gap and one above the shelf, so taking them in this
        // order leads round the free end.
        var coins = new List<Vector2>
        {
            new(side * Range(r, 0.8f, 2.4f), y - Range(r, 1.0f, 1.5f)),
            new(open, y + Range(r, 0.8f, 1.3f)),
            new(side * Range(r, 0.5f, 2.4f), MathF.Min(4.2f, y + Range(r, 1.6f, 2.6f))),
        };
        if (d > 0.5f) coins.Add(new(Range(r, -2.4f, 2.4f), MathF.Min(4.2f, y + 3.0f)));
        foreach (var c in coins) s.Target(c, "coin", "WinObj4", 0.3f);
        if (f.HasFlag(Features.LengthLimit)) s.Rope = new JsonObject { ["pieceLength"] = 0.1f, ["maxPiece"] = 0 };
        s.Title = f.HasFlag(Features.LengthLimit) ? Pick(r, "Short arm", "Just long enough", "Mind the length", "Thrifty reach") : Pick(r, "Coin trail", "Pocket money", "Collect them all", "Coin run");
    }

    // A bunch held only while every piece is touched at once, tucked behind a shelf.
    public static void Bunch(Sketch s, Random r, float d, Features f, Theme t)
    {
        Place(s, r);
        var side = r.Next(2) == 0 ? -1f : 1f;
        var y = Range(r, -1.2f, 1.0f);
        Shelf(s, r, t, f, side, y, Range(r, 1.45f, 1.85f) - 0.3f * d);
        var c = new Vector2(side * Range(r, 0.7f, 2.2f), MathF.Min(4.0f, y + Range(r, 1.5f, 2.5f)));
        var n = d > 0.5f ? 3 : 2;
        var look = Pick(r, "grape", "cherry", "strawberry");
        for (var i = 0; i < n; i++)
        {
            // The pieces sit evenly on a circle of radius 0.2 and are 0.27 in radius, so they
            // overlap and the centre, kept as BunchPoint, lies inside all of them.
            var a = MathF.Tau * i / n + 0.6f;
            s.Target(c + 0.2f * new Vector2(MathF.Cos(a), MathF.Sin(a)), look, radius: 0.27f);
        }
        s.BunchPoint = c;
        s.Title = Pick(r, "The bunch", "All at once", "Handful", "Cluster");
    }

    // A shelf with gaps at both ends; the nearer gap is filled by a trap that a mark on the ground gives away.
    public static void Trap(Sketch s, Random r, float d, Features f, Theme t)
    {
        Place(s, r, 0.8f);
        var y = Range(r, -1.2f, 0.6f);
        var width = Range(r, 3.6f, 4.2f);
        var shift = Range(r, -0.4f, 0.4f);
        s.Box(new Vector2(shift, y), new Vector2(width, 0.35f), t.Block(r));
        var trapSide = s.Character.X > shift ? 1f : -1f;
        // The trap starts on the character's side, but one time in three it swaps, so the nearer
        // gap alone does not give it away.
        if (r.Next(3) == 0) trapSide = -trapSide;
        // With shift = 0, a width of 4 and trapSide = 1, inner is 2 and outer 3.6, so the trap is
        // 1.6 wide and centred on 2.8.
        var inner = shift + trapSide * width / 2;
        var outer = trapSide * 3.6f;
        var gapX = (inner + outer) / 2;
        s.Hazard("TrapDisplay", new JsonObject { ["shape"] = "box", ["position"] = Sketch.P(gapX, y), ["size"] = Sketch.P(MathF.Abs(outer - inner), 0.45f), ["look"] = "trap", ["loseAnim"] = "finishToLose2" });
        s.Dress("rock", new Vector2(gapX, y - 0.4f), new Vector2(0.45f, 0.3f), front: true);
        s.Target(new Vector2(Range(r, -1.8f, 1.8f), MathF.Min(4.2f, y + Range(r, 1.6f, 2.8f))), t.Fruit(r));
        // A route point 0.9 past the shelf's other end, through the gap without the trap: x = -2.9
        // for the same numbers.
        s.Via.Add(new Vector2(shift - trapSide * (width / 2 + 0.9f), y));
        s.Title = Pick(r, "Something under", "Tell-tale rock", "Not that way", "Hidden snap");
    }

    // A shelf from one side (a slab, a slanted board, or a board ending in a laser fence to a post).
    private static void Shelf(Sketch s, Random r, Theme t, Features f, float side, float y, float gap)
    {
        var block = t.Block(r);
        // The free end, where the gap begins: with side = 1 and a gap of 1.5 it is at -2.25.
        var open = -side * (Edge - gap);
        var fence = f.HasFlag(Features.LaserFence) && r.Next(3) == 0;
        // With a fence the board stops 1.0 short, at -1.25 in that case, and the laser fills the
        // rest, so the gap stays the same size.
        var end = fence ? open + side * 1.0f : open;
        var length = MathF.Abs(side * Edge - end);
        var centre = new Vector2((side * Edge + end) / 2, y);
        var flat = false;
        if (f.HasFlag(Features.Polygons) && r.Next(3) == 0)
        {
            var h = length / 2;
            var tilt = Range(r, 0.15f, 0.35f);
            // Corners are relative to the centre. The tilt moves the right end down when the shelf
            // is attached there and up when it is free, so the free end is the higher one either
            // way.
            s.Polygon(centre, [new(-h, -0.2f), new(h, -0.2f - tilt * side), new(h, 0.2f - tilt * side), new(-h, 0.2f)], block);
        }
        else if (f.HasFlag(Features.Slanted) && r.Next(3) == 0) s.Box(centre, new Vector2(length, 0.35f), block, rotation: side * Range(r, 6f, 12f));
        else
        {
            s.Box(centre, new Vector2(length, 0.35f), block);
            flat = true;
        }
        if (fence)
        {
            s.Post(new Vector2(open, y), 0.2f, "post");
            // The beam ends 0.15 from the post's centre, inside its radius of 0.2, so no opening
            // is left between them.
            s.Hazard("Laser", new JsonObject { ["look"] = "laser", ["waypoints"] = new JsonArray(Sketch.P(end, y), Sketch.P(open + side * 0.15f, y)), ["static"] = true, ["width"] = 0.12f, ["loseAnim"] = "finishToLose2" });
        }
        // A post stands over a flat shelf's end only: over a tilted one it would sit in the board.
        else if (f.HasFlag(Features.Posts) && r.Next(3) == 0 && flat) s.Post(new Vector2(open - side * 0.05f, y + 0.9f), 0.3f, "post");
    }

    private static void SawOnShelfEnd(Sketch s, Random r, Features f, float side, float y, float gap)
    {
        // Must match the free end worked out in Shelf, and needs the same side, y and gap, or the
        // saw would not sit over the board's end.
        var open = -side * (Edge - gap);
        SawBeside(s, r, f, new Vector2(open + side * Range(r, 0.5f, 1.1f), y + 0.42f));
    }

    private static void SawBeside(Sketch s, Random r, Features f, Vector2 at)
    {
        var saw = new JsonObject { ["shape"] = "circle", ["position"] = Sketch.P(at), ["radius"] = 0.3f, ["look"] = r.Next(2) == 0 ? "saw" : "spikes", ["loseAnim"] = "finishToLose1" };
        if (f.HasFlag(Features.SolidHazards) && r.Next(2) == 0) saw["solid"] = true;
        s.Hazard("Normal", saw);
    }

    /// <summary>
    /// Needs at least one word. Each call uses up a draw, so even a title affects what is drawn
    /// after it.
    /// </summary>
    public static string Pick(Random r, params string[] words) => words[r.Next(words.Length)];
}
