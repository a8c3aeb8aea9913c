/*
 * Plays game audio on numbered channels, each holding one main sound or stream plus any number of
 * one-shots. Open must run first, since it starts the device and hooks in the limiter. Play then
 * sends looping or streamed clips to an audio stream that Feed fills, and other clips to a copy
 * from the ClipSounds cache. Update has to be called regularly, because it refills the streams and
 * forgets finished one-shots. Dispose releases the channels, then the cached sounds, then the
 * device.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Reachout.Engine.Audio;

namespace Reachout.Desktop.Audio;

/// <summary>
/// The sound card through raylib. Clips played once become raylib sounds (loaded on first use, with
/// aliases so one clip can overlap itself); looping and streamed clips (music) are streamed. The
/// whole mix passes through one limiter on its way to the speaker, so it never clips.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>
    /// Frames in one stream buffer, about 93 ms at 44100 Hz; with two queued, a gap of some 186 ms
    /// between calls to Update would run a stream dry.
    /// </summary>
    private const int StreamFrames = 4096;
    /// <summary>
    /// Counts the main sound too, so a clip has at most five aliases.
    /// </summary>
    private const int MaxOverlaps = 6;

    /// <summary>
    /// Keyed by the clip object itself, so two clips with equal samples are still loaded
    /// separately.
    /// </summary>
    private readonly Dictionary<AudioClip, ClipSounds> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Channel> _channels = new();
    /// <summary>
    /// The channels whose Stream is set: StartStream adds, StopChannel removes, and Update relies
    /// on it when it reads Stream without a null check.
    /// </summary>
    private readonly List<Channel> _streaming = new();
    private bool _muted;

    private RaylibAudioDevice() { }

    /// <summary>Opens the default sound device, or returns a silent one (saying so once through the log).</summary>
    public static IAudioDevice Open(Action<string> log)
    {
        AlsaQuiet.Apply();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            // Only streams loaded after this call get the size, and it must match the buffer Feed
            // hands over.
            Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);
            Raylib.AttachAudioMixedProcessor(&LimitMix);
            return new RaylibAudioDevice();
        }
        log("no sound device found: the game runs silent");
        return new SilentAudioDevice();
    }

    public bool IsAvailable => true;

    public bool Muted
    {
        get => _muted;
        set
        {
            _muted = value;
            // Acts on the master volume alone, so channel volumes and mutes are kept for when
            // sound returns.
            Raylib.SetMasterVolume(value ? 0f : 1f);
        }
    }

    public void Play(int channel, AudioClip clip, float volume, bool loop)
    {
        var ch = ChannelOf(channel);
        // Must come before the new start: StartStream overwrites Stream, which would leak the old
        // one and list the channel twice. One-shots play on.
        StopChannel(ch);
        ch.Clip = clip;
        ch.Volume = volume;
        ch.Loop = loop;
        if (loop || clip.Stream is not null) StartStream(ch);
        else
        {
            ch.Sound = SoundsOf(clip).Free();
            // Set before playing, as a reused copy still carries the volume of its last use.
            Raylib.SetSoundVolume(ch.Sound.Value, ch.Audible);
            Raylib.PlaySound(ch.Sound.Value);
        }
    }

    public void PlayOneShot(int channel, AudioClip clip, float volumeScale)
    {
        var s = SoundsOf(clip).Free();
        var ch = ChannelOf(channel);
        // Scale 1.5 on a channel at 0.8 gives 1.2, clamped to 1. The unclamped scale is what gets
        // stored, so ApplyVolume can work out the level again after a volume change or an unmute.
        Raylib.SetSoundVolume(s, Math.Clamp(volumeScale * ch.Audible, 0f, 1f));
        Raylib.PlaySound(s);
        ch.OneShots.Add((s, volumeScale));
    }

    public void Stop(int channel)
    {
        if (!_channels.TryGetValue(channel, out var ch)) return;
        StopChannel(ch);
        foreach (var (s, _) in ch.OneShots) Raylib.StopSound(s);
        ch.OneShots.Clear();
    }

    public void SetVolume(int channel, float volume)
    {
        var ch = ChannelOf(channel);
        ch.Volume = Math.Clamp(volume, 0f, 1f);
        ApplyVolume(ch);
    }

    public void SetMute(int channel, bool muted)
    {
        var ch = ChannelOf(channel);
        ch.Muted = muted;
        ApplyVolume(ch);
    }

    private static void ApplyVolume(Channel ch)
    {
        if (ch.Stream is { } st) Raylib.SetAudioStreamVolume(st, ch.Audible);
        if (ch.Sound is { } s) Raylib.SetSoundVolume(s, ch.Audible);
        foreach (var (shot, scale) in ch.OneShots) Raylib.SetSoundVolume(shot, Math.Clamp(scale * ch.Audible, 0f, 1f));
    }

    public bool IsPlaying(int channel)
    {
        if (!_channels.TryGetValue(channel, out var ch)) return false;
        if (ch.Stream is not null) return true;
        return ch.Sound is { } s && Raylib.IsSoundPlaying(s);
    }

    public void Update()
    {
        // A finished copy may be handed out again by Free, perhaps to another channel; dropping it
        // here keeps this channel's later volume changes off it.
        foreach (var ch in _channels.Values)
            ch.OneShots.RemoveAll(static o => !Raylib.IsSoundPlaying(o.Sound));
        for (var i = 0; i < _streaming.Count; i++)
        {
            var ch = _streaming[i];
            while (Raylib.IsAudioStreamProcessed(ch.Stream!.Value)) Feed(ch);
        }
    }

    private Channel ChannelOf(int id)
    {
        if (!_channels.TryGetValue(id, out var ch)) _channels[id] = ch = new Channel();
        return ch;
    }

    private ClipSounds SoundsOf(AudioClip clip)
    {
        if (!_sounds.TryGetValue(clip, out var s)) _sounds[clip] = s = new ClipSounds(clip);
        return s;
    }

    private void StartStream(Channel ch)
    {
        var clip = ch.Clip!;
        // 32-bit samples and one channel, matching the mono floats Feed writes.
        var stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 32, 1);
        ch.Stream = stream;
        ch.Position = 0;
        ch.Buffer ??= new float[StreamFrames];
        clip.Stream?.Restart();
        Raylib.SetAudioStreamVolume(stream, ch.Audible);
        // Two buffers ahead before it starts, so the first frames never run dry.
        Feed(ch);
        Feed(ch);
        Raylib.PlayAudioStream(stream);
        _streaming.Add(ch);
    }

    private static void Feed(Channel ch)
    {
        var buffer = ch.Buffer!;
        ch.Clip!.Read(buffer, ref ch.Position, ch.Loop);
        fixed (float* p = buffer) Raylib.UpdateAudioStream(ch.Stream!.Value, p, buffer.Length);
    }

    // The mix raylib hands to the sound card: 32-bit float, two channels, on the audio thread.
    private static readonly OutputLimiter Limiter = new(DeviceSampleRate);
    private const int DeviceSampleRate = 44100;

    /// <summary>
    /// Called on the audio thread, so it touches only the limiter and no channel state. Frames hold
    /// two samples each: 512 frames make a span of 1024 floats.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void LimitMix(void* buffer, uint frames) =>
        Limiter.Process(new Span<float>(buffer, (int)frames * 2), 2);

    private void StopChannel(Channel ch)
    {
        if (ch.Stream is { } st)
        {
            Raylib.StopAudioStream(st);
            Raylib.UnloadAudioStream(st);
            ch.Stream = null;
            _streaming.Remove(ch);
        }
        // Stopped but not unloaded: the copy belongs to ClipSounds and will be played again,
        // whereas a stream belongs to its channel.
        if (ch.Sound is { } s) Raylib.StopSound(s);
        ch.Sound = null;
    }

    public void Dispose()
    {
        foreach (var ch in _channels.Values) StopChannel(ch);
        foreach (var s in _sounds.Values) s.Dispose();
        _sounds.Clear();
        // Unhooked while the device is still open; closing comes last because all the calls above
        // need it.
        Raylib.DetachAudioMixedProcessor(&LimitMix);
        Raylib.CloseAudioDevice();
    }

    private sealed class Channel
    {
        public AudioClip? Clip;
        public float Volume = 1f;
        public bool Muted;

        /// <summary>One-shots that may still be sounding, with their volume scales.</summary>
        public readonly List<(Sound Sound, float Scale)> OneShots = new();
        public bool Loop;

        /// <summary>The volume the speaker gets: none while muted.</summary>
        public float Audible => Muted ? 0f : Volume;
        public Sound? Sound;
        public AudioStream? Stream;
        public int Position;
        public float[]? Buffer;
    }

    /// <summary>A clip loaded as a raylib sound plus the aliases that let it overlap itself.</summary>
    private sealed class ClipSounds : IDisposable
    {
        private readonly Sound _main;
        private readonly List<Sound> _aliases = new();
        private int _next;

        public ClipSounds(AudioClip clip)
        {
            // Pinned only for the load, since raylib copies the samples into a buffer of its own.
            fixed (float* data = clip.Samples)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)clip.Samples.Length,
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 32,
                    Channels = 1,
                    Data = data,
                };
                _main = Raylib.LoadSoundFromWave(wave);
            }
            _aliases.Add(_main);
        }

        /// <summary>A copy that is not playing, made when all are busy (up to a few; then the oldest is reused).</summary>
        public Sound Free()
        {
            foreach (var s in _aliases)
                if (!Raylib.IsSoundPlaying(s)) return s;
            if (_aliases.Count < MaxOverlaps)
            {
                var alias = Raylib.LoadSoundAlias(_main);
                _aliases.Add(alias);
                return alias;
            }
            // Takes turns by list position: with six copies busy, the first reuse takes index 1,
            // then 2 to 5, then 0.
            _next = (_next + 1) % _aliases.Count;
            Raylib.StopSound(_aliases[_next]);
            return _aliases[_next];
        }

        public void Dispose()
        {
            // Starts at 1 because index 0 is the main sound, whose samples the aliases share; it
            // is unloaded after them.
            for (var i = 1; i < _aliases.Count; i++) Raylib.UnloadSoundAlias(_aliases[i]);
            Raylib.UnloadSound(_main);
        }
    }
}
