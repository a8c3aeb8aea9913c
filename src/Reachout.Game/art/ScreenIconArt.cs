/*
 * Draws extra button icons in the square box that IconArt defines, taking its size and outline
 * width so both icon sets match. Each builder fills a new ArtKit from back to front and hands it
 * to the shared Build helper, which fixes the box size. Where a line needs a dark rim, it is
 * stroked twice along the same points, wide and dark first, then narrower in colour.
 */
using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using static Reachout.Game.art.ArtKit;

namespace Reachout.Game.art;

/// <summary>The screens' extra button icons in the 100 x 100 box of <see cref="IconArt"/>: replay, level grid, no ads, video.</summary>
public static class ScreenIconArt
{
    private const float Outline = IconArt.Outline;
    private static readonly Color GlyphTop = Palette.White;
    private static readonly Color GlyphBottom = Color.FromHex("#e4e8f2");

    public static IEnumerable<Sprite> All()
    {
        yield return Replay();
        yield return Levels();
        yield return NoAds();
        yield return Video();
    }

    private static Sprite Build(ArtKit k, string name) => k.Build(name, V(IconArt.Size, IconArt.Size));

    /// <summary>Three quarters of a ring with an arrow head at its end.</summary>
    private static Sprite Replay()
    {
        var k = new ArtKit(Outline);
        var c = V(50, 48);
        var arc = new Vector2[13];
        // Thirteen points 22.5 degrees apart make 12 steps, or 270 degrees, running clockwise from
        // 120 to -150 and leaving the gap on the left.
        for (var i = 0; i < arc.Length; i++) arc[i] = At(c, 30, 120 - i * 22.5f);
        // The dark stroke must come first: 26 against 13 leaves a rim of 6.5 on each side.
        k.Stroke(Palette.Outline, 26, arc);
        k.Stroke(GlyphTop, 13, arc);
        var tip = At(c, 30, 120);
        // The head sits on the arc's first point, about (35, 74), and its sharp corner at about
        // (11, 80) points into the gap. It is drawn last to cover the ring's end.
        k.Figure(GlyphTop, GlyphBottom, true, P(tip + V(-24, 6), tip + V(10, 22), tip + V(6, -16)));
        return Build(k, ScreenArtNames.Replay);
    }

    /// <summary>A three-by-three grid of small rounded tiles.</summary>
    private static Sprite Levels()
    {
        var k = new ArtKit(Outline);
        var tiles = new List<Piece>();
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                // Tiles of 22 at a pitch of 27 leave gaps of 5 and span 12 to 88, which centres
                // the grid in a 100-unit box.
                var x = 12 + col * 27f;
                var y = 12 + row * 27f;
                tiles.Add(R(x, y, x + 22, y + 22, 5));
            }
        k.Figure(GlyphTop, GlyphBottom, 9, tiles.ToArray());
        return Build(k, ScreenArtNames.Levels);
    }

    /// <summary>The word "AD" on a tag, crossed out.</summary>
    private static Sprite NoAds()
    {
        var k = new ArtKit(Outline);
        k.Figure(GlyphTop, GlyphBottom, true, R(10, 24, 90, 76, 12));
        k.Stroke(Palette.Outline, 8, V(22, 36), V(31, 64), V(40, 36));
        k.Stroke(Palette.Outline, 8, V(26, 46), V(36, 46));
        // The D repeats its first point at the end to close the loop.
        k.Stroke(Palette.Outline, 8, V(54, 36), V(54, 64), V(66, 62), V(74, 54), V(74, 46), V(66, 38), V(54, 36));
        // The strike comes after the letters so that it crosses them; 20 under 9 leaves a dark rim
        // of 5.5 on each side.
        k.Stroke(Palette.Outline, 20, V(14, 86), V(86, 14));
        k.Stroke(Palette.VermillionBottom, 9, V(14, 86), V(86, 14));
        return Build(k, ScreenArtNames.NoAds);
    }

    /// <summary>A film screen with a play triangle.</summary>
    private static Sprite Video()
    {
        var k = new ArtKit(Outline);
        k.Figure(GlyphTop, GlyphBottom, true, R(8, 20, 92, 80, 14));
        k.Flat(new PolygonShape { Points = [V(40, 34), V(66, 50), V(40, 66)], Fill = ShapeFill.Gradient(Palette.PinkTop, Palette.PinkBottom), Outline = k.Line() });
        return Build(k, ScreenArtNames.Video);
    }
}
