using Xunit;

namespace Reachout.Game.Tests.level;

/// <summary>Out of focus the level holds still and goes quiet; back in focus it carries on from where it was.</summary>
public sealed class FocusPauseTests : HazardLevelTestBase
{
    [Fact]
    public void Hazards_routines_and_sound_wait_while_the_window_is_out_of_focus()
    {
        Play("""[{ "type": "Move", "waypoints": [[-2, 0], [2, 0]], "speed": 2 }]""");
        var walker = Hazard(0);
        Host.Frames(5);
        // The level is won: the character's win animation follows half a second later, on a game-time routine.
        Level.CheckState(2);

        Host.Focus(false);
        var at = At(walker.GameObject);
        Host.RunFor(2f);
        Assert.Equal(at, At(walker.GameObject));
        Assert.NotEqual("finishToWin", Character.sa.CurrentAnimationName);
        Assert.True(World.Audio.Muted);

        Host.Focus(true);
        Assert.False(World.Audio.Muted);
        Assert.Equal(1f, World.Time.TimeScale);
        Host.RunFor(0.6f);
        Assert.Equal("finishToWin", Character.sa.CurrentAnimationName);
    }
}
