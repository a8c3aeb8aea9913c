/*
 * Turns a level into a small animated picture. Build takes the hint path, lets Fit choose one
 * centre and scale for the whole drawing, places the obstacles, shooters, targets, dots, start
 * mark and hand with them, then gives the animator its two states. The states find the objects by
 * the names "Hand" and "Dot" plus index, so those names must match between Build and the state
 * builders. Distance along the path is the common measure: divided by OutSpeed or BackSpeed it
 * becomes the time of a hand or dot key.
 */
using System.Numerics;
using Reachout.Engine.Physics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Reachout.Game.art;
using Reachout.Game.content;
using Reachout.Game.level;

namespace Reachout.Game.ui;

/// <summary>
/// The help popup's picture of the level: its obstacles, hazards, targets and start point drawn
/// small, the hint path as dots, and the hand. Two animator states play on it: "animation" (the
/// hand waits at the start, looping) and "animation2" (the hand follows the hint to the end,
/// lighting the dots, then the arm pulls it back: the level's solution, once).
/// </summary>
public static class HelpReplay
{
    public const string Idle = "animation";
    public const string Solve = "animation2";

    /// <summary>World units a second of the hand going out and of the pull back.</summary>
    public const float OutSpeed = 3f, BackSpeed = 8f;

    /// <summary>
    /// World units between dots along the path. The first sits half a step in, so a path 2 units
    /// long gets five dots, at 0.2, 0.6, 1.0, 1.4 and 1.8.
    /// </summary>
    private const float DotStep = 0.4f;
    /// <summary>
    /// Alpha of an unlit dot, shared by the drawn image and the keys of both states so that a dot
    /// doesn't jump in brightness when a state starts.
    /// </summary>
    private const float Faint = 0.3f;
    private static readonly Vector2 Mid = PopUpKit.Mid;

    /// <summary>Draws the level into <paramref name="map"/> and gives <paramref name="sa"/> both states.</summary>
    public static void Build(Animator sa, RectTransform map, LevelManager? level)
    {
        // HintPath returns at least one point, which is what makes path[0] and path[^1] valid
        // further on.
        var path = HintPath(level);
        var (centre, scale) = Fit(map.Rect.Size, path, level);
        // World point to map position, measured from the map's middle. With centre (0, 1) and
        // scale 100, world (1, 3) lands at (100, 200).
        Vector2 At(Vector2 world) => (world - centre) * scale;

        if (level.IsAlive())
        {
            Boxes(map, (level.boxnormal.IsAlive() ? level.boxnormal.Transform : null), art.Palette.StoneDark, centre, scale);
            Boxes(map, level.Transform.Find(LevelBuilder.WallGroup), art.Palette.StoneDark, centre, scale);
            Boxes(map, (level.boxlose.IsAlive() ? level.boxlose.Transform : null), art.Palette.VermillionTop.WithAlpha(0.85f), centre, scale);
            Shooters(map, level, centre, scale);
            Targets(map, level, centre, scale);
        }
        // Per dot: its map position, the second it lights and the second it starts to fade. On a
        // path of 6 units outTime is 2 s, so the dot at distance 3 lights at 1 s and fades at 2 +
        // 0.35 + 3/8 = 2.725 s.
        var dots = new List<(Vector2 At, float Out, float Back)>();
        var total = Length(path);
        var outTime = total / OutSpeed;
        const float hold = 0.35f;
        // A lone point has length 0, so this loop adds nothing and only the start mark and the
        // hand are drawn for the path.
        for (var d = DotStep * 0.5f; d < total; d += DotStep)
            dots.Add((At(PointAt(path, d)), d / OutSpeed, outTime + hold + (total - d) / BackSpeed));
        for (var i = 0; i < dots.Count; i++)
        {
            var dot = UiBuild.Rect("Dot" + i, map, Mid, Mid, new Vector2(18, 18), dots[i].At);
            ScreenKit.Surface(dot, ArtNames.RoundBlue).Color = Color.White.WithAlpha(Faint);
        }
        var start = At(path[0]);
        var startMark = UiBuild.Rect("Start", map, Mid, Mid, new Vector2(70, 70), start);
        ScreenKit.Surface(startMark, ArtNames.RoundYellow);
        var hand = UiBuild.Rect("Hand", map, Mid, Mid, new Vector2(110, 110), start);
        ScreenKit.Picture(hand, ArtNames.HandOpen);

        sa.AddState(IdleState(start, dots.Count));
        sa.AddState(SolveState(path, At, outTime, hold, total, dots));
    }

