/*
 * Draws the game's icons as vector sprites. All yields them one at a time; each drawing method
 * takes a fresh kit, adds shapes to it and ends with a build call that gives the sprite its name
 * and canvas. Later shapes cover earlier ones, so the order of calls inside a method is the paint
 * order and can't be shuffled freely. Coordinates run from the lower left corner with y pointing
 * up. Coin and Star also take a name and a scale or size, so other code can draw them at other
 * dimensions.
 */
using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using static Reachout.Game.art.ArtKit;

namespace Reachout.Game.art;

/// <summary>
/// Icons in a 100 x 100 box (canvas units; they scale to any size). Things (coin, lock, gift, hint,
/// star) are in their own colours; symbols for buttons are white with the dark outline.
/// </summary>
public static class IconArt
{
    public const float Size = 100f;
    public const float Outline = 6f;
    private static readonly Color GlyphTop = Palette.White;
    private static readonly Color GlyphBottom = Color.FromHex("#e4e8f2");
    /// <summary>
    /// Half-transparent white, laid over finished shapes as a highlight, so the colour beneath
    /// still shows through.
    /// </summary>
    private static readonly Color Gloss = new(1, 1, 1, 0.5f);

    /// <summary>
    /// The sprites are drawn anew on every enumeration. LevelLooks.RegisterMissing puts them into a
    /// dictionary keyed by name together with the target and prop art, so a name used twice would
    /// throw there, and the gift must stay in the list because it is looked up afterwards.
    /// </summary>
    public static IEnumerable<Sprite> All()
    {
        yield return Coin(ArtNames.Coin, 1f);
        yield return Lock();
        yield return Gift();
        yield return Hint();
        yield return Skip();
        yield return Shop();
        yield return Settings();
        yield return Music(ArtNames.MusicOn, false);
        yield return Music(ArtNames.MusicOff, true);
        yield return Sound(ArtNames.SoundOn, false);
        yield return Sound(ArtNames.SoundOff, true);
        yield return Vibration();
        yield return Star(ArtNames.Star, Size, Outline);
        yield return Play();
        yield return Back();
        yield return Close();
    }

    /// <summary>
    /// A kit collects the shapes of one picture, so each icon needs its own.
    /// </summary>
    private static ArtKit Kit() => new(Outline);

    private static Sprite Build(ArtKit k, string name) => k.Build(name, V(Size, Size));

    public static Sprite Coin(string name, float scale)
    {
        // Outline, positions and radii are all multiplied by scale, so the coin keeps its
        // proportions: at 0.5 the canvas is 50 x 50 with a rim radius of 22 and an outline of 3. A
        // new length added here needs the same factor.
        var k = new ArtKit(Outline * scale);
        Vector2 S(float x, float y) => V(x * scale, y * scale);
        k.Figure(Palette.GoldTop, Palette.GoldBottom, true, C(50 * scale, 50 * scale, 44 * scale));
        // The inner face swaps the two golds of the rim, which makes it look pressed in.
        k.Flat(new EllipseShape { Center = S(50, 50), Radii = S(31, 31), Fill = ShapeFill.Gradient(Palette.GoldBottom, Palette.GoldTop), Outline = new ShapeOutline(Color.Lerp(Palette.GoldBottom, Palette.Outline, 0.3f), 3 * scale) });
        k.Flat(new RoundedRectShape { Min = S(44, 33), Max = S(56, 67), Radius = 5 * scale, Fill = ShapeFill.Solid(Color.Lerp(Palette.GoldBottom, Palette.Outline, 0.15f)) });
        k.Flat(new EllipseShape { Center = S(34, 72), Radii = S(10, 6), Fill = ShapeFill.Solid(Gloss) });
        return k.Build(name, S(Size, Size));
    }

