using System.Numerics;
using Reachout.Engine.Animation;
using Reachout.Engine.Render;
using static Reachout.Engine.Animation.Keyframe;

namespace Reachout.Game.art.character;

/// <summary>
/// The body skeleton: origin at the body's middle (where the arm leaves it), the round body on a
/// bone at its bottom so it squashes from the ground, a stub arm, feet, a sprout, the ground shadow
/// and a dizzy ring; the bone "face" carries the face skeleton. Its clips: idle, the result
/// animations and the loops after them.
/// </summary>
internal static class CharacterBodySkeleton
{
    public const string Name = "character_body";
    public const string FaceBone = "face";

    private const Ease S = Ease.InOutSine;
    private const Ease Out = Ease.OutQuad;
    private const Ease In = Ease.InQuad;

    public static SkeletonData Build(IReadOnlyList<CharacterPalette> skins)
    {
        var d = new SkeletonData(Name);
        d.AddBone("root", null, Vector2.Zero);
        d.AddBone("shadow", "root", new Vector2(0, -0.6f));
        d.AddBone("footL", "root", new Vector2(-0.24f, -0.56f));
        d.AddBone("footR", "root", new Vector2(0.24f, -0.56f));
        d.AddBone("body", "root", new Vector2(0, -0.55f));
        d.AddBone("leaf", "body", new Vector2(0.02f, 1.13f));
        d.AddBone("armL", "body", new Vector2(-0.47f, 0.52f), rotation: -25);
        d.AddBone(FaceBone, "body", new Vector2(0, 0.8f));
        // The ring is flattened by its bone while the bone below spins it, so the stars orbit in perspective.
        d.AddBone("dizzy", "body", new Vector2(0, 1.36f), scale: new Vector2(1, 0.35f));
        d.AddBone("dizzySpin", "dizzy", Vector2.Zero);

        d.AddSlot("shadow", "shadow", "shadow");
        d.AddSlot("leaf", "leaf", "leaf");
        d.AddSlot("armL", "armL", "arm");
        d.AddSlot("footL", "footL", "foot");
        d.AddSlot("footR", "footR", "foot");
        d.AddSlot("body", "body", "body");
        d.AddSlot("belly", "body", "belly", offset: new Vector2(0, 0.3f));
        d.AddSlot("dizzy", "dizzySpin", null);

        Dress(d.DefaultSkin, skins[0]);
        d.DefaultSkin.SetAttachment("shadow", "shadow", CharacterBodySprites.Shadow).SetAttachment("dizzy", "dizzy", CharacterBodySprites.Dizzy);
        foreach (var p in skins) Dress(d.AddSkin(p.Skin), p);

        Idle(d);
        Win(d);
        LoseOne(d);
        LoseTwo(d);
        return d;
    }

    private static void Dress(Skin skin, CharacterPalette p)
    {
        skin.SetAttachment("leaf", "leaf", CharacterBodySprites.SpriteName(p.Skin, "leaf"))
            .SetAttachment("armL", "arm", CharacterBodySprites.SpriteName(p.Skin, "arm"))
            .SetAttachment("footL", "foot", CharacterBodySprites.SpriteName(p.Skin, "foot"))
            .SetAttachment("footR", "foot", CharacterBodySprites.SpriteName(p.Skin, "foot"))
            .SetAttachment("body", "body", CharacterBodySprites.SpriteName(p.Skin, "body"))
            .SetAttachment("belly", "belly", CharacterBodySprites.SpriteName(p.Skin, "belly"));
    }

    // Slow breathing: taller and narrower on the in-breath; the sprout and arm drift with it.
    private static void Idle(SkeletonData d) => d.AddClip("idle", 2.4f)
        .Scale("body", At(0, 1, 1, S), At(1.2f, 0.97f, 1.04f, S), At(2.4f, 1, 1))
        .Rotate("leaf", At(0, -6, S), At(1.2f, 6, S), At(2.4f, -6))
        .Rotate("armL", At(0, 0, S), At(1.2f, -6, S), At(2.4f, 0))
        .Scale("shadow", At(0, 1, 1, S), At(1.2f, 0.96f, 1, S), At(2.4f, 1, 1));

