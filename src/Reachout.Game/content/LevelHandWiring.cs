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
        if (standIn.IsAlive()) standIn.Visible = false;
        var palm = new GameObject("palm");
        palm.Transform.SetParent(c.HandPicture.Transform, worldPositionStays: false);
        palm.Transform.LocalRotation = -90f;
        hand.handPicture = palm.AddComponent<SpriteRenderer>();
        hand.spriteOpen = sprites.Get(ArtNames.HandOpen);
        hand.spriteClosed = sprites.Get(ArtNames.HandClosed);
        hand.handPicture.Sprite = hand.spriteOpen;
        FitToTouch(palm, hand.handPicture);
        // In front of what the hand carries (drawn at 12), so the fist is seen to grip it.
        hand.handPicture.SortingOrder = 13;
        c.HoldPoint.Transform.Rotation = 90f;
        c.HandPicture.Transform.Rotation = 90f;
        return hand;
    }

    /// <summary>
    /// What is seen is what touches: the open hand is drawn centred on the hand's circle, its
    /// fingertips at the circle's edge, so a hand that looks as if it touches something does.
    /// </summary>
    private static void FitToTouch(GameObject palm, SpriteRenderer picture)
    {
        var sprite = picture.Sprite!;
        var drawn = PictureReach.Of(sprite);
        var scale = LevelCharacterBuilder.HandRadius / MathF.Max(drawn.Extents.X, drawn.Extents.Y);
        picture.Size = sprite.Size * scale;
        var centre = (drawn.Center - sprite.Pivot * sprite.Size) * scale;
        // The palm is turned a quarter back: its (x, y) lies along the picture's (y, -x).
        palm.Transform.LocalPosition = new Vector3(-centre.Y, centre.X, 0);
    }
}