    private static Sprite Lock()
    {
        var k = Kit();
        // The shackle is a half circle sampled every 30 degrees, from (28, 60) over (50, 82) to
        // (72, 60). The dark stroke goes first and is 12 wider than the steel one, leaving an edge
        // of 6 on each side, the same as Outline.
        k.Stroke(Palette.Outline, 22, At(V(50, 60), 22, 180), At(V(50, 60), 22, 150), At(V(50, 60), 22, 120), At(V(50, 60), 22, 90), At(V(50, 60), 22, 60), At(V(50, 60), 22, 30), At(V(50, 60), 22, 0));
        k.Stroke(Palette.Steel, 10, At(V(50, 60), 22, 180), At(V(50, 60), 22, 150), At(V(50, 60), 22, 120), At(V(50, 60), 22, 90), At(V(50, 60), 22, 60), At(V(50, 60), 22, 30), At(V(50, 60), 22, 0));
        // Drawn after the shackle so that the body, whose top is at 62, hides the shackle's ends
        // at 60.
        k.Figure(Palette.GoldTop, Palette.GoldBottom, true, R(16, 8, 84, 62, 12));
        k.Flat(new EllipseShape { Center = V(50, 40), Radii = V(8, 8), Fill = ShapeFill.Solid(Palette.Outline) });
        k.Flat(new PolygonShape { Points = new[] { V(45, 20), V(55, 20), V(53, 40), V(47, 40) }, Fill = ShapeFill.Solid(Palette.Outline) });
        k.Flat(new RoundedRectShape { Min = V(24, 50), Max = V(50, 56), Radius = 3, Fill = ShapeFill.Solid(Gloss) });
        return Build(k, ArtNames.Lock);
    }

    private static Sprite Gift()
    {
        var k = Kit();
        // The lid starts at 50 and the box ends at 56, so they overlap by 6 and leave no gap.
        k.Figure(Palette.PinkTop, Palette.PinkBottom, true, R(14, 6, 86, 56, 6), R(8, 50, 92, 70, 6));
        k.Flat(new RoundedRectShape { Min = V(43, 6), Max = V(57, 70), Fill = ShapeFill.Gradient(Palette.YellowTop, Palette.YellowBottom) });
        // A faint dark strip for the lid's shade; it comes after the ribbon so that the ribbon is
        // darkened too.
        k.Flat(new RoundedRectShape { Min = V(8, 54), Max = V(92, 57), Fill = ShapeFill.Solid(new Color(0, 0, 0, 0.12f)) });
        // Both loops of the bow start at (50, 72), and the round knot comes last to cover the
        // point where they meet.
        k.Figure(Palette.YellowTop, Palette.YellowBottom, false,
            P(V(50, 72), V(26, 92), V(18, 86), V(22, 74)),
            P(V(50, 72), V(78, 74), V(82, 86), V(74, 92)),
            C(50, 74, 8));
        k.Flat(new RoundedRectShape { Min = V(18, 62), Max = V(38, 66), Radius = 2, Fill = ShapeFill.Solid(Gloss) });
        return Build(k, ArtNames.Gift);
    }

    private static Sprite Hint()
    {
        var k = Kit();
        var glass = Color.FromHex("#fff3a6");
        // The rays start 40 from the bulb's centre, clear of the glass, whose radius of 28 plus an
        // outline of 6 makes 34.
        foreach (var a in new[] { 30f, 90f, 150f })
            k.Stroke(Palette.YellowBottom, 6, At(V(50, 60), 40, a), At(V(50, 60), 47, a));
        k.Figure(glass, Palette.YellowBottom, true, C(50, 60, 28), P(V(34, 42), V(66, 42), V(60, 28), V(40, 28)));
        k.Figure(Palette.GreyTop, Palette.GreyBottom, false, R(37, 14, 63, 30, 5), R(42, 6, 58, 16, 4));
        k.Flat(new RoundedRectShape { Min = V(37, 21), Max = V(63, 23), Fill = ShapeFill.Solid(Palette.Outline.WithAlpha(0.5f)) });
        k.Flat(new EllipseShape { Center = V(40, 70), Radii = V(7, 10), Fill = ShapeFill.Solid(Gloss) });
        return Build(k, ArtNames.Hint);
    }

    private static Sprite Skip()
    {
        var k = Kit();
        // The first arrow's tip at 46 reaches past the second's back edge at 44, and the second's
        // tip meets the bar at 80, so the three read as one symbol.
        k.Figure(GlyphTop, GlyphBottom, 3,
            P(V(10, 18), V(46, 50), V(10, 82)),
            P(V(44, 18), V(80, 50), V(44, 82)),
            R(80, 18, 92, 82, 4));
        return Build(k, ArtNames.Skip);
    }

