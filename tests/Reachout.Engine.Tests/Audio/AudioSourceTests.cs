/*
 * Runs audio sources inside a headless world and checks what they tell the audio device. The
 * constructor puts a recording device into the world before a test body runs, built on the world's
 * own time so both follow one clock. Tests create sources through a helper, advance the host, then
 * read two views: what the device has sounding and the log of its events.
 */
using Reachout.Engine.Audio;
using Reachout.Engine.Hosting;
using Reachout.Engine.Scene;
using Xunit;

namespace Reachout.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// At 0.1 s a frame, RunFor(1f) is about ten frames, so the time checks allow a margin of a
    /// frame or less.
    /// </summary>
    private readonly HeadlessHost _host = new(frameTime: 0.1f);
    private readonly RecordingAudioDevice _device;

    public AudioSourceTests()
    {
        _device = new RecordingAudioDevice(_host.World.Time);
        _host.World.Audio = _device;
    }

    /// <summary>
    /// Length comes from the sample count: 100 entries per second, so a 10 s clip has 1000 silent
    /// samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, 100, new float[(int)(seconds * 100)]);

    private AudioSource Source(string name)
    {
        // The GameObject constructor is given no world, so this host's world has to be current
        // before the object is made.
        _host.World.MakeCurrent();
        return new GameObject(name).AddComponent<AudioSource>();
    }

    [Fact]
    public void Muting_a_playing_source_silences_it_without_stopping_and_unmuting_resumes_mid_clip()
    {
        var source = Source("music");
        source.Clip = Clip("track", 10f);
        source.Loop = true;
        source.Volume = 0.5f;
        source.Play();
        _host.RunFor(1f);

        source.Mute = true;
        _host.RunFor(1f);
        var muted = Assert.Single(_device.Sounding);
        Assert.False(muted.Audible);
        Assert.True(source.IsPlaying);

        source.Mute = false;
        source.Volume = 0.3f;
        var back = Assert.Single(_device.Sounding);
        Assert.True(back.Audible);
        Assert.Equal(0.3f, back.Volume);
        // One second heard plus one second muted gives about 2 s, which shows the position moved
        // on during the mute.
        Assert.InRange(back.Time, 1.9f, 2.1f);
        Assert.InRange(source.Time, 1.9f, 2.1f);

        // Setting the volume before Play may log events too, so the comparison starts at Play. The
        // two Mute entries are switching it on and off.
        Assert.Equal(
            [AudioEventKind.Play, AudioEventKind.Mute, AudioEventKind.Mute, AudioEventKind.Volume],
            _device.Events.SkipWhile(e => e.Kind != AudioEventKind.Play).Select(e => e.Kind));
        Assert.All(_device.Events, e => Assert.Equal("music", e.Source));
    }

    [Fact]
    public void Sound_runs_in_real_time_while_the_time_scale_is_frozen()
    {
        var source = Source("effect");
        source.Clip = Clip("jingle", 1f);
        // Scaled time stands still from here, yet 0.5 s and then 0.6 s of frames carry the 1 s
        // clip past its end.
        _host.World.Time.TimeScale = 0f;
        source.Play();
        _host.RunFor(0.5f);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.45f, 0.55f);
        _host.RunFor(0.6f);
        Assert.False(source.IsPlaying);
        Assert.Empty(_device.Sounding);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_clip_and_stop_with_their_source_only()
    {
        var a = Source("a");
        var b = Source("b");
        a.Clip = Clip("loop", 5f);
        a.Loop = true;
        a.Play();
        a.PlayOneShot(Clip("click", 1f));
        _host.Frame();
        a.PlayOneShot(Clip("click", 1f), 0.5f);
        b.PlayOneShot(Clip("pop", 1f));

        Assert.Equal(["loop", "click", "click", "pop"], _device.Sounding.Select(s => s.Clip));
        // Index 2 is the second click, since sounds are listed in the order they began.
        Assert.Equal(0.5f, _device.Sounding[2].Volume);
        Assert.True(a.IsPlaying);
        Assert.False(b.IsPlaying); // one-shots are not the source's clip

        a.Stop();
        Assert.Equal(["pop"], _device.Sounding.Select(s => s.Clip));
    }

    [Fact]
    public void A_disabled_source_stops_and_plays_nothing()
    {
        var source = Source("effect");
        source.Clip = Clip("jingle", 3f);
        source.Play();
        source.GameObject.SetActive(false);
        Assert.Empty(_device.Sounding);
        // The object is still inactive, so both calls must be ignored rather than queued.
        source.Play();
        source.PlayOneShot(Clip("click", 1f));
        Assert.Empty(_device.Sounding);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_device_set_later_is_told_the_source_volume_and_mute_before_it_plays()
    {
        var source = Source("music");
        source.Volume = 0.4f;
        source.Mute = true;
        // Volume and mute were set while the first device was in place, so the new one can know
        // them at Play only if the source passes them on.
        var later = new RecordingAudioDevice(_host.World.Time);
        _host.World.Audio = later;
        source.Clip = Clip("track", 2f);
        source.Play();

        var play = later.Events.Single(e => e.Kind == AudioEventKind.Play);
        Assert.Equal(("music", "track", 0.4f, true), (play.Source, play.Clip, play.Volume, play.Muted));
        Assert.False(Assert.Single(later.Sounding).Audible);
    }

    [Fact]
    public void Changing_the_clip_stops_the_old_one_and_volume_is_kept_in_range()
    {
        var source = Source("music");
        source.Clip = Clip("one", 3f);
        source.Play();
        source.Clip = Clip("two", 3f);
        Assert.False(source.IsPlaying);
        Assert.Empty(_device.Sounding);

        source.Volume = 3f;
        Assert.Equal(1f, source.Volume);
        // NaN fails ordinary comparisons and would slip through a plain clamp, so it has its own
        // expected result, 0.
        source.Volume = float.NaN;
        Assert.Equal(0f, source.Volume);
    }
}
