/*
 * Draws the thought bubble that opens beside a character and drives its two animations.
 * CharacterRig.Dress calls Dress here, which makes sure the shared sprite is in the library, hangs
 * a picture object under the idea object, and then sets up the animator that moves both. Scale is
 * animated on the idea object itself, while the bob and the closing fade act on the picture child.
 */
using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using static Reachout.Game.art.character.CharacterShapes;

namespace Reachout.Game.art.character;

/// <summary>
/// The idea bubble: a thought cloud with a glowing bulb, trailing puffs towards the character. It
/// bobs while open ("canvasideaidle") and pops away on "canvasideaclose".
/// </summary>
internal static class IdeaBubbleArt
{
    public const string SpriteName = "char/idea";
    public const string IdleState = "canvasideaidle";
    public const string CloseState = "canvasideaclose";
    /// <summary>
    /// Names the child object and is also the target of the animator tracks, so both must use this
    /// same constant.
    /// </summary>
    private const string Picture = "bubble";

    /// <summary>Puts the bubble's picture under idea and gives its animator the two states.</summary>
    public static Animator Dress(GameObject idea, int sortingOrder, bool facingLeft)
    {
        var lib = idea.World.Renderers.Sprites;
        // One sprite serves every bubble in this library; it has to be registered before the Get
        // below.
        if (!lib.Contains(SpriteName)) lib.Register(Bubble());
        var picture = new GameObject(Picture);
        picture.Transform.SetParent(idea.Transform, false);
        var r = picture.AddComponent<SpriteRenderer>();
        r.Sprite = lib.Get(SpriteName);
        r.SortingOrder = sortingOrder;
        // The puffs trail down towards the character, on its side.
        r.FlipX = facingLeft;

        var animator = idea.GetComponent<Animator>() ?? idea.AddComponent<Animator>();
        // The single scale key puts the bubble back to full size after a close has shrunk it to 0.
        // The bob rises 0.05 by time 0.9 and is back at 0 by 1.8, so the loop joins without a
        // jump.
        animator.AddState(new AnimatorState(IdleState, loop: true)
            .Track(StateProperty.Scale, new StateKey(0, 1f))
            .Track(StateProperty.Alpha, new StateKey(0, 1f))
            .Track(Picture, StateProperty.PositionY, new StateKey(0, 0f), new StateKey(0.9f, 0.05f, KeyEase.InOutQuad), new StateKey(1.8f, 0f, KeyEase.InOutQuad)));
        // Swells to 1.15 by 0.1, then shrinks to nothing by 0.3; the picture stays opaque during
        // the swell and fades only while shrinking.
        animator.AddState(new AnimatorState(CloseState)
            .Track(StateProperty.Scale, new StateKey(0, 1f), new StateKey(0.1f, 1.15f, KeyEase.OutQuad), new StateKey(0.3f, 0f, KeyEase.InQuad))
            .Track(Picture, StateProperty.Alpha, new StateKey(0, 1f), new StateKey(0.1f, 1f), new StateKey(0.3f, 0f)));
        animator.DefaultState = IdleState;
        animator.Play(IdleState);
        return animator;
    }

    private static Sprite Bubble()
    {
        // The first five puffs overlap into the cloud; the last two are the trail, shrinking
        // towards the lower left corner.
        var size = new Vector2(1.0f, 0.85f);
        (Vector2 c, Vector2 r)[] puffs =
        [
            (new(0.52f, 0.5f), new(0.3f, 0.22f)), (new(0.32f, 0.52f), new(0.17f, 0.15f)), (new(0.72f, 0.52f), new(0.17f, 0.15f)),
            (new(0.44f, 0.66f), new(0.16f, 0.14f)), (new(0.62f, 0.66f), new(0.15f, 0.13f)),
            (new(0.2f, 0.24f), new(0.055f, 0.055f)), (new(0.1f, 0.1f), new(0.035f, 0.035f)),
        ];
        var shapes = new List<SpriteShape>();
        // Ink puffs a stroke larger, then white ones over them: one outline round the whole cloud.
        foreach (var (c, r) in puffs)
            shapes.Add(new EllipseShape { Center = c, Radii = r + new Vector2(OutlineWidth), Fill = ShapeFill.Solid(CharacterPalette.Ink), Shadow = ShapeShadow.Soft(0.04f) });
        // A second full pass is needed: drawing ink and white puff by puff would leave dark rims
        // across the neighbours already painted.
        foreach (var (c, r) in puffs)
            shapes.Add(new EllipseShape { Center = c, Radii = r, Fill = ShapeFill.Gradient(Color.White, Color.FromHex("#e9f1ff")) });
        // The bulb's parts are offsets from this point, back to front: glow, glass, socket, glint.
        // The socket's top at -0.06 meets the bottom of the glass, 0.03 - 0.09.
        var bulb = new Vector2(0.52f, 0.56f);
        shapes.Add(Ellipse(bulb + new Vector2(0, 0.02f), new(0.16f, 0.16f), ShapeFill.Solid(Color.FromHex("#fff3b0").WithAlpha(0.7f)), outline: false));
        shapes.Add(Ellipse(bulb + new Vector2(0, 0.03f), new(0.085f, 0.09f), ShapeFill.Gradient(Color.FromHex("#fff07a"), Color.FromHex("#ffc933"))));
        shapes.Add(new RoundedRectShape { Min = bulb + new Vector2(-0.045f, -0.13f), Max = bulb + new Vector2(0.045f, -0.06f), Radius = 0.02f, Fill = ShapeFill.Gradient(Color.FromHex("#b9c2cf"), Color.FromHex("#8a94a3")), Outline = new ShapeOutline(CharacterPalette.Ink, 0.025f) });
        shapes.Add(Dot(bulb + new Vector2(-0.03f, 0.07f), 0.02f, Color.White.WithAlpha(0.9f)));
        // The pivot is a fraction of the size: centred across, and 0.1 * 0.85 = 0.085 up, near the
        // height of the smallest puff.
        return new Sprite(SpriteName, size, shapes, new Vector2(0.5f, 0.1f));
    }
}