    private static Sprite Shop()
    {
        var k = Kit();
        // The handle's straight sides stand at 34 and 66, which is 50 minus and plus the arc's
        // radius of 16. Its ends stop at 62, under the bag's top edge at 64, so the bag has to be
        // drawn afterwards.
        k.Stroke(Palette.Outline, 18, V(34, 62), V(34, 74), At(V(50, 74), 16, 150), At(V(50, 74), 16, 90), At(V(50, 74), 16, 30), V(66, 74), V(66, 62));
        k.Stroke(GlyphTop, 7, V(34, 62), V(34, 74), At(V(50, 74), 16, 150), At(V(50, 74), 16, 90), At(V(50, 74), 16, 30), V(66, 74), V(66, 62));
        k.Figure(GlyphTop, GlyphBottom, true, P(V(14, 64), V(86, 64), V(80, 8), V(20, 8)));
        k.Flat(new EllipseShape { Center = V(34, 56), Radii = V(4, 4), Fill = ShapeFill.Solid(Palette.Outline) });
        k.Flat(new EllipseShape { Center = V(66, 56), Radii = V(4, 4), Fill = ShapeFill.Solid(Palette.Outline) });
        k.Flat(new PolygonShape { Points = new[] { V(20, 30), V(80, 30), V(79, 38), V(21, 38) }, Fill = ShapeFill.Solid(Palette.PinkBottom) });
        return Build(k, ArtNames.Shop);
    }

    private static Sprite Settings()
    {
        var k = Kit();
        var pieces = new List<Piece> { C(50, 50, 31) };
        for (var i = 0; i < 8; i++)
        {
            var a = i * 45f;
            var n = At(Vector2.Zero, 1, a);
            // The outward direction n turned by 90 degrees, used to give each tooth its width.
            var t = new Vector2(-n.Y, n.X);
            var c = V(50, 50);
            // A tooth narrows from half width 10 to 7 and starts at 26, inside the hub's radius of
            // 31, so it joins without a gap. For i = 0 the corners are (76, 40), (95, 43), (95,
            // 57) and (76, 60).
            pieces.Add(P(c + n * 26 - t * 10, c + n * 45 - t * 7, c + n * 45 + t * 7, c + n * 26 + t * 10));
        }
        k.Figure(GlyphTop, GlyphBottom, true, pieces.ToArray());
        k.Disc(V(50, 50), 13, Palette.GreyBottom, Palette.GreyTop);
        return Build(k, ArtNames.Settings);
    }

    private static Sprite Music(string name, bool off)
    {
        var k = Kit();
        // The right note head and its stem sit 8 higher than the left ones, and the slanted beam
        // covers both stem tops, at 82 and 90.
        k.Figure(GlyphTop, GlyphBottom, true,
            E(30, 24, 15, 11), E(70, 32, 15, 11),
            R(38, 24, 46, 82), R(78, 32, 86, 90),
            P(V(38, 72), V(86, 82), V(86, 94), V(38, 84)));
        // The slash has to come after the note, or the note would cover it.
        if (off) Slash(k);
        return Build(k, name);
    }

    private static Sprite Sound(string name, bool off)
    {
        var k = Kit();
        k.Figure(GlyphTop, GlyphBottom, true, P(V(30, 36), V(56, 14), V(56, 86), V(30, 64)), R(10, 36, 34, 64, 4));
        if (off)
        {
            // Both dark strokes come before both red ones; otherwise the second dark stroke would
            // cut through the first red one where they cross.
            k.Stroke(Palette.Outline, 18, V(68, 38), V(88, 62));
            k.Stroke(Palette.Outline, 18, V(68, 62), V(88, 38));
            k.Stroke(Palette.VermillionBottom, 8, V(68, 38), V(88, 62));
            k.Stroke(Palette.VermillionBottom, 8, V(68, 62), V(88, 38));
        }
        else
        {
            // The radii leave room for the outlines: the inner wave's light line ends at 19.5 and
            // the outer wave's dark edge begins at 21. The outer edge reaches x = 58 + 30 + 9 =
            // 97, still inside the box.
            foreach (var r in new[] { 16f, 30f })
            {
                var arc = new[] { At(V(58, 50), r, -45), At(V(58, 50), r, -22), At(V(58, 50), r, 0), At(V(58, 50), r, 22), At(V(58, 50), r, 45) };
                k.Stroke(Palette.Outline, 18, arc);
                k.Stroke(GlyphTop, 7, arc);
            }
        }
        return Build(k, name);
    }

