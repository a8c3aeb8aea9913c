using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using Reachout.Game.art;
using static Reachout.Game.art.ArtKit;

namespace Reachout.Game.ui;

/// <summary>
/// Icons of the promoted games in a 100 x 100 box: a rounded tile in the game's colours with its
/// emblem. The shipped list names them with "art:" addresses, drawn here with no download; an icon
/// that came over the web is shown as the picture it is, on the same tile.
/// </summary>
public static class MoreGameIconArt
{
    public const string Scheme = "art:";
    private const float Size = 100f;
    private const float Outline = 5f;

    /// <summary>Draws the icon of an "art:" address; false for any other address. An unknown name gets the studio's star.</summary>
    public static bool TryDraw(string address, string spriteName, out Sprite sprite)
    {
        sprite = null!;
        if (address is null || !address.StartsWith(Scheme, StringComparison.Ordinal)) return false;
        var k = new ArtKit(Outline);
        switch (address[Scheme.Length..])
        {
            case "lantern": Lantern(k); break;
            case "snail": Snail(k); break;
            case "cupcake": Cupcake(k); break;
            case "tower": Tower(k); break;
            case "hand": Hand(k); break;
            default: Star(k); break;
        }
        sprite = k.Build(spriteName, V(Size, Size));
        return true;
    }

    /// <summary>An icon from an encoded picture that arrived over the web.</summary>
    public static Sprite FromImage(byte[] encoded, string spriteName)
    {
        var k = new ArtKit(Outline);
        k.Rect(V(0, 0), V(Size, Size), 22, Palette.White, Palette.Cream, outline: false, shadow: true);
        k.Add(new PictureShape { Min = V(4, 4), Max = V(Size - 4, Size - 4), Encoded = encoded, Fill = ShapeFill.Solid(Color.White) });
        k.Add(new RoundedRectShape { Min = V(0, 0), Max = V(Size, Size), Radius = 22, Fill = ShapeFill.None, Outline = k.Line() });
        return k.Build(spriteName, V(Size, Size));
    }

    private static void Tile(ArtKit k, string top, string bottom) =>
        k.Rect(V(0, 0), V(Size, Size), 22, Color.FromHex(top), Color.FromHex(bottom), shadow: true);

    private static void Lantern(ArtKit k)
    {
        Tile(k, "#4a4f8c", "#23264f");
        k.Disc(V(50, 50), 34, new Color(1f, 0.85f, 0.4f, 0.35f), new Color(1f, 0.7f, 0.3f, 0.1f), outline: false);
        k.Figure(Color.FromHex("#ffe27a"), Color.FromHex("#f59a24"), true,
            R(30, 26, 70, 70, 14), R(38, 70, 62, 78, 3), R(36, 18, 64, 26, 3));
        k.Disc(V(50, 46), 9, Palette.White, Color.FromHex("#fff1b8"), outline: false);
    }

    private static void Snail(ArtKit k)
    {
        Tile(k, "#a8ecb4", "#4cc46a");
        k.Figure(Palette.SkinTop, Palette.SkinBottom, true, R(14, 20, 86, 36, 8), C(78, 42, 10));
        k.Stroke(Palette.Outline, 4, V(76, 50), V(72, 64));
        k.Stroke(Palette.Outline, 4, V(82, 50), V(86, 63));
        k.Disc(V(44, 50), 24, Color.FromHex("#ff9ec4"), Color.FromHex("#ec5b96"), shadow: true);
        var swirl = new Vector2[14];
        for (var i = 0; i < swirl.Length; i++) swirl[i] = At(V(44, 50), 16 - i, 90 - i * 40);
        k.Stroke(Palette.Outline, 4, swirl);
    }

    private static void Cupcake(ArtKit k)
    {
        Tile(k, "#ffe0cc", "#ffb48a");
        k.Figure(Color.FromHex("#f2c48d"), Color.FromHex("#d39a5c"), true, P(V(26, 56), V(74, 56), V(66, 16), V(34, 16)));
        k.Figure(Palette.White, Color.FromHex("#f6dff0"), true, C(36, 60, 14), C(64, 60, 14), C(50, 70, 16));
        k.Disc(V(50, 88), 7, Palette.AppleTop, Palette.AppleBottom);
    }

    private static void Tower(ArtKit k)
    {
        Tile(k, "#bfe6f7", "#7cc8ff");
        k.Figure(Palette.StoneLight, Palette.StoneDark, true,
            R(24, 12, 76, 32, 8), R(30, 32, 70, 52, 8), R(36, 52, 64, 70, 8), R(42, 70, 58, 86, 7));
    }

    private static void Hand(ArtKit k)
    {
        Tile(k, "#fff4ea", "#ffd9b8");
        k.Figure(Palette.SkinTop, Palette.SkinBottom, true, C(50, 44, 20), R(44, 54, 56, 84, 6));
    }

    private static void Star(ArtKit k)
    {
        Tile(k, "#e3dcf7", "#b79cf0");
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++) points[i] = At(V(50, 48), i % 2 == 0 ? 34 : 15, 90 + i * 36);
        // The star as five convex tips around a centre so each piece stays convex.
        var pieces = new List<Piece> { P(points[1], points[3], points[5], points[7], points[9]) };
        for (var i = 0; i < 10; i += 2) pieces.Add(P(points[(i + 9) % 10], points[i], points[i + 1]));
        k.Figure(Palette.GoldTop, Palette.GoldBottom, 1, pieces.ToArray());
    }
}
