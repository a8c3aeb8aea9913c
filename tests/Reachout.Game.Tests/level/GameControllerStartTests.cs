/*
 * Starts levels with different saved states and checks what the start itself shows, plays, logs
 * and stores. StartLevel takes a zero-based index and an optional change to the save, and a second
 * call without that change carries on with the same save. Tests of things that happen once rely on
 * this: the first start sets a flag, and the second must respect it.
 */
using Reachout.Game.ui;
using Xunit;

namespace Reachout.Game.Tests.level;

public sealed class GameControllerStartTests : LevelTestBase
{
    /// <summary>
    /// The intro tests need indices as high as 249, and index 400 has to lie beyond the end.
    /// </summary>
    public GameControllerStartTests() : base(levels: 300) { }

    [Fact]
    public void A_new_player_starts_the_first_level_without_hint_and_skip()
    {
        StartLevel(0, s => s.session = 1);
        Assert.False(Game.btnHint!.GameObject.ActiveSelf);
        Assert.False(Game.btnSkip!.GameObject.ActiveSelf);
        Assert.Contains("PLAY_LEVEL_EVENT:1", Events);
        Assert.Contains("FLOW_FIRST_OPEN:play_level_001", Events);
        Assert.Equal(1, BackgroundTrack);
        Assert.True(Level.hint!.GameObject.ActiveSelf);
        Assert.True(Level.tut!.ActiveSelf);
        Assert.Equal("Level 1", Game.txtCrrLevel!.text.Content);
        Assert.Equal("skin0", Character.sa.Skin);
        Assert.True(Ads.BannerShown);
    }

    /// <summary>
    /// The text holds the index plus one, padded to three digits: 6 gives 007, 41 gives 042 and 122
    /// stays 123. The cases at 98 and 99 cover the step from two digits to three.
    /// </summary>
    [Theory]
    [InlineData(6, "play_level_007")]
    [InlineData(41, "play_level_042")]
    [InlineData(98, "play_level_099")]
    [InlineData(99, "play_level_100")]
    [InlineData(122, "play_level_123")]
    public void First_open_texts_carry_the_level_number_to_three_digits(int currentLevel, string text)
    {
        // Marks the tutorial, rating and first two intros as done, so their panels do not open
        // during these starts.
        StartLevel(currentLevel, s => { s.session = 1; s.tut = 3; s.rated = true; s.showIntro = s.showIntro2 = true; });
        Assert.Contains("FLOW_FIRST_OPEN:" + text, Events);
        Game.FirstOpenWin();
        Game.FirstOpenLose();
        Assert.Contains("FLOW_FIRST_OPEN:" + text.Replace("play", "win"), Events);
        Assert.Contains("FLOW_FIRST_OPEN:" + text.Replace("play", "lose"), Events);
    }

    [Fact]
    public void First_open_texts_are_sent_only_on_the_first_launch()
    {
        StartLevel(6, s => { s.session = 2; s.rated = true; s.showIntro = true; });
        Game.FirstOpenWin();
        Assert.DoesNotContain(Events, e => e.StartsWith("FLOW_FIRST_OPEN"));
    }

    [Theory]
    [InlineData(3, "IntroPanel_0")]
    [InlineData(150, "IntroPanel_1")]
    [InlineData(249, "IntroPanel_2")]
    public void An_intro_opens_once_at_its_level_with_silent_intro_music(int currentLevel, string resource)
    {
        StartLevel(currentLevel, s => s.tut = 3);
        Assert.Equal(resource, Game.introPanel!.Name);
        Assert.True(Game.introPanel.IsOpen);
        Assert.Equal(2, BackgroundTrack);
        Assert.Equal(0, Music.music.Volume);
        Assert.True(currentLevel switch { 3 => Save.showIntro, 150 => Save.showIntro2, _ => Save.showIntro3 });

        // Uses the save left by the first start, in which the intro is marked as shown, so normal
        // play music at full volume is expected.
        StartLevel(currentLevel);
        Assert.Null(Game.introPanel);
        Assert.Equal(1, BackgroundTrack);
        Assert.Equal(1, Music.music.Volume);
    }

    [Fact]
    public void The_rating_prompt_opens_once_at_level_six()
    {
        StartLevel(5, s => s.tut = 3);
        Assert.True(Game.ratePanel!.IsOpen);
        Assert.True(Save.rated);
        // The rated flag is set when the prompt opens, before the player closes it.
        Game.ratePanel.CloseMe();

        StartLevel(5);
        Assert.Null(Game.ratePanel);
    }

    [Fact]
    public void After_the_tutorial_the_help_button_shows_on_every_fourth_level_start()
    {
        var shown = new List<bool>();
        for (var i = 0; i < 8; i++)
        {
            StartLevel(10, s => s.tut = 3);
            shown.Add(Game.btnHelp!.ActiveSelf);
        }
        // The count runs on across level starts, so the button shows on the 4th and the 8th.
        Assert.Equal([false, false, false, true, false, false, false, true], shown);
    }

    [Fact]
    public void During_the_tutorial_the_help_button_stays_hidden_and_is_not_counted()
    {
        StartLevel(0, s => s.tut = 2);
        StartLevel(0);
        Assert.False(Game.btnHelp!.ActiveSelf);
        // The counter is static and outlives the level, so starts during the tutorial must not add
        // to it.
        Assert.Equal(0, GameController.countShowHelp);
    }

    [Fact]
    public void A_level_past_the_shipped_ones_restarts_at_the_first()
    {
        StartLevel(400, s => s.tut = 3);
        Assert.Equal(0, Save.currentLevel);
        Assert.Equal("Level1", Level.Name);
        // Index 400 is looked up as level401, and the failed lookup leaves its path in the log
        // before the game falls back to index 0.
        Assert.True(World.Log.Contains("AllLevel/level401"));
    }
}
