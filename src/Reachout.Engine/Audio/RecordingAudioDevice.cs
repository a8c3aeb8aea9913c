using Reachout.Engine.Time;

namespace Reachout.Engine.Audio;

/// <summary>
/// A device for tests: it keeps every request in order (<see cref="Events"/>) and knows what is
/// sounding now (<see cref="Sounding"/>), ending clips by their length in real time of the given clock.
/// </summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly GameTime _clock;
    private readonly Dictionary<int, ChannelState> _channels = new();
    private readonly List<AudioEvent> _events = new();

    public RecordingAudioDevice(GameTime clock) => _clock = clock;

    public bool IsAvailable => true;

    /// <summary>Silences everything while set; <see cref="Sounding"/> then reports every clip muted.</summary>
    public bool Muted { get; set; }

    public IReadOnlyList<AudioEvent> Events => _events;

    /// <summary>
    /// Empties only the log, which callers of Events see at once because they hold the same list;
    /// channels keep their state and go on sounding.
    /// </summary>
    public void Clear() => _events.Clear();

    public void Describe(int channel, string sourceName) => Of(channel).Source = sourceName;

    public void Play(int channel, AudioClip clip, float volume, bool loop)
    {
        var ch = Of(channel);
        ch.Volume = volume;
        ch.Clip = clip;
        ch.Loop = loop;
        ch.StartedAt = _clock.UnscaledTime;
        clip.Stream?.Restart();
        Record(AudioEventKind.Play, channel, clip.Name, volume);
    }

    public void PlayOneShot(int channel, AudioClip clip, float volumeScale)
    {
        var ch = Of(channel);
        var now = Now;
        // Ended one-shots are dropped only here and in Stop, so readers of the list must still
        // check each one's age.
        ch.OneShots.RemoveAll(o => now - o.At >= o.Clip.Length);
        ch.OneShots.Add((clip, volumeScale, _clock.UnscaledTime));
        Record(AudioEventKind.PlayOneShot, channel, clip.Name, ch.Volume * volumeScale);
    }

    public void Stop(int channel)
    {
        var ch = Of(channel);
        // Loop keeps its last value, so the stop event still tells whether the stopped clip
        // looped.
        ch.Clip = null;
        ch.OneShots.Clear();
        Record(AudioEventKind.Stop, channel, null, ch.Volume);
    }

    public void SetVolume(int channel, float volume)
    {
        Of(channel).Volume = volume;
        Record(AudioEventKind.Volume, channel, null, volume);
    }

    public void SetMute(int channel, bool muted)
    {
        var ch = Of(channel);
        ch.Muted = muted;
        Record(AudioEventKind.Mute, channel, null, ch.Volume);
    }

    /// <summary>
    /// Looks the channel up without Of, so asking about an unknown channel creates no state.
    /// </summary>
    public bool IsPlaying(int channel) =>
        _channels.TryGetValue(channel, out var ch) && ch.Clip is { } c && (ch.Loop || Now - ch.StartedAt < c.Length);

    public void Update() { }

    /// <summary>Every clip sounding now, muted ones included, the channels' clips before their one-shots.</summary>
    public IReadOnlyList<SoundingClip> Sounding
    {
        get
        {
            var now = Now;
            var list = new List<SoundingClip>();
            foreach (var (id, ch) in _channels)
            {
                var muted = ch.Muted || Muted;
                if (ch.Clip is { } c && (ch.Loop || now - ch.StartedAt < c.Length))
                {
                    var t = now - ch.StartedAt;
                    // A looping clip 2 seconds long that started 5 seconds ago reports 1; the
                    // length check avoids a remainder by zero, which would be NaN.
                    list.Add(new SoundingClip(id, ch.Source, c.Name, ch.Volume, muted, false,
                        ch.Loop && c.Length > 0 ? t % c.Length : t));
                }
                foreach (var (clip, scale, at) in ch.OneShots)
                    if (now - at < clip.Length)
                        list.Add(new SoundingClip(id, ch.Source, clip.Name, ch.Volume * scale, muted, true, now - at));
            }
            return list;
        }
    }

    /// <summary>
    /// Adds the next <paramref name="into"/>.Length samples of everything audible now, each at its
    /// volume, as a sound card would sum them (streamed clips are read on from where they are).
    /// </summary>
    public void MixInto(Span<float> into)
    {
        var scratch = new float[into.Length];
        foreach (var s in Sounding)
        {
            if (!s.Audible) continue;
            var ch = _channels[s.Channel];
            var clip = s.IsOneShot ? ch.OneShots.First(o => o.Clip.Name == s.Clip).Clip : ch.Clip!;
            int position = (int)(s.Time * clip.SampleRate);
            clip.Read(scratch, ref position, !s.IsOneShot && ch.Loop);
            for (int i = 0; i < into.Length; i++) into[i] += scratch[i] * s.Volume;
        }
    }

    private float Now => _clock.UnscaledTime;

    private ChannelState Of(int channel)
    {
        if (!_channels.TryGetValue(channel, out var ch)) _channels[channel] = ch = new ChannelState();
        return ch;
    }

    /// <summary>
    /// Needs the channel's state to exist, so callers go through Of first. Volume is passed in
    /// because a one-shot logs a scaled one: channel 0.5 times scale 0.5 gives 0.25. The mute flag
    /// is the channel's own, without the device-wide Muted.
    /// </summary>
    private void Record(AudioEventKind kind, int channel, string? clip, float volume)
    {
        var ch = _channels[channel];
        _events.Add(new AudioEvent(kind, channel, ch.Source, clip, volume, ch.Muted, ch.Loop));
    }

    private sealed class ChannelState
    {
        public string Source = "";
        public AudioClip? Clip;
        public float Volume = 1f;
        public bool Muted;
        public bool Loop;
        public float StartedAt;
        public readonly List<(AudioClip Clip, float Scale, float At)> OneShots = new();
    }
}
