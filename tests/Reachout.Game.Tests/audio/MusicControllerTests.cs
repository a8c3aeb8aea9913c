/*
 * Exercises the music controller against a recording audio device, covering settings, clicks,
 * result sounds, ads and scene changes. Each test builds a MusicRig, which writes the saved
 * settings, builds the controller and runs one frame so that the settings are already applied.
 * Tests then call the controller and compare "channel:clip" strings. Sounding lists everything
 * that is playing, muted or not, while Audible leaves out what is muted, and the gap between the
 * two shows that muting does not stop playback.
 */
using Reachout.Engine.Scene;
using Reachout.Game.audio;
using Xunit;

namespace Reachout.Game.Tests.audio;

public class MusicControllerTests
{
    /// <summary>
    /// The effect channels, which with "music" make eight. Each string is looked up as a child
    /// object's name under the controller, so renaming a channel there breaks these tests.
    /// </summary>
    private static readonly string[] Effects =
        ["soundOther", "soundfinishToLose", "soundpopUpLose", "soundBtnLoseDisplay", "soundpopUpWin", "soundfinishToWin", "soundBtnWinDisplay"];

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void On_start_the_channels_follow_the_music_and_sound_settings(bool offmusic, bool offsound)
    {
        var rig = new MusicRig(offmusic, offsound);
        Assert.Equal(offmusic, rig.Music.music.Mute);
        Assert.All(Effects, name => Assert.Equal(offsound, rig.Channel(name).Mute));
        Assert.True(rig.Music.music.Loop);
        Assert.All(Effects, name => Assert.False(rig.Channel(name).Loop));
    }

    [Theory]
    [InlineData(true, 1, "BtnPlay", "click_button_BtnPlay")]
    [InlineData(false, 1, "BtnPlay", "click_button_BtnPlay")]
    [InlineData(true, 1, null, null)]
    [InlineData(true, 2, "BtnPlay", null)]
    public void A_click_sounds_unless_sound_is_off_and_reports_the_pressed_button_on_the_first_launch(
        bool offsound, int session, string? selected, string? step)
    {
        // Session 1 stands for the first launch. The step is built from the selected object's
        // name, so BtnPlay gives click_button_BtnPlay; with nothing selected, or in session 2, no
        // step is reported.
        var rig = new MusicRig(offsound: offsound, session: session);
        if (selected != null) rig.Host.World.Pointer.Events.CurrentSelectedGameObject = new GameObject(selected);

        rig.Music.SoundClickButton();

        // The click is played even when sound is off and only its channel is muted. The report
        // does not depend on that setting either, as the first row shows.
        Assert.Equal(["soundOther:soundBtn0"], rig.Sounding);
        Assert.Equal(offsound ? [] : ["soundOther:soundBtn0"], rig.Audible);
        Assert.Equal(step == null ? [] : [step], rig.FirstOpenSteps);
    }

