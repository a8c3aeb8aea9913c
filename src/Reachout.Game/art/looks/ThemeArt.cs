using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using static Reachout.Game.art.ArtKit;

namespace Reachout.Game.art.looks;

/// <summary>
/// Level backgrounds per theme, in layers placed in world units around the screen centre: a
/// gradient sky, the sun or the moon (in the cave the crystals' glow), clouds or stars (glints and
/// a row of stalactites in the cave, falling snow on snow), far hills (the sea on the beach, pines
/// in the forest, crystal ridges in the cave) and the floor the character stands on (its top at
/// y = -5.2). Each layer is its own sprite so that each stays small enough to be drawn from one
/// cached picture.
/// </summary>
public static class ThemeArt
{
    public const string Prefix = "bg/";

    /// <summary>Top of the floor in world units: where the character's feet are.</summary>
    public const float FloorTop = -5.2f;

    /// <summary>One layer: a sprite, its centre and the place in the back-to-front order (0 furthest).</summary>
    public readonly record struct Layer(string Sprite, Vector2 Centre, int Depth);

    /// <summary>Wider and taller than the widest and the tallest screen, with the result zoom.</summary>
    public static readonly Vector2 SkySize = new(13f, 20f);

    private static readonly Vector2 BandSize = new(13f, 4f);

    // Where the cave's big crystal cluster stands along the far band (sprite units, 0 at its left edge).
    private const float CaveCluster = 9.3f;

    // The cave roof hangs its tips just under the top bar and reaches past the tallest screen.
    private const float RoofBottom = 4.9f;
    private static readonly Vector2 RoofSize = new(13f, 5f);

    private static string N(ThemeStyle t, string layer) => Prefix + t.Name + "/" + layer;

    /// <summary>Where the sun or the moon hangs unless a level moves it.</summary>
    public static readonly Vector2 LightPlace = new(2.2f, 3.1f);

    /// <summary>How far the sun's or the moon's picture reaches from its centre (its outer halo).</summary>
    public const float LightReach = 1.05f;

    /// <summary>Whether the theme's light is a disc in the sky (a sun or a moon) that a level may move.</summary>
    public static bool HasDisc(string theme) => ThemeStyle.Of(LookNames.Theme(theme)).Name != "cave";

    /// <summary>The theme's layers, with its sun or moon at <paramref name="lightAt"/> if given.</summary>
    public static IReadOnlyList<Layer> Layers(string theme, Vector2? lightAt = null)
    {
        var t = ThemeStyle.Of(LookNames.Theme(theme));
        // The cave's glow rises behind the crystal ridge on the right, low and clear of the targets;
        // it belongs to the ridge, so it stays there.
        var light = t.Name == "cave" ? new Vector2(CaveCluster - 6.5f, FloorTop + 1.9f) : lightAt ?? LightPlace;
        var list = new List<Layer> { new(N(t, "sky"), Vector2.Zero, 0), new(N(t, "light"), light, 1) };
        if (t.Dark) list.Add(new(N(t, "stars"), new Vector2(0, 2.4f), 2));
        else
        {
            list.Add(new(N(t, "cloud"), new Vector2(-2.6f, 2.3f), 2));
            list.Add(new(N(t, "cloud"), new Vector2(3.5f, 0.9f), 2));
            list.Add(new(N(t, "cloud"), new Vector2(-4.3f, -0.8f), 2));
        }
        if (t.Name == "cave") list.Add(new(N(t, "roof"), new Vector2(0, RoofBottom + RoofSize.Y * 0.5f), 2));
        if (t.Name == "snow") list.Add(new(N(t, "snowfall"), new Vector2(0, 0.6f), 2));
        list.Add(new(N(t, "far"), new Vector2(0, FloorTop + 1.4f), 3));
        list.Add(new(N(t, "floor"), new Vector2(0, FloorTop - BandSize.Y * 0.5f + 0.12f), 4));
        return list;
    }

    public static IEnumerable<Sprite> All() => ThemeStyle.All.SelectMany(Sprites);

    private static IEnumerable<Sprite> Sprites(ThemeStyle t)
    {
        yield return new Sprite(N(t, "sky"), SkySize, [new RoundedRectShape { Min = Vector2.Zero, Max = SkySize, Fill = ShapeFill.Gradient(t.SkyTop, t.SkyBottom) }]);
        yield return Light(t);
        yield return t.Dark ? Stars(t) : Cloud(t);
        if (t.Name == "cave") yield return Roof(t);
        if (t.Name == "snow") yield return Snowfall(t);
        yield return Far(t);
        yield return Floor(t);
    }