    private static AnimatorState IdleState(Vector2 start, int dots)
    {
        // The first and last keys of the bob and the pulse are equal, so the 1.2 s loop closes
        // without a jump. The single key on X and on each dot's alpha pins it to its resting
        // value.
        var s = new AnimatorState(Idle, loop: true)
            .Track("Hand", StateProperty.PositionX, new StateKey(0, start.X))
            .Track("Hand", StateProperty.PositionY, new StateKey(0, start.Y), new StateKey(0.6f, start.Y + 14, KeyEase.InOutQuad), new StateKey(1.2f, start.Y, KeyEase.InOutQuad))
            .Track("Hand", StateProperty.Scale, new StateKey(0, 1), new StateKey(0.6f, 1.12f, KeyEase.InOutQuad), new StateKey(1.2f, 1, KeyEase.InOutQuad));
        for (var i = 0; i < dots; i++) s.Track("Dot" + i, StateProperty.Alpha, new StateKey(0, Faint));
        return s;
    }

    /// <summary>
    /// Builds the hand's keys in time order: out along the path, a pause at the end, then back
    /// through the same points. For stretches of 3 and 6 units the hand is keyed at 0, 1 and 3 s
    /// going out, held until 3.35 s, then keyed at 4.1 s at the corner and 4.475 s at the start.
    /// </summary>
    private static AnimatorState SolveState(List<Vector2> path, Func<Vector2, Vector2> at, float outTime, float hold, float total, List<(Vector2 At, float Out, float Back)> dots)
    {
        var xs = new List<StateKey>();
        var ys = new List<StateKey>();
        var d = 0f;
        for (var i = 0; i < path.Count; i++)
        {
            if (i > 0) d += Vector2.Distance(path[i - 1], path[i]);
            var p = at(path[i]);
            xs.Add(new StateKey(d / OutSpeed, p.X, KeyEase.InOutQuad));
            ys.Add(new StateKey(d / OutSpeed, p.Y, KeyEase.InOutQuad));
        }
        var backStart = outTime + hold;
        var end = at(path[^1]);
        // Repeats the end position at the moment the pull back begins. Without this key the hand
        // would drift from its arrival key straight towards the first return key during the pause.
        xs.Add(new StateKey(backStart, end.X, KeyEase.Hold));
        ys.Add(new StateKey(backStart, end.Y, KeyEase.Hold));
        // Starts at the last point but one because the end is already keyed. Here d runs down from
        // the full length, so total - d is the distance already pulled back.
        for (var i = path.Count - 2; i >= 0; i--)
        {
            d -= Vector2.Distance(path[i], path[i + 1]);
            var p = at(path[i]);
            xs.Add(new StateKey(backStart + (total - d) / BackSpeed, p.X));
            ys.Add(new StateKey(backStart + (total - d) / BackSpeed, p.Y));
        }
        // Leaves 0.6 s after the hand is home before the state ends.
        var length = backStart + total / BackSpeed + 0.6f;
        // The hand swells to 1.25 at the end of the path and shrinks again by backStart. The 0.15
        // s swell must stay shorter than the hold, or these keys would fall out of order.
        var s = new AnimatorState(Solve)
            .Track("Hand", StateProperty.PositionX, xs.ToArray())
            .Track("Hand", StateProperty.PositionY, ys.ToArray())
            .Track("Hand", StateProperty.Scale, new StateKey(0, 1), new StateKey(outTime, 1), new StateKey(outTime + 0.15f, 1.25f, KeyEase.OutQuad), new StateKey(backStart, 1, KeyEase.InQuad));
        // Each dot goes faint, lit, faint, with 0.05 s fades. Its Out is no later than outTime and
        // its Back no earlier than outTime + hold, so the keys stay in order while the hold is
        // longer than a fade.
        for (var i = 0; i < dots.Count; i++)
            s.Track("Dot" + i, StateProperty.Alpha,
                new StateKey(0, Faint), new StateKey(dots[i].Out, Faint), new StateKey(dots[i].Out + 0.05f, 1),
                new StateKey(dots[i].Back, 1), new StateKey(dots[i].Back + 0.05f, Faint));
        s.Length = length;
        return s;
    }

