using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using static Reachout.Game.art.ArtKit;

namespace Reachout.Game.art;

/// <summary>
/// The looks level files name for their backgrounds, obstacles, targets, the gift, the tutorial
/// pointer and decor. Obstacle blocks are 9-sliced so a long bar keeps its corners; targets reuse
/// the base art under their short names.
/// </summary>
public static class LevelLooks
{
    public static readonly string[] Obstacles = ["block", "block_wood", "block_ice", "block_candy", "block_rock", "post", "crate"];

    public static readonly string[] Targets = ["fruit", "gem", "star", "coin", "grape"];

    public const string TutorialPointer = "tutorial_pointer";

    /// <summary>Adds the level looks a library does not have yet (art already there is kept).</summary>
    public static void RegisterMissing(SpriteLibrary library)
    {
        if (library.Contains("bg_meadow") && library.Contains(TutorialPointer)) return;
        foreach (var s in LevelBackgroundArt.All()) Add(library, s);
        foreach (var s in DecorArt.All()) Add(library, s);
        Add(library, Block("block", "#e3e7f0", "#aeb5c7"));
        Add(library, Block("block_wood", "#f2c48d", "#d39a5c"));
        Add(library, Block("block_ice", "#e6f7ff", "#9fd3f0"));
        Add(library, Block("block_candy", "#ffc4de", "#ec7fb0"));
        Add(library, Block("block_rock", "#b7a396", "#85705f"));
        Add(library, Pointer());
        var baseArt = TargetArt.All().Concat(PropArt.All()).Concat(IconArt.All()).ToDictionary(s => s.Name);
        Add(library, Renamed("fruit", baseArt[ArtNames.Fruit]));
        Add(library, Renamed("gem", baseArt[ArtNames.Gem]));
        Add(library, Renamed("star", baseArt[ArtNames.TargetStar]));
        Add(library, Renamed("coin", baseArt[ArtNames.TargetCoin]));
        Add(library, Renamed("grape", baseArt[ArtNames.Grape]));
        Add(library, Renamed("crate", baseArt[ArtNames.Crate]));
        Add(library, Renamed("post", baseArt[ArtNames.Crate]));
        Add(library, Renamed("gift", baseArt[ArtNames.Gift]));
    }

    private static void Add(SpriteLibrary library, Sprite sprite)
    {
        if (!library.Contains(sprite.Name)) library.Register(sprite);
    }

    private static Sprite Renamed(string name, Sprite art) => new(name, art.Size, art.Shapes, new Vector2(0.5f, 0.5f), art.Slice);

    // A rounded slab with a light top edge; the border keeps its corners at any length.
    private static Sprite Block(string name, string top, string bottom)
    {
        var k = new ArtKit(0.04f);
        k.Rect(V(0.02f, 0.02f), V(0.98f, 0.98f), 0.1f, Color.FromHex(top), Color.FromHex(bottom), shadow: true);
        k.Flat(new RoundedRectShape { Min = V(0.1f, 0.8f), Max = V(0.9f, 0.88f), Radius = 0.03f, Fill = ShapeFill.Solid(Color.White.WithAlpha(0.45f)) });
        return k.Build(name, V(1, 1), slice: SliceBorder.Uniform(0.16f));
    }

    // A white pointing hand: the finger shows where to touch and drag.
    private static Sprite Pointer()
    {
        var k = new ArtKit(0.04f);
        k.Figure(Color.White, Color.FromHex("#dfe6f0"), 1,
            R(0.38f, 0.45f, 0.56f, 0.98f, 0.09f),
            R(0.22f, 0.06f, 0.86f, 0.58f, 0.16f),
            R(0.56f, 0.36f, 0.72f, 0.66f, 0.08f),
            R(0.7f, 0.32f, 0.86f, 0.62f, 0.08f));
        return k.Build(TutorialPointer, V(1, 1));
    }
}
