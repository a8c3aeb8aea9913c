/*
 * Builds the face's bones, slots, skins and clips as one skeleton. Build adds bones before the
 * slots that hang on them, fills the skins once the slots exist, and lets Defaults and Expressions
 * add the clips last. Shared pictures go into the default skin and the cheeks into each named
 * skin, so a clip can name an attachment without knowing the skin. Clips work in two ways: they
 * swap pictures in a slot, and they move, turn, scale or tint bones and slots by name.
 */
using System.Numerics;
using Reachout.Engine.Animation;
using Reachout.Engine.Render;
using static Reachout.Engine.Animation.Keyframe;

namespace Reachout.Game.art.character;

/// <summary>
/// The face skeleton, hung on the body's face bone: two big eyes that blink, brows shown for strong
/// feelings, a mouth, blushing cheeks and a sweat drop. Its clips: the default faces
/// ("default_1" to "default_" + <see cref="DefaultFaces"/>) and the expressions.
/// </summary>
internal static class CharacterFaceSkeleton
{
    public const string Name = "character_face";
    /// <summary>
    /// Drives the loop in Defaults, which needs a mouth for each face in its table.
    /// </summary>
    public const int DefaultFaces = 6;

    private const Ease S = Ease.InOutSine;

    public static SkeletonData Build(IReadOnlyList<CharacterPalette> skins)
    {
        var d = new SkeletonData(Name);
        // The other bones hang straight from this one, so a key on "root" moves the whole face
        // while each feature can still move alone.
        d.AddBone("root", null, Vector2.Zero);
        d.AddBone("cheekL", "root", new Vector2(-0.31f, -0.07f));
        d.AddBone("cheekR", "root", new Vector2(0.31f, -0.07f));
        d.AddBone("eyeL", "root", new Vector2(-0.17f, 0.06f));
        d.AddBone("eyeR", "root", new Vector2(0.17f, 0.06f));
        d.AddBone("browL", "root", new Vector2(-0.17f, 0.22f));
        d.AddBone("browR", "root", new Vector2(0.17f, 0.22f));
        d.AddBone("mouth", "root", new Vector2(0, -0.13f));
        d.AddBone("sweat", "root", new Vector2(0.4f, 0.2f));

        d.AddSlot("cheekL", "cheekL", "cheek");
        d.AddSlot("cheekR", "cheekR", "cheek");
        d.AddSlot("eyeL", "eyeL", "eye_open");
        d.AddSlot("eyeR", "eyeR", "eye_open");
        // Brows and sweat start empty; they appear when a clip attaches a picture, as "khochiu",
        // "tucgian" and "daudon" do.
        d.AddSlot("browL", "browL", null);
        d.AddSlot("browR", "browR", null);
        d.AddSlot("mouth", "mouth", "mouth_smile");
        d.AddSlot("sweat", "sweat", null);

        // Puts each shared picture under each slot, so a clip may show any shared name in any slot
        // without a list of allowed pairs. It runs over d.Slots, so a slot added after this loop
        // would get none. Cheeks are not among the shared names because their colour depends on
        // the skin.
        foreach (var slot in d.Slots)
            foreach (var name in CharacterFaceSprites.SharedNames)
                d.DefaultSkin.SetAttachment(slot.Index, name, CharacterFaceSprites.Shared(name));
        // The first palette also colours the default skin, so the list must hold at least one; an
        // empty list fails here.
        Blush(d.DefaultSkin, skins[0]);
        foreach (var p in skins) Blush(d.AddSkin(p.Skin), p);

        Defaults(d);
        Expressions(d);
        return d;
    }

    private static void Blush(Skin skin, CharacterPalette p) =>
        skin.SetAttachment("cheekL", "cheek", CharacterFaceSprites.Cheek(p.Skin)).SetAttachment("cheekR", "cheek", CharacterFaceSprites.Cheek(p.Skin));