    /// <summary>The hint points of the level, from its start point; a lone point when the level has no hint.</summary>
    public static List<Vector2> HintPath(LevelManager? level)
    {
        var path = new List<Vector2>();
        if (level.IsAlive())
            foreach (var p in level.lstPoshint) path.Add(new Vector2(p.X, p.Y));
        // Falls back to the start point, or to the world origin when there is no level or no start
        // point, so the list is never empty.
        if (path.Count == 0) path.Add((level.IsAlive() && level.pointStart.IsAlive()) ? Motion.Flat(level.pointStart.Position) : Vector2.Zero);
        return path;
    }

    /// <summary>
    /// Finds the box around the path, the start point and the targets, and the scale at which it
    /// fits the map. Obstacles don't count, so far-off walls can't shrink the part that matters.
    /// </summary>
    private static (Vector2 Centre, float Scale) Fit(Vector2 size, List<Vector2> path, LevelManager? level)
    {
        var min = path[0];
        var max = path[0];
        void Grow(Vector2 p)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        foreach (var p in path) Grow(p);
        if (level.IsAlive() && level.pointStart.IsAlive()) Grow(Motion.Flat(level.pointStart.Position));
        var targets = level.IsAlive() && level.boxWin.IsAlive() ? level.boxWin.Transform : null;
        if (targets.IsAlive())
            for (var i = 0; i < targets.ChildCount; i++) Grow(Motion.Flat(targets.GetChild(i).Position));
        // Adds 1.2 units of margin on each side and keeps the span at 4 units or more, so a lone
        // point isn't magnified without limit. Points from (-2, -3) to (2, 5) give a span of 6.4
        // by 10.4.
        var span = Vector2.Max(max - min + new Vector2(2.4f, 2.4f), new Vector2(4, 4));
        // The smaller ratio fits both directions without distortion: a 760 by 820 map over 6.4 by
        // 10.4 gives min(118.75, 78.8), so 78.8 map units per world unit.
        var scale = MathF.Min(size.X / span.X, size.Y / span.Y);
        return ((min + max) * 0.5f, scale);
    }

    /// <summary>Each collider under <paramref name="root"/> drawn as its shape: boxes at their size and turn, circles round, polygons as their tightest turned box, others by their bounds.</summary>
    private static void Boxes(RectTransform map, Transform? root, Color color, Vector2 centre, float scale)
    {
        if (!root.IsAlive()) return;
        var colliders = new List<Collider2D>();
        root.GameObject.GetComponentsInChildren(colliders);
        foreach (var c in colliders)
        {
            var t = c.Transform;
            // The offset is in the collider's own space, so it goes through the transform to pick
            // up its turn and scale.
            var world = Motion.Flat(t.TransformPoint(new Vector3(c.Offset, 0)));
            var lossy = t.LossyScale;
            var at = (world - centre) * scale;
            switch (c)
            {
                case BoxCollider2D box:
                    // Abs is needed because a mirrored object has a negative scale, which would
                    // give a negative size.
                    var size = new Vector2(box.Size.X * MathF.Abs(lossy.X), box.Size.Y * MathF.Abs(lossy.Y)) * scale;
                    var rt = UiBuild.Rect(root.Name, map, Mid, Mid, size, at);
                    rt.LocalRotation = t.Rotation;
                    UiBuild.Image(rt, color, raycast: false);
                    break;
                case CircleCollider2D circle:
                    // A circle stays round under uneven scale by taking the larger axis: radius
                    // 0.5 at scale (2, 1) is drawn 2 world units across.
                    var d = 2 * circle.Radius * MathF.Max(MathF.Abs(lossy.X), MathF.Abs(lossy.Y)) * scale;
                    ScreenKit.Surface(UiBuild.Rect(root.Name, map, Mid, Mid, new Vector2(d, d), at), ArtNames.RoundGrey).Color = color;
                    break;
                case PolygonCollider2D polygon:
                    var (middle, extent, angle) = TightestBox(polygon);
                    var slab = UiBuild.Rect(root.Name, map, Mid, Mid, extent * scale, (middle - centre) * scale);
                    slab.LocalRotation = angle;
                    UiBuild.Image(slab, color, raycast: false);
                    break;
                default:
                    // Bounds are aligned to the axes, so this shape is drawn without a turn.
                    var b = c.Bounds;
                    UiBuild.Image(UiBuild.Rect(root.Name, map, Mid, Mid, b.Size * scale, (b.Center - centre) * scale), color, raycast: false);
                    break;
            }
        }
    }