    private static Sprite Light(ThemeStyle t)
    {
        var c = V(1.1f, 1.1f);
        if (t.Name == "cave") return Glow(t, c);
        var shapes = new List<SpriteShape>
        {
            new EllipseShape { Center = c, Radii = V(1.05f, 1.05f), Fill = ShapeFill.Solid(t.Light.WithAlpha(0.18f)) },
            new EllipseShape { Center = c, Radii = V(0.82f, 0.82f), Fill = ShapeFill.Solid(t.Light.WithAlpha(0.28f)) },
            new EllipseShape { Center = c, Radii = V(0.6f, 0.6f), Fill = ShapeFill.Gradient(t.Light, Color.Lerp(t.Light, Color.FromHex("#ffc94d"), t.Dark ? 0.15f : t.Name == "snow" ? 0.3f : 0.6f)) },
        };
        if (t.Dark)
            foreach (var (x, y, r) in new[] { (0.9f, 1.25f, 0.12f), (1.3f, 0.9f, 0.09f), (1.25f, 1.35f, 0.06f) })
                shapes.Add(new EllipseShape { Center = V(x, y), Radii = V(r, r), Fill = ShapeFill.Solid(Color.FromHex("#e9d99a").WithAlpha(0.8f)) });
        else
            shapes.Add(new EllipseShape { Center = c + V(-0.2f, 0.22f), Radii = V(0.16f, 0.1f), Fill = ShapeFill.Solid(new Color(1, 1, 1, 0.6f)) });
        return new Sprite(N(t, "light"), V(2.2f, 2.2f), shapes);
    }

    // Rings of violet and cyan light, brightest at the heart, with no disc: the crystals shine, not a moon.
    private static Sprite Glow(ThemeStyle t, Vector2 c)
    {
        var shapes = new List<SpriteShape>();
        // Many faint rings overlap into a soft falloff; few strong ones would show their edges.
        for (var i = 0; i < 9; i++)
        {
            var r = 1.08f - i * 0.1f;
            var tint = Color.Lerp(t.Light, Color.FromHex("#9ff0ff"), i / 8f);
            shapes.Add(new EllipseShape { Center = c, Radii = V(r, r * 0.9f), Fill = ShapeFill.Solid(tint.WithAlpha(0.045f + i * 0.006f)) });
        }
        return new Sprite(N(t, "light"), V(2.2f, 2.2f), shapes);
    }

    // Stalactites along a band of rock over the top of the screen, a shade lighter than the sky so they read.
    private static Sprite Roof(ThemeStyle t)
    {
        var k = new ArtKit(0.03f) { OutlineColor = Color.Lerp(t.SkyTop, Palette.Outline, 0.5f) };
        var rock = Color.Lerp(t.SkyTop, t.FarTop, 0.6f);
        var deep = Color.Lerp(t.SkyTop, Color.Black, 0.15f);
        k.Rect(V(-0.1f, 1.1f), V(RoofSize.X + 0.1f, RoofSize.Y), 0f, deep, rock, outline: false);
        for (var i = 0; i < 14; i++)
        {
            var x = 0.3f + i * 0.95f + (i * 53 % 7) * 0.04f;
            var w = 0.28f + (i * 29 % 4) * 0.07f;
            var tip = 0.05f + (i * 41 % 5) * 0.22f;
            k.Poly(rock, Color.Lerp(rock, t.SkyBottom, 0.2f), true, V(x - w, 1.2f), V(x + w, 1.2f), V(x + 0.02f, tip));
        }
        for (var x = 0.2f; x < RoofSize.X; x += 0.62f)
            k.Flat(new EllipseShape { Center = V(x, 1.2f), Radii = V(0.4f, 0.14f), Fill = ShapeFill.Solid(rock) });
        return k.Build(N(t, "roof"), RoofSize);
    }