    /// <summary>
    /// Adds "default_1" to "default_6". Each gets a mouth, a slow rise and fall, and its blinks;
    /// faces 3 to 6 then get one more trait, while 1 and 2 differ by mouth and blink alone.
    /// </summary>
    private static void Defaults(SkeletonData d)
    {
        // The movements begin and end on the same values, so a repeat joins without a jump. The
        // literal 1.6 in the cases below is half of this length and must change with it.
        const float length = 3.2f;
        string[] mouths = ["mouth_smile", "mouth_grin", "mouth_o", "mouth_flat", "mouth_smile", "mouth_smile"];
        for (var n = 1; n <= DefaultFaces; n++)
        {
            var clip = d.AddClip("default_" + n, length)
                .Attach("mouth", Show(0, mouths[n - 1]))
                .Translate("root", At(0, 0, 0, S), At(length / 2, 0, 0.015f, S), At(length, 0, 0));
            // Blinks at their own moments per face, so neighbours on screen do not blink together.
            var blink = 2.3f + 0.12f * n;
            // Face 1 blinks at 2.42 and face 6 at 3.02, whose eyes reopen at 3.14, just inside the
            // 3.2 of the clip. A seventh face would reopen at 3.26, past the end. Face 2 has an
            // extra early blink at 1.1.
            Blink(clip, n == 2 ? [1.1f, blink] : [blink]);
            switch (n)
            {
                case 3:
                    // A glance aside: the eyes arrive at 0.8, hold until 1.8 and are back by 2.2,
                    // before this face's blink at 2.66.
                    clip.Translate("eyeL", At(0, 0, 0, S), At(0.8f, 0.03f, 0.01f), At(1.8f, 0.03f, 0.01f, S), At(2.2f, 0, 0))
                        .Translate("eyeR", At(0, 0, 0, S), At(0.8f, 0.03f, 0.01f), At(1.8f, 0.03f, 0.01f, S), At(2.2f, 0, 0));
                    break;
                case 4:
                    clip.Translate("eyeL", At(0, -0.03f, 0, S), At(1.6f, 0.03f, 0, S), At(length, -0.03f, 0))
                        .Translate("eyeR", At(0, -0.03f, 0, S), At(1.6f, 0.03f, 0, S), At(length, -0.03f, 0));
                    break;
                case 5:
                    // Tilts the whole head; it shares the root bone with the rise and fall above,
                    // one as rotation and the other as translation.
                    clip.Rotate("root", At(0, -4, S), At(1.6f, 4, S), At(length, -4));
                    break;
                case 6:
                    // A single key holds the eyes at 60 percent height for a sleepy look. The
                    // blink swaps pictures and leaves this scale alone.
                    clip.Scale("eyeL", At(0, 1, 0.6f)).Scale("eyeR", At(0, 1, 0.6f));
                    break;
            }
        }
    }

    /// <summary>
    /// Turns blink moments into picture swaps, each closed for 0.12 seconds. Keys are added in the
    /// order given, so times must rise and lie more than 0.12 apart: [1.1, 2.54] gives open at 0,
    /// closed at 1.1, open at 1.22, closed at 2.54 and open at 2.66.
    /// </summary>
    private static void Blink(SkeletonClip clip, float[] times)
    {
        var keys = new List<Keyframe> { Show(0, "eye_open") };
        foreach (var t in times)
        {
            keys.Add(Show(t, "eye_closed"));
            keys.Add(Show(t + 0.12f, "eye_open"));
        }
        var k = keys.ToArray();
        // Both eyes take the same keys, so they close together.
        clip.Attach("eyeL", k).Attach("eyeR", k);
    }

