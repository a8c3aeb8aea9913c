using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Game.art;
using static Reachout.Game.art.ArtKit;

namespace Reachout.Game.ui;

/// <summary>
/// The popups' own icons in the 100 x 100 box of the button icons, registered in the world's
/// library on first use: the crossed-out network signal and the empty rating star.
/// </summary>
public static class PopUpArt
{
    private const string SignalName = "icon/no_signal";
    private const string EmptyStarName = "icon/star_empty";

    public static string NoSignal => Ensure(SignalName, Signal);

    public static string EmptyStar => Ensure(EmptyStarName, Empty);

    private static string Ensure(string name, Func<Sprite> build)
    {
        var library = World.Current.Renderers.Sprites;
        if (!library.Contains(name)) library.Register(build());
        return name;
    }

    private static Sprite Signal()
    {
        var k = new ArtKit(IconArt.Outline);
        var c = V(50, 22);
        foreach (var r in new[] { 20f, 38f, 56f })
        {
            var arc = new Vector2[9];
            for (var i = 0; i < arc.Length; i++) arc[i] = At(c, r, 135 - i * 11.25f);
            k.Stroke(Palette.Outline, 18, arc);
            k.Stroke(Palette.White, 8, arc);
        }
        k.Disc(c, 8, Palette.White, Palette.White);
        k.Stroke(Palette.Outline, 20, V(14, 86), V(86, 14));
        k.Stroke(Palette.VermillionBottom, 9, V(14, 86), V(86, 14));
        return k.Build(SignalName, V(IconArt.Size, IconArt.Size));
    }

    // The same star as the gold one, in soft grey: a place for a star not given.
    private static Sprite Empty()
    {
        var k = new ArtKit(IconArt.Outline);
        k.Add(ResultArt.StarShape(V(50, 48), 46, Palette.GreyTop, Palette.GreyBottom, k.Line()));
        return k.Build(EmptyStarName, V(IconArt.Size, IconArt.Size));
    }
}
