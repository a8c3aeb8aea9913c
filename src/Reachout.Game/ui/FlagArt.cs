using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using Reachout.Engine.Scene;
using Reachout.Game.art;
using static Reachout.Game.art.ArtKit;

namespace Reachout.Game.ui;

/// <summary>The flags of the offered languages (160 x 110 canvas units), simple flat bands with the dark outline.</summary>
public static class FlagArt
{
    public const float Width = 160, Height = 110;
    private const float Radius = 8;

    /// <summary>Sprite name of a language's flag.</summary>
    public static string Name(string language) => "flag/" + language;

    /// <summary>The flag of a language; a language without a flag of its own gets a plain grey one.</summary>
    public static Sprite Flag(string language)
    {
        var library = World.Current.Renderers.Sprites;
        var name = Name(language);
        if (library.Contains(name)) return library.Get(name);
        var sprite = Build(language, name);
        library.Register(sprite);
        return sprite;
    }

    /// <summary>The frame that marks the chosen flag: a thick golden outline a little larger than a flag.</summary>
    public static Sprite Marker()
    {
        const string name = "flag/marker";
        var library = World.Current.Renderers.Sprites;
        if (library.Contains(name)) return library.Get(name);
        var k = new ArtKit(5);
        var gold = new ShapeOutline(Palette.GoldBottom, 12);
        // The frame runs from 8 to 192 across a sprite 200 wide, and from 8 to 142 in a height of
        // 150. That leaves 8 units around it for the outer part of the 12 unit outline. Centred on
        // a 160 wide flag, its edge lies 12 units outside the flag.
        k.Flat(new RoundedRectShape { Min = V(8, 8), Max = V(Width + 32, Height + 32), Radius = 20, Fill = ShapeFill.Solid(Color.Clear), Outline = gold });
        return library.Register(k.Build(name, V(Width + 40, Height + 40)));
    }

    private static Sprite Build(string language, string name)
    {
        var k = new ArtKit(5);
        switch (language)
        {
            case "fr": Vertical(k, "#2a4fa0", "#ffffff", "#e23b3b"); break;
            case "de": Horizontal(k, ("#2b2b2b", 1), ("#e03a2f", 1), ("#ffcf2b", 1)); break;
            case "es": Horizontal(k, ("#d7262f", 1), ("#ffc92b", 2), ("#d7262f", 1)); break;
            case "pt": Brazil(k); break;
            case "vi": Vietnam(k); break;
            case "en": English(k); break;
            default: Field(k, Palette.GreyTop); break;
        }
        k.Flat(new RoundedRectShape { Min = V(0, 0), Max = V(Width, Height), Radius = Radius, Fill = ShapeFill.Solid(Color.Clear), Outline = k.Line() });
        return k.Build(name, V(Width, Height));
    }

    /// <summary>
    /// Rounded ground of the whole flag, without an outline because Build adds one over the
    /// finished drawing.
    /// </summary>
    private static void Field(ArtKit k, Color c) => k.Rect(V(0, 0), V(Width, Height), Radius, c, c, outline: false);

    /// <summary>
    /// Square-cornered rectangle, used to cover the rounded inner corners that Field and the side
    /// bands leave.
    /// </summary>
    private static void Box(ArtKit k, float x0, float y0, float x1, float y1, string hex)
    {
        var c = Color.FromHex(hex);
        k.Flat(new RoundedRectShape { Min = V(x0, y0), Max = V(x1, y1), Radius = 0, Fill = ShapeFill.Solid(c) });
    }