    /// <summary>
    /// Adds the expression clips, whose names callers use as plain strings. Left and right brows
    /// take opposite angles to mirror each other. In "khochiu" the drop slides down 0.08 and fades
    /// out between 0.6 and 0.9, so its return to the top on a repeat is not seen.
    /// </summary>
    private static void Expressions(SkeletonData d)
    {
        // Straining: eyes squeezed, teeth gritted, brows up in the middle, a sweat drop sliding, a shiver.
        d.AddClip("khochiu", 0.9f)
            .Attach("eyeL", Show(0, "eye_squeeze_l")).Attach("eyeR", Show(0, "eye_squeeze_r"))
            .Attach("browL", Show(0, "brow")).Attach("browR", Show(0, "brow"))
            .Rotate("browL", At(0, 16)).Rotate("browR", At(0, -16))
            .Attach("mouth", Show(0, "mouth_grit"))
            .Attach("sweat", Show(0, "sweat"))
            .Translate("sweat", At(0, 0, 0, Ease.InQuad), At(0.9f, 0, -0.08f))
            .Tint("sweat", At(0, Color.White), At(0.6f, Color.White, S), At(0.9f, Color.White.WithAlpha(0)))
            .Translate("root", At(0, 0, 0), At(0.1f, 0.012f, 0), At(0.2f, -0.012f, 0), At(0.3f, 0.012f, 0), At(0.4f, 0, 0), At(0.9f, 0, 0));

        // Delighted: smiling eyes, a wide open smile, cheeks glowing, a little bounce.
        d.AddClip("vui", 0.8f)
            .Attach("eyeL", Show(0, "eye_happy")).Attach("eyeR", Show(0, "eye_happy"))
            .Attach("mouth", Show(0, "mouth_open"))
            .Scale("cheekL", At(0, 1.15f, 1.15f)).Scale("cheekR", At(0, 1.15f, 1.15f))
            .Translate("root", At(0, 0, 0, Ease.OutQuad), At(0.4f, 0, 0.035f, Ease.InQuad), At(0.8f, 0, 0))
            .Scale("mouth", At(0, 1, 1, S), At(0.4f, 1.08f, 0.92f, S), At(0.8f, 1, 1));

        // Licking the lips: the tongue goes corner to corner.
        d.AddClip("liemmep", 1.2f)
            .Attach("eyeL", Show(0, "eye_happy")).Attach("eyeR", Show(0, "eye_happy"))
            .Attach("mouth", Show(0, "mouth_lick_r"), Show(0.4f, "mouth_smile"), Show(0.5f, "mouth_lick_l"), Show(0.9f, "mouth_smile"))
            .Translate("mouth", At(0, 0.02f, 0, S), At(0.45f, -0.02f, 0, S), At(0.9f, 0.02f, 0, S), At(1.2f, 0.02f, 0))
            .Rotate("root", At(0, 3, S), At(0.6f, -3, S), At(1.2f, 3));

        // Angry: brows down in a V, a frown, cheeks flushed, a shake.
        var flushed = new Color(1f, 0.35f, 0.35f, 1f);
        // The shake fills the first 0.2 seconds and the face then rests until 0.8. The cheeks
        // start and end flushed and pass through their own colour at 0.4, so the flush pulses once
        // per round.
        d.AddClip("tucgian", 0.8f)
            .Attach("browL", Show(0, "brow")).Attach("browR", Show(0, "brow"))
            .Rotate("browL", At(0, -22)).Rotate("browR", At(0, 22))
            .Translate("browL", At(0, 0, -0.035f)).Translate("browR", At(0, 0, -0.035f))
            .Scale("eyeL", At(0, 1, 0.8f)).Scale("eyeR", At(0, 1, 0.8f))
            .Attach("mouth", Show(0, "mouth_frown"))
            .Tint("cheekL", At(0, flushed, S), At(0.4f, Color.White, S), At(0.8f, flushed))
            .Tint("cheekR", At(0, flushed, S), At(0.4f, Color.White, S), At(0.8f, flushed))
            .Translate("root", At(0, 0, 0), At(0.05f, 0.014f, 0), At(0.1f, -0.014f, 0), At(0.15f, 0.014f, 0), At(0.2f, 0, 0), At(0.8f, 0, 0));

        // In pain: crossed-out eyes, a wavering mouth, worried brows, a sweat drop, a wobble.
        d.AddClip("daudon", 1.0f)
            .Attach("eyeL", Show(0, "eye_x")).Attach("eyeR", Show(0, "eye_x"))
            .Attach("browL", Show(0, "brow")).Attach("browR", Show(0, "brow"))
            .Rotate("browL", At(0, 18)).Rotate("browR", At(0, -18))
            .Attach("mouth", Show(0, "mouth_wavy"))
            .Attach("sweat", Show(0, "sweat"))
            .Rotate("root", At(0, -5, S), At(0.5f, 5, S), At(1.0f, -5));
    }
}
