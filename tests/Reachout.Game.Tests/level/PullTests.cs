/*
 * Steers the arm to a "WinObj2" target, lets go, and follows the body as it is pulled to the hook
 * and back to the start, until the level is won. One test bends the arm round a block and samples
 * the body every frame to see that it keeps clear; the other times the pull along a straight arm.
 */
using System.Numerics;
using Reachout.Game.level;
using Xunit;
using static Reachout.Game.Tests.level.HandLevels;

namespace Reachout.Game.Tests.level;

/// <summary>A target that pulls the character ("WinObj2") beyond a block the arm goes round.</summary>
public sealed class PullTests : HandTestBase
{
    // The block spans x -2..0.8, y -0.25..0.25; the arm goes round its right end.
    private static readonly Vector2 BlockMin = new(-2f, -0.25f);
    /// <summary>
    /// Both corners must match the Box built in the test: centre -0.6, width 2.8 gives x -2 to 0.8.
    /// </summary>
    private static readonly Vector2 BlockMax = new(0.8f, 0.25f);
    private static readonly Vector2 Hook = new(-0.8f, 2.8f);
    private const float Body = 0.3f;

    /// <summary>
    /// Clamping gives the block's nearest point, so a position inside the block has gap 0. From
    /// (1.5, -0.8) the nearest point is (0.8, -0.25), a gap of about 0.89.
    /// </summary>
    private static float GapToBlock(Vector2 p) => Vector2.Distance(p, Vector2.Clamp(p, BlockMin, BlockMax));

    [Fact]
    public void The_body_goes_round_the_arm_s_bends_to_the_hook_and_back_the_same_way_never_through_the_block()
    {
        Play(Level(Target("WinObj2", Hook.X, Hook.Y), Box(-0.6f, 0, 2.8f, 0.5f)));
        // Goes out to the right, up past the block's end and only then left to the hook, so the
        // arm is laid round both right corners.
        Steer(new Vector2(1.5f, -0.8f), new Vector2(1.5f, 0.7f), Hook);
        Assert.Equal(2, IsDone);
        Assert.Equal(2, Arm.Path!.BendCount);

        Release();
        var nearest = float.MaxValue;
        var closestToHook = float.MaxValue;
        var pastTheEnd = 0;
        Assert.True(Host.RunUntil(() =>
        {
            var body = Motion.Flat(Hand.hero!.Transform.Position);
            nearest = MathF.Min(nearest, GapToBlock(body));
            closestToHook = MathF.Min(closestToHook, Vector2.Distance(body, Hook));
            // Counts frames level with the block. A single frame not right of it costs 1000, more
            // than the roughly 600 frames in 10 seconds could win back.
            if (body.Y > BlockMin.Y && body.Y < BlockMax.Y) pastTheEnd += body.X > BlockMax.X ? 1 : -1000;
            return Decided(Statelevel.win);
        }, 10), "the level was not won");

        Assert.True(nearest >= Body, $"the body came within {nearest} of the block");
        Assert.True(closestToHook < 0.3f, $"the body got only within {closestToHook} of the hook");
        // Beside the block both ways, always round its right end.
        Assert.True(pastTheEnd >= 2, $"the body passed beside the block {pastTheEnd} times");
        Assert.Equal(Hand.backEnd!.Transform, Hand.hero!.Transform.Parent);
    }

    [Fact]
    public void With_a_straight_arm_the_body_goes_straight_to_the_hook_at_ten_units_a_second()
    {
        Play(Level(Target("WinObj2", 0, 1)));
        Steer(new Vector2(0, 1));
        var from = Motion.Flat(Hand.backEnd!.Transform.Position);

        Release();
        var took = SecondsUntil(() => Hand.isMovePointStart);

        Assert.Equal(1, Arm.PieceCount);
        var travelled = Vector2.Distance(from, Motion.Flat(Hand.backEnd.Transform.Position));
        // The hook is about 5 units from the start, so the pull takes about half a second; 0.05
        // allows for three frames.
        Assert.Equal(travelled / HandControl.TakeInSpeed, took, 0.05f);
        SecondsUntil(() => Decided(Statelevel.win));
        // By the time of the win the back end has returned to the start point.
        AssertNear(new Vector2(0, -4), Motion.Flat(Hand.backEnd.Transform.Position), 0.011f);
    }
}
