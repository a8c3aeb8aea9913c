using System.Numerics;
using Reachout.Engine.Kits.Rope;
using Reachout.Engine.Physics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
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
        var ropeDef = level.Rope;
        var rope = c.Arm.AddComponent<Rope>();
        rope.Anchor = c.BackEnd.Transform;
        rope.EndObject = c.Hand.Transform;
        rope.PieceLength = ropeDef.PieceLength;
        rope.MaxPieceCount = ropeDef.MaxPiece;
        rope.IgnoreLayerName = ropeDef.IgnoreLayer;
        rope.Margin = ArmWidth * 0.5f;
        rope.Line.Width = ArmWidth;
        rope.Line.Color = ropeDef.ColorHand;
        c.Arm.AddComponent<RopeLevelAdapter>().rope = rope;

        var hand = c.Hand.AddComponent<HandControl>();
        hand._levelmanager = m;
        hand._ropeEntity = rope;
        hand.ropeLite = rope.Line;
        hand.colorHand = ropeDef.ColorHand;
        hand.colorRed = ropeDef.ColorRed;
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
        // The hand's art points its fingers up; the picture turns to the pointing angle, so the
        // palm sits a quarter turn back inside it. At rest the hand points up.
        var standIn = c.HandPicture.GetComponent<SpriteRenderer>();
        if (standIn != null) standIn!.Visible = false;
        var palm = new GameObject("palm");
        palm.Transform.SetParent(c.HandPicture.Transform, worldPositionStays: false);
        palm.Transform.LocalRotation = -90f;
        palm.Transform.LocalPosition = new Vector3(-0.12f, 0, 0);
        hand.handPicture = palm.AddComponent<SpriteRenderer>();
        hand.spriteOpen = sprites.Get(ArtNames.HandOpen);
        hand.spriteClosed = sprites.Get(ArtNames.HandClosed);
        hand.handPicture.Sprite = hand.spriteOpen;
        hand.handPicture.Size = new Vector2(0.7f, 0.7f);
        // In front of what the hand carries (drawn at 12), so the fist is seen to grip it.
        hand.handPicture.SortingOrder = 13;
        c.HoldPoint.Transform.Rotation = 90f;
        c.HandPicture.Transform.Rotation = 90f;
        return hand;
    }
}
