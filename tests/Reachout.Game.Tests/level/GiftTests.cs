/*
 * Checks the gift of a level from being offered, through its flight to the gift bar, to the bar's
 * new fill. Taking it changes the save at once, while the bar is redrawn only when the flight
 * ends. The flight advances in physics steps, so the tests run the host for a set time and compare
 * distance and scale with fixed speeds.
 */
using System.Numerics;
using Reachout.Game.state;
using Xunit;

namespace Reachout.Game.Tests.level;

public sealed class GiftTests : LevelTestBase
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_gift_is_offered_until_it_is_taken(bool taken, bool shown)
    {
        // Gifts are remembered per level, under the same zero-based index.
        StartLevel(2, s => s.takenGift[2] = taken);
        Assert.Equal(shown, Level.giftObj!.ActiveSelf);
    }

    [Fact]
    public void A_taken_gift_flies_to_the_bar_shrinking_and_then_redraws_it()
    {
        StartLevel(2, s => s.tut = 3);
        var gift = Level.giftObj!;
        Assert.Equal(new Vector2(1, 1), Level.scaleDuongDua);

        Game.AddGift(false);
        DataParam.duongduafly = true;
        // Sets the target of the flight, so posDuongDua is read only after this.
        Level.SetPosForDuongDuaFly();
        Assert.True(Save.takenGift[2]);
        Assert.Equal(1, Save.totalTakeGift);
        Assert.Equal("liemmep", Character.saFace.CurrentAnimationName);
        Assert.Equal(0f, Game.giftProcess!.FillAmount);

        var target = Level.posDuongDua;
        var start = new Vector2(gift.Transform.Position.X, gift.Transform.Position.Y);
        var distance = Vector2.Distance(start, target);
        // At 10 units a second a shorter way would be finished before the check after one second.
        Assert.True(distance > 10, $"the marker is {distance} units away");

        Host.RunFor(1f); // 50 physics steps
        var p = gift.Transform.Position;
        Assert.Equal(10f, Vector2.Distance(start, new Vector2(p.X, p.Y)), 2);
        // The scale drops by 0.5 a second, or 0.01 in each of the 50 steps.
        Assert.Equal(0.5f, Level.scaleDuongDua.X, 3);
        Assert.Equal(0.5f, gift.Transform.LocalScale.X, 3);
        Assert.Equal(0f, gift.Transform.LocalScale.Z);

        var landing = SecondsUntil(() => !DataParam.duongduafly);
        // The flight ends within 0.1 of the target. For a distance of 12 that is 11.9 / 10 = 1.19
        // s, of which the first second has already run.
        Assert.InRange(1f + landing, (distance - 0.1f) / 10f - 0.03f, (distance - 0.1f) / 10f + 0.03f);
        Assert.False(gift.ActiveSelf);
        Assert.Equal(0.2f, Game.giftProcess.FillAmount, 4);
    }

    [Fact]
    public void The_gift_shrinks_to_three_tenths_in_one_and_four_tenths_seconds()
    {
        StartLevel(2, s => s.tut = 3);
        DataParam.duongduafly = true;
        Level.posDuongDua = new Vector2(100, 0); // far away: it keeps flying
        Host.RunFor(1.4f);
        // 1 - 1.4 * 0.5 = 0.3, and the further half second shows that the scale stops there.
        Assert.Equal(0.3f, Level.scaleDuongDua.X, 3);
        Host.RunFor(0.5f);
        Assert.Equal(0.3f, Level.scaleDuongDua.X, 3);
        Assert.True(DataParam.duongduafly);
    }

    /// <summary>
    /// The fill is gifts / 5, capped at 1, so 7 gifts look like 5. The marker follows the fill but
    /// stops at 0.95.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f)]
    [InlineData(2, 0.4f, 0.4f)]
    [InlineData(5, 1f, 0.95f)]
    [InlineData(7, 1f, 0.95f)]
    public void The_gift_bar_fills_a_fifth_per_gift_with_its_marker_at_the_fill(int gifts, float fill, float marker)
    {
        StartLevel(2, s => s.totalTakeGift = gifts);
        Assert.Equal(fill, Game.giftProcess!.FillAmount, 4);
        Assert.Equal(marker, Game.duongdua!.AnchorMin.X, 4);
        Assert.Equal(marker, Game.duongdua.AnchorMax.X, 4);
        Assert.Equal(marker, Game.posDuongDua.X, 4);
    }
}