    private static Sprite Vibration()
    {
        var k = Kit();
        foreach (var x in new[] { 16f, 84f })
        {
            // Mirrors the zigzag so that both sides bend away from the phone: the left one swings
            // between 16 and 10, the right one between 84 and 90.
            var d = x < 50 ? -1 : 1;
            var zig = new[] { V(x, 30), V(x + 6 * d, 40), V(x, 50), V(x + 6 * d, 60), V(x, 70) };
            k.Stroke(Palette.Outline, 16, zig);
            k.Stroke(GlyphTop, 5, zig);
        }
        k.Figure(GlyphTop, GlyphBottom, true, R(30, 8, 70, 92, 9));
        k.Flat(new RoundedRectShape { Min = V(37, 22), Max = V(63, 80), Radius = 3, Fill = ShapeFill.Gradient(Palette.BlueTop, Palette.BlueBottom) });
        k.Flat(new EllipseShape { Center = V(50, 14), Radii = V(3.5f, 3.5f), Fill = ShapeFill.Solid(Palette.Outline) });
        return Build(k, ArtNames.Vibration);
    }

    /// <summary>A five-pointed star of kites that meet at its centre (so they only touch and all cast the shadow).</summary>
    public static Sprite Star(string name, float size, float outline)
    {
        // The outline is not scaled with size, so a caller drawing a smaller star should pass a
        // thinner one.
        var k = new ArtKit(outline);
        // The centre lies a little below the middle because a star reaches further up than down:
        // at size 100 it spans y from about 9 to 94.
        var c = V(size * 0.5f, size * 0.47f);
        var outer = size * 0.47f;
        var inner = size * 0.2f;
        var kites = new Piece[5];
        for (var i = 0; i < 5; i++)
        {
            // The first tip points straight up. Neighbouring kites share an inner corner: kite 0
            // ends at 90 + 36 = 126 degrees and kite 1 starts at 162 - 36 = 126.
            var a = 90 + i * 72f;
            kites[i] = P(c, At(c, inner, a - 36), At(c, outer, a), At(c, inner, a + 36));
        }
        k.Figure(Palette.GoldTop, Palette.GoldBottom, 5, kites);
        k.Flat(new EllipseShape { Center = c + V(-size * 0.1f, size * 0.12f), Radii = V(size * 0.06f, size * 0.04f), Fill = ShapeFill.Solid(Gloss) });
        return k.Build(name, V(size, size));
    }

    private static Sprite Play()
    {
        var k = Kit();
        k.Figure(GlyphTop, GlyphBottom, true, P(V(28, 12), V(86, 50), V(28, 88)));
        return Build(k, ArtNames.Play);
    }

    private static Sprite Back()
    {
        var k = Kit();
        // The shaft begins at 40, inside the head that ends at 46, so the two parts overlap.
        k.Figure(GlyphTop, GlyphBottom, 1, P(V(8, 50), V(46, 86), V(46, 14)), R(40, 37, 90, 63, 8));
        return Build(k, ArtNames.Back);
    }

    private static Sprite Close()
    {
        var k = Kit();
        k.Figure(GlyphTop, GlyphBottom, 1, Bar(V(50, 50), 45, 40, 9), Bar(V(50, 50), -45, 40, 9));
        return Build(k, ArtNames.Close);
    }

    /// <summary>
    /// Strikes out an icon from upper left to lower right; the wider dark stroke goes first to edge
    /// the red one.
    /// </summary>
    private static void Slash(ArtKit k)
    {
        k.Stroke(Palette.Outline, 20, V(14, 86), V(86, 14));
        k.Stroke(Palette.VermillionBottom, 9, V(14, 86), V(86, 14));
    }

    /// <summary>A bar through a centre at an angle: half length and half width.</summary>
    private static Piece Bar(Vector2 c, float degrees, float half, float halfWidth)
    {
        // d runs along the bar and n across it. For a centre of (50, 50), 0 degrees, half 40 and
        // half width 9, the corners are (10, 41), (90, 41), (90, 59) and (10, 59).
        var d = At(Vector2.Zero, 1, degrees);
        var n = new Vector2(-d.Y, d.X);
        return P(c - d * half - n * halfWidth, c + d * half - n * halfWidth, c + d * half + n * halfWidth, c - d * half + n * halfWidth);
    }
}