    /// <summary>
    /// The smallest turned box around a polygon in the world, lying along one of its edges (a convex
    /// outline's tightest box always does): a slanted slab keeps its slant and its thickness.
    /// </summary>
    private static (Vector2 Centre, Vector2 Size, float Degrees) TightestBox(PolygonCollider2D polygon)
    {
        var t = polygon.Transform;
        var local = polygon.Points;
        var world = new Vector2[local.Count];
        // Corners are moved to the world first, so the measured box already includes the object's
        // scale and turn.
        for (var i = 0; i < world.Length; i++) world[i] = Motion.Flat(t.TransformPoint(new Vector3(polygon.Offset + local[i], 0)));
        var best = (Centre: Vector2.Zero, Size: Vector2.Zero, Degrees: 0f);
        var bestArea = float.MaxValue;
        for (var i = 0; i < world.Length; i++)
        {
            var edge = world[(i + 1) % world.Length] - world[i];
            // Skips edges shorter than about 0.0001, such as repeated corners, because normalizing
            // a zero vector gives NaN. If no edge is left, the result is a box of size zero.
            if (edge.LengthSquared() < 1e-8f) continue;
            var along = Vector2.Normalize(edge);
            var across = new Vector2(-along.Y, along.X);
            float minA = float.MaxValue, maxA = float.MinValue, minB = float.MaxValue, maxB = float.MinValue;
            foreach (var p in world)
            {
                var a = Vector2.Dot(p, along);
                var b = Vector2.Dot(p, across);
                minA = MathF.Min(minA, a); maxA = MathF.Max(maxA, a);
                minB = MathF.Min(minB, b); maxB = MathF.Max(maxB, b);
            }
            // A 4 by 1 slab turned 30 degrees measures area 4 along its own edges. Equal areas
            // keep the earlier edge, so its first edge decides which side counts as the width.
            var area = (maxA - minA) * (maxB - minB);
            if (area >= bestArea) continue;
            bestArea = area;
            // The middle is found in the edge's own axes, then turned back into world coordinates.
            var middle = along * ((minA + maxA) / 2) + across * ((minB + maxB) / 2);
            best = (middle, new Vector2(maxA - minA, maxB - minB), MathF.Atan2(along.Y, along.X) * 180f / MathF.PI);
        }
        return best;
    }

    /// <summary>Each shooter as a small barrel at its place, pointing its way.</summary>
    private static void Shooters(RectTransform map, LevelManager level, Vector2 centre, float scale)
    {
        foreach (var shooter in level.objectShot)
        {
            var t = shooter.Transform;
            // The barrel is sized in world units and scales with the level, unlike the targets,
            // start mark and hand, whose sizes are fixed in map units.
            var rt = UiBuild.Rect("Shooter", map, Mid, Mid, new Vector2(0.7f, 0.4f) * scale, (Motion.Flat(t.Position) - centre) * scale);
            rt.LocalRotation = t.Rotation;
            UiBuild.Image(rt, art.Palette.VermillionBottom, raycast: false);
        }
    }

    private static void Targets(RectTransform map, LevelManager level, Vector2 centre, float scale)
    {
        var targets = level.boxWin.IsAlive() ? level.boxWin.Transform : null;
        if (!targets.IsAlive()) return;
        for (var i = 0; i < targets.ChildCount; i++)
        {
            var rt = UiBuild.Rect("Target" + i, map, Mid, Mid, new Vector2(90, 90), (Motion.Flat(targets.GetChild(i).Position) - centre) * scale);
            ScreenKit.Picture(rt, ArtNames.TargetStar);
        }
    }

    private static float Length(List<Vector2> path)
    {
        var total = 0f;
        for (var i = 1; i < path.Count; i++) total += Vector2.Distance(path[i - 1], path[i]);
        return total;
    }

    /// <summary>
    /// Walks the path, taking off each stretch until the distance falls inside one. With stretches
    /// of 3 and 6, distance 4 leaves 1, a sixth of the way along the second.
    /// </summary>
    private static Vector2 PointAt(List<Vector2> path, float distance)
    {
        for (var i = 1; i < path.Count; i++)
        {
            var run = Vector2.Distance(path[i - 1], path[i]);
            // The run > 0 check avoids dividing zero by zero when two neighbouring points
            // coincide.
            if (distance <= run && run > 0) return Vector2.Lerp(path[i - 1], path[i], distance / run);
            distance -= run;
        }
        return path[^1];
    }
}
