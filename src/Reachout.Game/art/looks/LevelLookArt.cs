using Reachout.Engine.Render;

namespace Reachout.Game.art.looks;

/// <summary>Puts the level looks into a sprite library: targets, obstacles, decor, backgrounds, the pointer, the hint and the gift.</summary>
public static class LevelLookArt
{
    public const string Gift = "look/gift";

    /// <summary>Adds the level looks a library does not have yet (art already there is kept).</summary>
    public static void RegisterMissing(SpriteLibrary library)
    {
        if (library.Contains(Gift)) return;
        foreach (var s in All())
            if (!library.Contains(s.Name)) library.Register(s);
    }

    public static IEnumerable<Sprite> All()
    {
        var gift = IconArt.All().First(s => s.Name == ArtNames.Gift);
        return TargetLookArt.All().Concat(ObstacleArt.All()).Concat(DecorArt.All()).Concat(ThemeArt.All())
            .Concat(PointerArt.All()).Concat(HintArt.All()).Concat(TargetMarkArt.All())
            .Append(new Sprite(Gift, gift.Size, gift.Shapes, gift.Pivot));
    }
}
