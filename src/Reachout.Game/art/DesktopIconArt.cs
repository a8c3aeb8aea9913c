using Reachout.Engine.Render;
using static Reachout.Game.art.ArtKit;

namespace Reachout.Game.art;

/// <summary>Icons of the desktop's own buttons in the 100 x 100 box of <see cref="IconArt"/>: pause and quit.</summary>
public static class DesktopIconArt
{
    public const string Pause = "icon/pause";
    public const string Quit = "icon/quit";

    private const float Outline = IconArt.Outline;
    private static readonly Color GlyphTop = Palette.White;
    private static readonly Color GlyphBottom = Color.FromHex("#e4e8f2");

    public static IEnumerable<Sprite> All()
    {
        yield return PauseIcon();
        yield return QuitIcon();
    }

    /// <summary>Two upright rounded bars.</summary>
    private static Sprite PauseIcon()
    {
        var k = new ArtKit(Outline);
        k.Figure(GlyphTop, GlyphBottom, true, R(24, 18, 42, 82, 6), R(58, 18, 76, 82, 6));
        return k.Build(Pause, V(IconArt.Size, IconArt.Size));
    }

    /// <summary>The power sign: a ring open at the top and a bar through the gap.</summary>
    private static Sprite QuitIcon()
    {
        var k = new ArtKit(Outline);
        var c = V(50, 46);
        var arc = new System.Numerics.Vector2[15];
        for (var i = 0; i < arc.Length; i++) arc[i] = At(c, 30, 130 + i * 280f / (arc.Length - 1));
        k.Stroke(Palette.Outline, 26, arc);
        k.Stroke(GlyphTop, 13, arc);
        k.Stroke(Palette.Outline, 26, V(50, 48), V(50, 86));
        k.Stroke(GlyphTop, 13, V(50, 48), V(50, 86));
        return k.Build(Quit, V(IconArt.Size, IconArt.Size));
    }
}
