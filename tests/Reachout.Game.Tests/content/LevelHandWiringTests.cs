/*
 * Builds a level from a fixture and checks that its HandControl is wired to the arm, rope,
 * colours, collider, sprites and carried object. Parts are found again by name from the hand's
 * parents and compared with Same, because the hand must hold the very objects of the built tree
 * and not equal copies.
 */
using Reachout.Engine.Hosting;
using Reachout.Engine.Kits.Rope;
using Reachout.Engine.Physics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Game.content;
using Reachout.Game.level;
using Xunit;

namespace Reachout.Game.Tests.content;

public class LevelHandWiringTests
{
    private static HandControl BuildHand(string fixture)
    {
        var host = new HeadlessHost();
        var level = LevelFileReader.ReadFile(Fixtures.PathOf(fixture));
        GameObject root = null!;
        host.World.Build(() => root = LevelBuilder.Build(level));
        return root.GetComponentInChildren<HandControl>()!;
    }

    [Fact]
    public void The_hand_gets_its_arm_parts_colours_and_carried_object_from_the_file()
    {
        var hand = BuildHand("every-kind.json");
        // The hand hangs under the arm and the arm under the character; the lookups below start
        // from these.
        var arm = hand.Transform.Parent!;
        var character = arm.Parent!;

        var rope = Assert.IsType<Rope>(hand._ropeEntity);
        Assert.Same(arm.GameObject, rope.GameObject);
        Assert.Same(arm.Find("backEnd"), rope.Anchor);
        Assert.Same(hand.Transform, rope.EndObject);
        // 130 and 0.2 differ from the defaults of 120 and 0.25, so they show that the file's
        // values reached the rope.
        Assert.Equal(130, rope.MaxPieceCount);
        Assert.Equal(0.2f, rope.PieceLength);
        Assert.Equal(Rope.DefaultIgnoreLayer, rope.IgnoreLayer);
        Assert.Equal("LoseObj", rope.HazardTag);
        Assert.Same(rope.Line, hand.ropeLite);
        Assert.NotNull(arm.GameObject.GetComponent<RopeLevelAdapter>());
        Assert.Equal(Color.FromHex("#eebb99"), hand.colorHand);
        Assert.Equal(Color.FromHex("#ff7755"), hand.colorRed);
        // The line has to start in the normal hand colour, not the red one.
        Assert.Equal(hand.colorHand, rope.Line.Color);

        Assert.IsType<CircleCollider2D>(hand.box);
        Assert.False(hand.box!.IsTrigger);
        Assert.Equal(RigidbodyType2D.Kinematic, hand.GetComponent<Rigidbody2D>()!.BodyType);
        Assert.Same(hand.Transform.Find("handPicture"), hand.hand);
        Assert.Same(hand.Transform.Find("posOriginal"), hand.posOriginal);
        Assert.Same(arm.Find("pivot"), hand.pivot);
        Assert.Same(arm.Find("backEnd")!.GameObject, hand.backEnd);
        Assert.Same(character.Find("body")!.GameObject, hand.hero);
        Assert.Same(hand.posOriginal!.Find("childOfHand")!.GameObject, hand.childOfHand);
        Assert.True(hand.dropChildOfHand);
        Assert.Equal(15f, hand.rotationOffset);
        Assert.NotNull(hand.spriteOpen);
        // With one sprite for both, opening and closing the hand would not show.
        Assert.NotSame(hand.spriteOpen, hand.spriteClosed);
    }
}
