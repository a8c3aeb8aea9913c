using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using static Reachout.Game.art.ArtKit;

namespace Reachout.Game.art;

/// <summary>The gameplay bar's own pictures, in canvas units: a cream pill for the caption and the coins, the help mark and the video badge.</summary>
public static class HudArt
{
    public const string Pill = "ui/hud_pill";
    public const string Help = "icon/help";
    public const string VideoBadge = "ui/video_badge";

    public static void RegisterMissing(SpriteLibrary library)
    {
        if (library.Contains(VideoBadge)) return;
        foreach (var s in All()) library.Register(s);
    }

    public static IEnumerable<Sprite> All()
    {
        var pill = new ArtKit(5f);
        pill.Rect(V(4, 4), V(296, 96), 44, Palette.PanelTop.WithAlpha(0.96f), Palette.PanelBottom.WithAlpha(0.96f), shadow: true);
        pill.Flat(new RoundedRectShape { Min = V(30, 78), Max = V(270, 86), Radius = 4, Fill = ShapeFill.Solid(new Color(1, 1, 1, 0.8f)) });
        yield return pill.Build(Pill, V(300, 100), slice: SliceBorder.Uniform(48));

        // A question mark in white with the dark outline, as the other button symbols.
        var help = new ArtKit(0f);
        foreach (var (w, c) in new[] { (30f, Palette.Outline), (17f, Palette.White) })
        {
            help.Add(PolylineShape.Arc(V(50, 66), 20, 160, -40, w, c, 18));
            help.Stroke(c, w, At(V(50, 66), 20, -40), V(50, 42), V(50, 34));
            help.Stroke(c, w * 1.05f, V(50, 14), V(50, 14.5f));
        }
        yield return help.Build(Help, V(100, 100));

        var badge = new ArtKit(5f);
        badge.Disc(V(30, 30), 25, Palette.VermillionTop, Palette.VermillionBottom, shadow: true);
        badge.Poly(Palette.White, Palette.Cream, false, V(23, 18), V(42, 30), V(23, 42));
        yield return badge.Build(VideoBadge, V(60, 60));
    }
}