    // A squash, a jump with the arm thrown up, a landing; then happy hops with a wave.
    private static void Win(SkeletonData d)
    {
        d.AddClip("finishToWin", 0.8f)
            .Scale("body", At(0, 1, 1, Out), At(0.15f, 1.12f, 0.86f, Out), At(0.35f, 0.92f, 1.1f, S), At(0.55f, 1, 1, Out), At(0.65f, 1.08f, 0.92f, Out), At(0.8f, 1, 1))
            .Translate("body", At(0, 0, 0), At(0.15f, 0, 0, Out), At(0.4f, 0, 0.45f, In), At(0.62f, 0, 0), At(0.8f, 0, 0))
            .Rotate("armL", At(0, 0, Ease.OutBack), At(0.3f, -120, S), At(0.8f, -130))
            .Rotate("leaf", At(0, 0, S), At(0.4f, 18, S), At(0.8f, 0))
            .Scale("shadow", At(0, 1, 1), At(0.15f, 1, 1, Out), At(0.4f, 0.7f, 0.7f, In), At(0.62f, 1, 1));
        d.AddClip("win", 0.6f)
            .Translate("body", At(0, 0, 0, Out), At(0.3f, 0, 0.22f, In), At(0.6f, 0, 0))
            .Scale("body", At(0, 1.06f, 0.94f, Out), At(0.1f, 0.97f, 1.04f, S), At(0.3f, 1, 1), At(0.52f, 1, 1, In), At(0.6f, 1.06f, 0.94f))
            .Rotate("armL", At(0, -140, S), At(0.3f, -100, S), At(0.6f, -140))
            .Rotate("leaf", At(0, -12, S), At(0.3f, 12, S), At(0.6f, -12))
            .Scale("shadow", At(0, 1, 1, Out), At(0.3f, 0.8f, 0.8f, In), At(0.6f, 1, 1));
    }

    // Hit: a flash and a recoil, then a slump that sways sadly.
    private static void LoseOne(SkeletonData d)
    {
        var flash = new Color(1f, 0.72f, 0.72f);
        d.AddClip("finishToLose1", 0.9f)
            .Rotate("body", At(0, 0, Out), At(0.15f, 14, S), At(0.5f, -6, S), At(0.9f, 0))
            .Translate("body", At(0, 0, 0, Out), At(0.15f, 0.08f, 0.05f, S), At(0.5f, 0, -0.02f, S), At(0.9f, 0, 0))
            .Scale("body", At(0, 1, 1, Out), At(0.15f, 0.9f, 1.08f, S), At(0.5f, 1.1f, 0.88f, S), At(0.9f, 1.06f, 0.92f))
            .Rotate("armL", At(0, 0, Out), At(0.15f, -70, S), At(0.9f, 10))
            .Rotate("leaf", At(0, 0, Out), At(0.15f, -25, S), At(0.5f, 15, S), At(0.9f, 20))
            .Tint("body", At(0, Color.White, Out), At(0.12f, flash, S), At(0.4f, Color.White));
        d.AddClip("lose1", 1.6f)
            .Scale("body", At(0, 1.06f, 0.92f, S), At(0.8f, 1.08f, 0.9f, S), At(1.6f, 1.06f, 0.92f))
            .Rotate("body", At(0, -3, S), At(0.8f, 3, S), At(1.6f, -3))
            .Rotate("leaf", At(0, 20, S), At(0.8f, 26, S), At(1.6f, 20))
            .Rotate("armL", At(0, 10, S), At(0.8f, 14, S), At(1.6f, 10));
    }

    // Knocked: a wobble that ends dizzy, stars circling over the head.
    private static void LoseTwo(SkeletonData d)
    {
        var flash = new Color(1f, 0.72f, 0.72f);
        d.AddClip("finishToLose2", 1.0f)
            .Rotate("body", At(0, 0, Out), At(0.2f, 25, S), At(0.45f, -18, S), At(0.7f, 10, S), At(1.0f, 6))
            .Translate("body", At(0, 0, 0, Out), At(0.2f, -0.12f, 0.12f, S), At(0.45f, 0.05f, 0, S), At(1.0f, 0, 0))
            .Scale("body", At(0, 1, 1, Out), At(0.2f, 0.9f, 1.1f, S), At(0.45f, 1.12f, 0.86f, S), At(0.7f, 0.98f, 1.02f, S), At(1.0f, 1.04f, 0.95f))
            .Rotate("armL", At(0, 0, Out), At(0.2f, -90, S), At(1.0f, 5))
            .Tint("body", At(0, Color.White, Out), At(0.12f, flash, S), At(0.4f, Color.White))
            .Attach("dizzy", Show(0, null), Show(0.6f, "dizzy"))
            .Rotate("dizzySpin", At(0.6f, 0), At(1.0f, 120));
        d.AddClip("lose2", 1.2f)
            .Rotate("body", At(0, 6, S), At(0.6f, -6, S), At(1.2f, 6))
            .Scale("body", At(0, 1.04f, 0.95f))
            .Attach("dizzy", Show(0, "dizzy"))
            .Rotate("dizzySpin", At(0, 120), At(1.2f, 480))
            .Translate("dizzy", At(0, 0.04f, 0, S), At(0.6f, -0.04f, 0, S), At(1.2f, 0.04f, 0))
            .Rotate("leaf", At(0, -10, S), At(0.6f, 10, S), At(1.2f, -10));
    }
}