    // Flakes of every size scattered over the sky, thicker higher up.
    private static Sprite Snowfall(ThemeStyle t)
    {
        var size = V(12f, 12f);
        var k = new ArtKit(0f);
        var rng = new Random(11);
        var flake = Color.FromHex("#ffffff");
        var rim = Color.Lerp(t.SkyTop, Palette.Outline, 0.12f);
        for (var i = 0; i < 70; i++)
        {
            var y = 0.3f + MathF.Sqrt((float)rng.NextDouble()) * 11.4f;
            var p = V(0.2f + (float)rng.NextDouble() * 11.6f, y);
            var r = 0.03f + (float)rng.NextDouble() * 0.05f;
            // A faint rim keeps the flakes visible low down, where the sky is almost white.
            k.Flat(new EllipseShape { Center = p, Radii = V(r + 0.012f, r + 0.012f), Fill = ShapeFill.Solid(rim.WithAlpha(0.25f)) });
            k.Flat(new EllipseShape { Center = p, Radii = V(r, r), Fill = ShapeFill.Solid(flake.WithAlpha(0.75f + (float)rng.NextDouble() * 0.25f)) });
        }
        return k.Build(N(t, "snowfall"), size);
    }

    private static Sprite Cloud(ThemeStyle t)
    {
        var white = t.Name == "candy" ? Color.FromHex("#fff7fb") : Palette.White;
        var k = new ArtKit(0f);
        foreach (var (x, y, rx, ry) in new[] { (1.1f, 0.3f, 0.95f, 0.24f), (0.7f, 0.5f, 0.36f, 0.3f), (1.2f, 0.62f, 0.42f, 0.4f), (1.65f, 0.48f, 0.3f, 0.26f) })
            k.Flat(new EllipseShape { Center = V(x, y), Radii = V(rx, ry), Fill = ShapeFill.Gradient(white.WithAlpha(0.95f), Color.Lerp(white, t.SkyTop, 0.35f).WithAlpha(0.95f)) });
        return k.Build(N(t, "cloud"), V(2.2f, 1.1f));
    }

    private static Sprite Stars(ThemeStyle t)
    {
        var size = V(12f, 8f);
        var k = new ArtKit(0f);
        var rng = new Random(7);
        // In the cave the specks are glints of crystal in the walls: fewer, fainter, violet and cyan.
        var cave = t.Name == "cave";
        var glint = cave ? t.Light : Color.FromHex("#fff6c8");
        for (var i = 0; i < (cave ? 30 : 46); i++)
        {
            var p = V(0.2f + (float)rng.NextDouble() * 11.6f, 0.4f + (float)rng.NextDouble() * 7.4f);
            var r = 0.025f + (float)rng.NextDouble() * 0.04f;
            var a = (0.45f + (float)rng.NextDouble() * 0.5f) * (cave ? 0.7f : 1f);
            if (i % 5 == 0)
            {
                k.Flat(new PolygonShape { Points = [p + V(0, r * 3), p + V(-r, 0), p + V(0, -r * 3), p + V(r, 0)], Fill = ShapeFill.Solid(glint.WithAlpha(a)) });
                k.Flat(new PolygonShape { Points = [p + V(r * 3, 0), p + V(0, r), p + V(-r * 3, 0), p + V(0, -r)], Fill = ShapeFill.Solid(glint.WithAlpha(a)) });
            }
            else k.Flat(new EllipseShape { Center = p, Radii = V(r, r), Fill = ShapeFill.Solid((cave && i % 2 == 0 ? Color.FromHex("#9ff0ff") : Palette.White).WithAlpha(a)) });
        }
        return k.Build(N(t, "stars"), size);
    }