    private static void Vertical(ArtKit k, string a, string b, string c)
    {
        // The side bands reach 8 units (Radius) into the middle, to about 61.3 on the left, so
        // their rounded inner corners fall inside it. The middle box, from 53.3 to 106.7, then
        // covers them and leaves straight borders.
        Field(k, Color.FromHex(b));
        k.Rect(V(0, 0), V(Width / 3 + Radius, Height), Radius, Color.FromHex(a), Color.FromHex(a), outline: false);
        k.Rect(V(Width * 2 / 3 - Radius, 0), V(Width, Height), Radius, Color.FromHex(c), Color.FromHex(c), outline: false);
        Box(k, Width / 3, 0, Width * 2 / 3, Height, b);
    }

    // Three or more bands from the top down, each with its share of the height. The top colour
    // fills the rounded field, the bottom band keeps the lower corners round, the middle squares both.
    private static void Horizontal(ArtKit k, params (string Hex, float Share)[] bands)
    {
        var total = bands.Sum(b => b.Share);
        // Upper edge of each band. Shares 1, 2, 1 give tops of 110, 82.5 and 27.5, so the middle
        // band is 55 high.
        var tops = new float[bands.Length];
        var y = Height;
        for (var i = 0; i < bands.Length; i++)
        {
            tops[i] = y;
            y -= Height * bands[i].Share / total;
        }
        Field(k, Color.FromHex(bands[0].Hex));
        var last = Color.FromHex(bands[^1].Hex);
        // Reaches Radius above its own top to hide its rounded upper corners under the band above,
        // which the loop below paints afterwards.
        k.Rect(V(0, 0), V(Width, tops[^1] + Radius), Radius, last, last, outline: false);
        for (var i = 1; i < bands.Length - 1; i++) Box(k, 0, tops[i + 1], Width, tops[i], bands[i].Hex);
    }

    // The Portuguese offered is Brazil's: green, the golden rhombus, the blue globe with its white band.
    private static void Brazil(ArtKit k)
    {
        Field(k, Color.FromHex("#1f9a45"));
        var gold = Color.FromHex("#ffd51f");
        k.Poly(gold, gold, false, V(14, Height / 2), V(Width / 2, Height - 12), V(Width - 14, Height / 2), V(Width / 2, 12));
        var blue = Color.FromHex("#23408f");
        k.Disc(V(Width / 2, Height / 2), 27, blue, blue, outline: false);
        var band = new Vector2[9];
        for (var i = 0; i < band.Length; i++) band[i] = At(V(Width / 2, Height / 2 - 44), 50, 117 - i * 6.75f);
        k.Stroke(Palette.White, 6, band);
    }

    private static void Vietnam(ArtKit k)
    {
        Field(k, Color.FromHex("#da251d"));
        k.Add(ResultArt.StarShape(V(Width / 2, Height / 2 - 2), 36, Color.FromHex("#ffe23a"), Color.FromHex("#ffcd00"), default));
    }

    // Blue with the white and red crosses, straight and diagonal.
    private static void English(ArtKit k)
    {
        Field(k, Color.FromHex("#233f8f"));
        var white = Palette.White;
        var red = Color.FromHex("#d8263a");
        // Both white diagonals come before the red ones, as otherwise the second white one would
        // cut the first red one. Widths 22 and 8 leave 7 units of white on either side of the red.
        k.Stroke(white, 22, V(4, 4), V(Width - 4, Height - 4));
        k.Stroke(white, 22, V(4, Height - 4), V(Width - 4, 4));
        k.Stroke(red, 8, V(4, 4), V(Width - 4, Height - 4));
        k.Stroke(red, 8, V(4, Height - 4), V(Width - 4, 4));
        // The upright cross covers the middle of the diagonals. White bars 34 wide under red bars
        // 20 wide again leave a 7 unit border.
        Box(k, 0, Height / 2 - 17, Width, Height / 2 + 17, "#ffffff");
        Box(k, Width / 2 - 17, 0, Width / 2 + 17, Height, "#ffffff");
        Box(k, 0, Height / 2 - 10, Width, Height / 2 + 10, "#d8263a");
        Box(k, Width / 2 - 10, 0, Width / 2 + 10, Height, "#d8263a");
    }
}
