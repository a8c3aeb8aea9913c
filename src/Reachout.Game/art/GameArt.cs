using Reachout.Engine.Render;

namespace Reachout.Game.art;

/// <summary>Registers the game's base art in a sprite library, under the names of <see cref="ArtNames"/>.</summary>
public static class GameArt
{
    public static void Register(SpriteLibrary library)
    {
        foreach (var s in All()) library.Register(s);
    }

    public static IEnumerable<Sprite> All() =>
        PanelArt.All().Concat(IconArt.All()).Concat(PropArt.All()).Concat(TargetArt.All()).Concat(HazardArt.All()).Concat(HandArt.All());
}