    [Fact]
    public void Music_started_while_switched_off_becomes_audible_mid_track_when_switched_on()
    {
        // The track runs muted for three seconds. Switching music on must unmute that same
        // playback, so its time is near 3 s; a restart would put it near 0. The tolerance is one
        // 0.1 s frame either way.
        var rig = new MusicRig(offmusic: true);
        rig.Music.PlaySoundBG(true, 1);
        rig.Host.RunFor(3f);
        Assert.Equal(["music:bgsCl1"], rig.Sounding);
        Assert.Empty(rig.Audible);

        rig.Save.offmusic = false;
        rig.Music.ChangeSettingMusic();

        var track = Assert.Single(rig.Device.Sounding);
        Assert.True(track.Audible);
        Assert.InRange(track.Time, 2.9f, 3.1f);
        Assert.Equal(1f, track.Volume);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_full_screen_ad_silences_all_eight_channels_and_its_close_restores_the_settings(bool offmusic, bool offsound)
    {
        var rig = new MusicRig(offmusic, offsound);
        var m = rig.Music;
        m.PlaySoundBG(true, 1);
        m.PlaySoundWinPopUp(true, 0);
        m.SoundClickButton();

        // Shown: mute everything, freeze the game.
        m.MuteAllMusic();
        m.MuteAllSound();
        // Freezing game time must not hold the track back. The only run in this test is the one
        // second below, and the music is expected at about 1 s afterwards.
        rig.Host.World.Time.TimeScale = 0f;
        Assert.All(rig.Channels, c => Assert.True(c.Mute));
        Assert.Empty(rig.Audible);
        rig.Host.RunFor(1f);

        // Closed: back to what the player chose, the music where it had got to.
        rig.Host.World.Time.TimeScale = 1f;
        // Both calls are needed, since one restores the music channel and the other the effect
        // channels. They read the saved settings, so a channel the player had switched off stays
        // muted after the ad.
        m.ChangeSettingMusic();
        m.ChangeSettingSound();
        Assert.Equal(offmusic, m.music.Mute);
        Assert.All(Effects, name => Assert.Equal(offsound, rig.Channel(name).Mute));
        var expected = new List<string>();
        if (!offmusic) expected.Add("music:bgsCl1");
        // The win popup clip is drawn at random from two, so its name is read from the channel
        // instead of being written here. Both lists are sorted because their order does not
        // matter.
        if (!offsound) expected.AddRange(["soundOther:soundBtn0", "soundpopUpWin:" + m.soundpopUpWin.Clip!.Name]);
        Assert.Equal(expected.Order(), rig.Audible.Order());
        Assert.InRange(m.music.Time, 0.9f, 1.2f);
    }

    /// <summary>
    /// The index acts as a switch here and not as a clip position: -1 leaves the music at full
    /// volume and plays nothing, while 0 and 5 both duck it to 0.3 and draw from all three clips.
    /// </summary>
    [Theory]
    [InlineData(-1, 1f, false)]
    [InlineData(0, 0.3f, true)]
    [InlineData(5, 0.3f, true)]
    public void A_result_panel_sound_ducks_the_music_and_picks_one_of_its_clips(int index, float musicVolume, bool plays)
    {
        var rig = new MusicRig();
        var m = rig.Music;
        m.PlaySoundBG(true, 1);
        var picked = new HashSet<string>();
        // Thirty draws are ample to meet all three clips, and the rig seeds the generator with 7,
        // so the outcome is the same on each run.
        for (var i = 0; i < 30; i++)
        {
            m.PlaySoundLosePopUp(true, index);
            if (m.soundpopUpLose.IsPlaying) picked.Add(m.soundpopUpLose.Clip!.Name);
        }
        Assert.Equal(musicVolume, m.music.Volume);
        Assert.Equal(plays ? ["popupLoseCl0", "popupLoseCl1", "popupLoseCl2"] : [], picked.Order());

        // Starting a track is what lifts the ducking; for index -1 the volume was 1 all along.
        m.PlaySoundBG(true, 0);
        Assert.Equal(1f, m.music.Volume);
    }

    [Fact]
    public void Stopping_all_sound_spares_the_click_and_the_music()
    {
        var rig = new MusicRig();
        var m = rig.Music;
        m.PlaySoundBG(true, 1);
        m.SoundClickButton();
        m.PlaySoundFinishToLose(true, 1);
        m.PlaySoundLosePopUp(true, 0);
        m.PlaySoundBtnLoseDisplay(true, 0);
        m.PlaySoundFinishToWin(true, 0);
        m.PlaySoundWinPopUp(true, 0);

        // Five result channels are playing by now. The click has to survive because it shares this
        // call's reach with them only by being an effect, and the music has its own stop call.
        m.StopAllSound();

        Assert.Equal(["music:bgsCl1", "soundOther:soundBtn0"], rig.Audible.Order());
        m.StopAllMusic();
        Assert.Equal(["soundOther:soundBtn0"], rig.Audible);
    }

    /// <summary>
    /// Columns are the method, its play flag, its index and the expected "channel:clip", null for
    /// silence. The index is not handled alike by all methods: FinishToLose 1 plays clip 1, but
    /// BtnLoseDisplay 1 plays clip 0, and BtnWinDisplay 0 plays nothing. Index 9 lies past the two
    /// loss clips.
    /// </summary>
    public static TheoryData<string, bool, int, string?> ResultSounds => new()
    {
        { nameof(MusicController.PlaySoundFinishToLose), true, 1, "soundfinishToLose:finishToLoseCl1" },
        { nameof(MusicController.PlaySoundFinishToLose), true, -1, null },
        { nameof(MusicController.PlaySoundFinishToLose), true, 9, null },
        { nameof(MusicController.PlaySoundFinishToWin), true, 0, "soundfinishToWin:finishToWinCl0" },
        { nameof(MusicController.PlaySoundBtnLoseDisplay), true, 1, "soundBtnLoseDisplay:btnLoseDisplay0" },
        { nameof(MusicController.PlaySoundBtnLoseDisplay), true, -1, null },
        { nameof(MusicController.PlaySoundBtnWinDisplay), true, 0, null },
    };

    [Theory]
    [MemberData(nameof(ResultSounds))]
    public void Result_sounds_play_their_clip_on_their_channel_and_stop_when_switched_off(
        string operation, bool play, int index, string? sounding)
    {
        var rig = new MusicRig();
        // Looked up by name, so the operations must stay public and must not gain overloads, which
        // would make the lookup ambiguous.
        var call = typeof(MusicController).GetMethod(operation)!;
        call.Invoke(rig.Music, [play, index]);
        Assert.Equal(sounding == null ? [] : [sounding], rig.Audible);
        // Only the row with index 9 gets here: an index past the clips is logged as "no sound 9"
        // and does not throw.
        if (index > 1) Assert.Contains(rig.Host.World.Log.Recent, l => l.Contains("no sound " + index));

        call.Invoke(rig.Music, [false, index]);
        Assert.Empty(rig.Audible);
    }

    [Fact]
    public void One_shots_overlap_on_the_effects_channel()
    {
        // All five sounds share one channel and must be heard together, so a later one may not cut
        // off an earlier one. The intro slot holds a single clip, which makes index 4 out of
        // range.
        var rig = new MusicRig();
        var m = rig.Music;
        var intro = MusicRig.Slot("soundIntro");
        m.SoundHandStretch();
        m.SoundTakeGift();
        m.SoundTouchWinObject();
        m.SoundTouchLoseObj();
        m.PlaySoundIntro(intro, 0);
        m.PlaySoundIntro(intro, 4); // past the popup's clips: nothing
        Assert.Equal(
            ["soundOther:soundHandStretch0", "soundOther:soundTakeGift0", "soundOther:soundTouchWinObj0",
             "soundOther:soundTouchLoseObj0", "soundOther:soundIntro0"], rig.Audible);
    }

    [Fact]
    public void The_first_controller_survives_scene_loads_and_a_later_copy_removes_itself()
    {
        var rig = new MusicRig();
        var first = rig.Music;
        first.PlaySoundBG(true, 0);
        MusicController? copy = null;
        // Loading the scene builds a second controller on the same saved data, as returning to a
        // scene that contains one would.
        rig.Host.World.Scenes.Register("Taptoplay", () => copy = rig.Build());
        rig.Host.World.Scenes.LoadScene("Taptoplay");
        rig.Host.Frames(3);

        Assert.Same(first, MusicController.instance);
        // Build has assigned a real object to copy, so == can report null only through an equality
        // that counts a destroyed object as null. Assert.Null would test the bare reference.
        Assert.True(copy == null);
        Assert.True(first != null);
        Assert.Equal(["music:bgsCl0"], rig.Audible);
        // Three frames of 0.1 s place the track near 0.3 s, so it kept playing across the load.
        Assert.InRange(first.music.Time, 0.25f, 0.45f);
    }
}