    private static Sprite Far(ThemeStyle t)
    {
        var s = V(BandSize.X, 3.2f);
        var k = new ArtKit(0f);
        var edge = Color.Lerp(t.FarBottom, Palette.Outline, 0.12f);
        switch (t.Name)
        {
            case "beach":
                k.Flat(new RoundedRectShape { Min = V(0, 0), Max = V(s.X, 1.7f), Fill = ShapeFill.Gradient(t.FarTop, t.FarBottom) });
                for (var row = 0; row < 3; row++)
                    for (var x = 0.5f + row * 0.7f; x < s.X - 0.4f; x += 2.1f)
                        k.Stroke(Palette.White.WithAlpha(0.55f), 0.05f, V(x, 1.4f - row * 0.42f), V(x + 0.2f, 1.46f - row * 0.42f), V(x + 0.4f, 1.4f - row * 0.42f));
                k.Flat(new EllipseShape { Center = V(10.4f, 1.7f), Radii = V(1.1f, 0.26f), Fill = ShapeFill.Gradient(Color.FromHex("#a8dcb0"), Color.FromHex("#7cc49a")) });
                break;
            case "forest":
                for (var i = 0; i < 12; i++)
                {
                    var x = 0.3f + i * 1.1f + (i % 3) * 0.15f;
                    var h = 1.3f + (i * 37 % 5) * 0.14f;
                    var c = i % 2 == 0 ? t.FarTop : Color.Lerp(t.FarTop, t.FarBottom, 0.5f);
                    k.Flat(new PolygonShape { Points = [V(x - 0.6f, 0.3f), V(x + 0.6f, 0.3f), V(x, h)], Fill = ShapeFill.Gradient(c, t.FarBottom), Outline = new ShapeOutline(edge, 0.03f) });
                    k.Flat(new PolygonShape { Points = [V(x - 0.46f, h * 0.6f), V(x + 0.46f, h * 0.6f), V(x, h + 0.36f)], Fill = ShapeFill.Gradient(c, t.FarBottom), Outline = new ShapeOutline(edge, 0.03f) });
                }
                k.Flat(new RoundedRectShape { Min = V(0, 0), Max = V(s.X, 0.6f), Fill = ShapeFill.Solid(t.FarBottom) });
                break;
            case "cave":
                CaveRidge(k, t, s, edge);
                break;
            default:
                foreach (var (x, y, rx, ry, front) in new[] { (1.5f, 0.6f, 2.6f, 1.5f, false), (6.6f, 0.4f, 3.2f, 1.6f, false), (11.4f, 0.5f, 2.4f, 1.7f, false), (4f, 0.1f, 3f, 1.1f, true), (9.4f, 0.1f, 2.8f, 1.2f, true) })
                {
                    var top = front ? Color.Lerp(t.FarTop, t.GroundTop, 0.35f) : t.FarTop;
                    k.Flat(new EllipseShape { Center = V(x, y), Radii = V(rx, ry), Fill = ShapeFill.Gradient(top, t.FarBottom), Outline = new ShapeOutline(edge.WithAlpha(0.5f), 0.03f) });
                }
                if (t.Name == "candy")
                    foreach (var (x, y) in new[] { (1.2f, 1.5f), (2.1f, 1.2f), (6.2f, 1.5f), (7.3f, 1.2f), (11.1f, 1.6f), (4.2f, 0.9f), (9.1f, 0.9f) })
                        k.Stroke(Palette.White.WithAlpha(0.9f), 0.06f, V(x, y), V(x + 0.12f, y + 0.05f));
                if (t.Name == "snow") SnowyPines(k, edge);
                break;
        }
        return k.Build(N(t, "far"), s);
    }

    // Jagged rock teeth in two rows, the big crystal cluster in front of its glow and a few small ones.
    private static void CaveRidge(ArtKit k, ThemeStyle t, Vector2 s, Color edge)
    {
        for (var row = 0; row < 2; row++)
            for (var i = 0; i < 11; i++)
            {
                var x = 0.2f + i * 1.25f + row * 0.6f;
                var h = (row == 0 ? 1.9f : 1.2f) + (i * 37 % 5) * 0.18f;
                var w = 0.75f + (i * 23 % 3) * 0.18f;
                var top = row == 0 ? t.FarTop : Color.Lerp(t.FarTop, t.GroundTop, 0.25f);
                k.Flat(new PolygonShape { Points = [V(x - w, 0), V(x + w, 0), V(x + w * 0.3f, h), V(x - w * 0.25f, h - 0.2f)], Fill = ShapeFill.Gradient(top, t.FarBottom), Outline = new ShapeOutline(edge.WithAlpha(0.6f), 0.03f) });
            }
        k.Flat(new RoundedRectShape { Min = V(0, 0), Max = V(s.X, 0.5f), Fill = ShapeFill.Solid(t.FarBottom) });
        Crystals(k, CaveCluster, 0.35f, 1f);
        Crystals(k, 1.6f, 0.3f, 0.55f);
        Crystals(k, 5.2f, 0.35f, 0.45f);
    }

