using System.Numerics;
using Reachout.Engine.Scene;

namespace Reachout.Game.content;

/// <summary>
/// Builds the character: "Character" at its position with the "body" (the face below it), the idea
/// bubble "CanvasIdea" (their pictures and animations come from the character's rig), and the "arm": the rope's anchor end "backEnd", the steering "pivot" and the
/// "hand" object (its picture "handPicture", the hold point "posOriginal", an optional carried object).
/// </summary>
internal static class LevelCharacterBuilder
{
    public const float HandRadius = 0.25f;

    public static CharacterParts Build(Transform parent, LevelFile level)
    {
        var c = level.Character;
        var root = LevelObjects.Child(parent, "Character", c.Position);
        var body = LevelObjects.Child(root.Transform, "body", c.Position);
        if (c.Flip) body.Transform.LocalScale = new Vector3(-1, 1, 1);
        var face = LevelObjects.Child(body.Transform, "face", c.Position + new Vector2(0, 0.35f));
        var facing = c.Flip ? -1f : 1f;
        var idea = LevelObjects.Child(root.Transform, "CanvasIdea", c.Position + new Vector2(0.9f * facing, 1.1f));

        var arm = LevelObjects.Child(root.Transform, "arm");
        var backEnd = LevelObjects.Child(arm.Transform, "backEnd", c.Position);
        var start = level.HandStart;
        var pivot = LevelObjects.Child(arm.Transform, "pivot", start);
        var hand = LevelObjects.Child(arm.Transform, "hand", start);
        LevelPhysics.Circle(hand, HandRadius, trigger: false);
        LevelPhysics.Kinematic(hand);
        var picture = LevelObjects.Child(hand.Transform, "handPicture");
        LevelArt.Sprite(picture, "hand", new Vector2(0.5f, 0.5f), LevelArt.HandOrder);
        var hold = LevelObjects.Child(hand.Transform, "posOriginal");
        GameObject? carry = null;
        if (level.Hand.Carry is { } cs)
        {
            carry = LevelObjects.Child(hold.Transform, "childOfHand");
            LevelArt.Sprite(carry, cs.Look, new Vector2(0.45f, 0.45f), LevelArt.HandOrder + 1);
        }
        return new CharacterParts(root, body, face, idea, arm, backEnd, hand, picture, hold, pivot, carry);
    }
}
