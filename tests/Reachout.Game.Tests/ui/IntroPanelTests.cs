/*
 * Checks how the intro panel opens, times its close and picks its layout. Each test loads a level
 * through `InLevel`, which marks every intro as shown, and clears a flag in the setup so that the
 * panel opens. `Host.RunFor` then moves time to just before and just after an expected change.
 */
using Reachout.Engine.Audio;
using Reachout.Game.ui;
using Xunit;

namespace Reachout.Game.Tests.ui;

public sealed class IntroPanelTests : PopUpTestBase
{
    public IntroPanelTests() : base(levels: 260) { }

    private IntroPanel Intro => Game.introPanel!;

    [Fact]
    public void The_intro_plays_its_sounds_in_order_and_closes_5_s_after_its_animation_with_the_gameplay_music_back()
    {
        InLevel(3, s => s.showIntro = false);
        Assert.True(Intro.IsOpen);
        Assert.Equal("IntroPanel_0", Intro.Name);

        Host.RunFor(IntroPanelLayout.EndTime + 0.1f);
        Assert.Equal(3, Intro.currentSound);
        var intro = Sound.Events.Where(e => e.Kind == AudioEventKind.PlayOneShot && e.Clip!.StartsWith("intro")).Select(e => e.Clip!).ToArray();
        Assert.Equal(["introChime", "introHello", "introTada"], intro);

        // The clock already stands 0.1 s past the animation, so this stops 0.2 s short of the
        // close; the 0.4 s below lands 0.2 s beyond it.
        Host.RunFor(IntroPanel.CloseDelay - 0.3f);
        Assert.True(Intro.IsOpen);
        Host.RunFor(0.4f);
        Assert.False(Intro.IsOpen);
        var music = Reachout.Game.audio.MusicController.instance!;
        Assert.Equal(1, Array.IndexOf(music.bgsCl, music.music.Clip));
        Assert.Equal(1f, music.music.Volume);
    }

    [Fact]
    public void A_frozen_time_scale_holds_the_close_back()
    {
        InLevel(3, s => s.showIntro = false);
        Host.RunFor(IntroPanelLayout.EndTime + 0.1f);
        World.Time.TimeScale = 0;
        // These 8 s must not count towards the delay: the same two steps as in the unfrozen case
        // still bracket the close.
        Host.RunFor(8);
        Assert.True(Intro.IsOpen);
        World.Time.TimeScale = 1;
        Host.RunFor(IntroPanel.CloseDelay - 0.3f);
        Assert.True(Intro.IsOpen);
        Host.RunFor(0.4f);
        Assert.False(Intro.IsOpen);
    }

    [Theory]
    [InlineData(150, "IntroPanel_1")]
    [InlineData(249, "IntroPanel_2")]
    public void Each_later_intro_has_its_own_layout(int level, string resource)
    {
        // With both flags cleared, only the level index can decide which intro opens.
        InLevel(level, s => { s.showIntro2 = false; s.showIntro3 = false; });
        Assert.Equal(resource, Intro.Name);
        Assert.NotEqual("intro1", Intro.Transform.Find("Panel/Header/Title")!.GameObject.GetComponent<TextNeedTranslate>()!.localize.Term);
    }
}
