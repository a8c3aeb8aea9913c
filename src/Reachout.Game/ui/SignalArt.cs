using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Game.art;
using static Reachout.Game.art.ArtKit;

namespace Reachout.Game.ui;

/// <summary>The no-network icon in the 100 x 100 box of the button icons: three signal arcs and a dot, crossed out.</summary>
public static class SignalArt
{
    private const string SpriteName = "icon/no_signal";

    /// <summary>The icon's sprite name, registered in the world's library on first use.</summary>
    public static string Name
    {
        get
        {
            var library = World.Current.Renderers.Sprites;
            if (!library.Contains(SpriteName)) library.Register(Build());
            return SpriteName;
        }
    }

    private static Sprite Build()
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
        return k.Build(SpriteName, V(IconArt.Size, IconArt.Size));
    }
}
