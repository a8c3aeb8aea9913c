using Reachout.Engine.Kits.Rope;
using Reachout.Engine.Physics;
using Reachout.Engine.Render;
using Reachout.Game.art;
using Reachout.Game.level;

namespace Reachout.Game.content;

/// <summary>
/// The hand and its arm from the level file: the rope on the "arm" from "backEnd" to the hand with
/// its piece length, limit, ignore layer and colours; the hand's collider, picture, hold point,
/// pointer, body to pull and carried object.
/// </summary>
internal static class LevelHandWiring
{
    public const float ArmWidth = 0.14f;

    public static HandControl Fill(CharacterParts c, LevelFile level, LevelManager m)
    {
        var spec = level.Rope;
        var rope = c.Arm.AddComponent<Rope>();
        rope.Anchor = c.BackEnd.Transform;
        rope.EndObject = c.Hand.Transform;
        rope.PieceLength = spec.PieceLength;
        rope.MaxPieceCount = spec.MaxPiece;
        rope.IgnoreLayerName = spec.IgnoreLayer;
        rope.Margin = ArmWidth * 0.5f;
        rope.Line.Width = ArmWidth;
        rope.Line.Color = spec.ColorHand;
        c.Arm.AddComponent<RopeLevelAdapter>().rope = rope;

        var hand = c.Hand.AddComponent<HandControl>();
        hand._levelmanager = m;
        hand._ropeEntity = rope;
        hand.ropeLite = rope.Line;
        hand.colorHand = spec.ColorHand;
        hand.colorRed = spec.ColorRed;
        hand.box = c.Hand.GetComponent<Collider2D>();
        hand.hand = c.HandPicture.Transform;
        hand.posOriginal = c.HoldPoint.Transform;
        hand.pivot = c.Pivot.Transform;
        hand.hero = c.Body;
        hand.backEnd = c.BackEnd;
        hand.childOfHand = c.Carry;
        hand.dropChildOfHand = level.Hand.Carry?.Drop ?? false;
        hand.rotationOffset = level.Hand.RotationOffset;

        var sprites = c.Hand.World.Renderers.Sprites;
        foreach (var s in HandArt.All())
            if (!sprites.Contains(s.Name)) sprites.Register(s);
        hand.handPicture = c.HandPicture.GetComponent<SpriteRenderer>();
        hand.spriteOpen = sprites.Get(ArtNames.HandOpen);
        hand.spriteClosed = sprites.Get(ArtNames.HandClosed);
        if (hand.handPicture != null)
        {
            hand.handPicture!.Sprite = hand.spriteOpen;
            hand.handPicture.Size = new System.Numerics.Vector2(0.7f, 0.7f);
        }
        return hand;
    }
}