    private static void Crystals(ArtKit k, float x, float y, float scale)
    {
        var top = Color.FromHex("#e3d6ff");
        var bottom = Color.FromHex("#8466e0");
        foreach (var (dx, w, h) in new[] { (-0.34f, 0.14f, 0.9f), (0f, 0.2f, 1.6f), (0.3f, 0.14f, 1.1f), (0.52f, 0.1f, 0.6f) })
        {
            var cx = x + dx * scale;
            var hh = h * scale;
            var ww = w * scale;
            k.Flat(new PolygonShape
            {
                Points = [V(cx - ww, y), V(cx + ww, y), V(cx + ww, y + hh * 0.78f), V(cx, y + hh), V(cx - ww, y + hh * 0.78f)],
                Fill = ShapeFill.Gradient(top, bottom),
                Outline = new ShapeOutline(Color.FromHex("#3b2d5c"), 0.03f),
            });
            k.Stroke(new Color(1, 1, 1, 0.55f), 0.03f, V(cx - ww * 0.4f, y + 0.08f), V(cx - ww * 0.4f, y + hh * 0.7f));
        }
    }

    // Small snow-capped pines on the far hills.
    private static void SnowyPines(ArtKit k, Color edge)
    {
        var green = Color.FromHex("#8fbfb4");
        var dark = Color.FromHex("#6a9d97");
        foreach (var (x, y, h) in new[] { (2.4f, 1.4f, 0.9f), (3.0f, 1.2f, 0.7f), (7.6f, 1.45f, 1f), (8.2f, 1.3f, 0.75f), (11.9f, 1.5f, 0.85f) })
        {
            k.Flat(new PolygonShape { Points = [V(x - h * 0.4f, y), V(x + h * 0.4f, y), V(x, y + h)], Fill = ShapeFill.Gradient(green, dark), Outline = new ShapeOutline(edge.WithAlpha(0.5f), 0.03f) });
            k.Flat(new PolygonShape { Points = [V(x - h * 0.16f, y + h * 0.6f), V(x + h * 0.16f, y + h * 0.6f), V(x, y + h)], Fill = ShapeFill.Solid(Palette.White) });
        }
    }

    private static Sprite Floor(ThemeStyle t)
    {
        var s = BandSize;
        var k = new ArtKit(0.04f) { OutlineColor = Color.Lerp(t.GroundBottom, Palette.Outline, 0.45f) };
        var top = s.Y - 0.12f;
        k.Rect(V(-0.1f, 0), V(s.X + 0.1f, top), 0f, t.GroundTop, t.GroundBottom, outline: false);
        // The lip: a row of soft bumps along the top edge.
        for (var x = 0.25f; x < s.X; x += 0.5f)
            k.Flat(new EllipseShape { Center = V(x, top - 0.02f), Radii = V(0.3f, 0.12f), Fill = ShapeFill.Solid(t.GroundLip) });
        k.Flat(new RoundedRectShape { Min = V(0, top - 0.16f), Max = V(s.X, top - 0.02f), Fill = ShapeFill.Solid(t.GroundLip) });
        k.Flat(new RoundedRectShape { Min = V(0, top - 0.2f), Max = V(s.X, top - 0.16f), Fill = ShapeFill.Solid(Color.Lerp(t.GroundTop, t.GroundBottom, 0.6f).WithAlpha(0.6f)) });
        var rng = new Random(t.Name.Length * 31);
        var speck = t.Name switch
        {
            "beach" => Color.FromHex("#e8b36a"),
            "candy" => Palette.White,
            "snow" => Color.FromHex("#b4cbe4"),
            _ => Color.Lerp(t.GroundBottom, Palette.Outline, 0.15f),
        };
        for (var i = 0; i < 40; i++)
        {
            var p = V(0.2f + (float)rng.NextDouble() * (s.X - 0.4f), 0.3f + (float)rng.NextDouble() * (top - 0.8f));
            var len = t.Name == "candy" ? 0.12f : 0.05f;
            k.Stroke(speck.WithAlpha(0.6f), t.Name == "candy" ? 0.05f : 0.06f, p, p + V(len, t.Name == "candy" ? 0.04f : 0f));
        }
        if (t.Name == "cave")
            for (var x = 0.5f; x < s.X; x += 1.35f)
            {
                var y = top - 0.45f - (x * 7 % 3) * 0.35f;
                k.Ellipse(V(x, y), V(0.16f + (x * 3 % 2) * 0.06f, 0.09f), t.GroundLip, Color.Lerp(t.GroundBottom, Palette.Outline, 0.1f));
            }
        if (t.Name is "meadow" or "forest")
            for (var x = 0.4f; x < s.X; x += 0.83f)
                k.Stroke(Color.Lerp(t.GroundBottom, Palette.Outline, 0.1f), 0.04f, V(x, top - 0.3f), V(x + 0.06f, top - 0.45f));
        return k.Build(N(t, "floor"), s);
    }
}
