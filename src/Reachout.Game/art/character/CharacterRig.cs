using Reachout.Engine.Animation;
using Reachout.Engine.Scene;
using Reachout.Game.state;

namespace Reachout.Game.art.character;

/// <summary>
/// Dresses a character: the body skeleton on the body object, the face skeleton on the face object
/// (hung on the body's face bone), one skin per entry of the skin catalogue (named as in the
/// catalogue; only the default dressing when no catalogue is loaded) and the idea bubble.
/// </summary>
public static class CharacterRig
{
    /// <summary>How far the face sits in front of the body, in depth units.</summary>
    private const float FaceDepth = -0.02f;

    /// <summary>
    /// Dresses the character in the skins of a catalogue (null: the loaded one of
    /// <see cref="Datacontroller"/>) and returns its body and face skeletons.
    /// </summary>
    public static (SkeletonAnimation Body, SkeletonAnimation Face) Dress(GameObject body, GameObject face, GameObject? idea, int sortingOrder, ShopData? skins = null)
    {
        var palettes = Palettes(skins ?? (Datacontroller.instance.IsAlive() ? Datacontroller.instance.dataSkin : null));
        var lib = body.World.Renderers.Sprites;
        foreach (var p in palettes)
        {
            CharacterBodySprites.Register(lib, p);
            CharacterFaceSprites.Register(lib, p);
        }

        var sa = body.GetComponent<SkeletonAnimation>() ?? body.AddComponent<SkeletonAnimation>();
        sa.SortingOrder = sortingOrder;
        sa.Initialize(CharacterBodySkeleton.Build(palettes));

        face.Transform.SetParent(sa.FindBoneObject(CharacterBodySkeleton.FaceBone), false);
        face.Transform.LocalPosition = new System.Numerics.Vector3(0, 0, FaceDepth);
        face.Transform.LocalRotation = 0;
        face.Transform.LocalScale = System.Numerics.Vector3.One;
        var saFace = face.GetComponent<SkeletonAnimation>() ?? face.AddComponent<SkeletonAnimation>();
        saFace.SortingOrder = sortingOrder + 1;
        saFace.Initialize(CharacterFaceSkeleton.Build(palettes));

        if (idea.IsAlive()) IdeaBubbleArt.Dress(idea, sortingOrder + 2, body.Transform.LossyScale.X < 0);
        return (sa, saFace);
    }

    // Skin 0 of the catalogue is also the default dressing, so a skeleton never shows unskinned.
    private static CharacterPalette[] Palettes(ShopData? skins)
    {
        var shop = skins?.shopInfo;
        if (shop is null || shop.Length == 0) return [CharacterPalette.Classic];
        var list = new CharacterPalette[shop.Length];
        for (var i = 0; i < shop.Length; i++)
        {
            var look = shop[i].sp ?? new SkinLook(CharacterPalette.Classic.Fill, CharacterPalette.Classic.Accent, "plain");
            list[i] = CharacterPalette.From(shop[i].priceForInApp, look);
        }
        return list;
    }
}
