using Reachout.Engine.Scene;

namespace Reachout.Engine.Audio;

/// <summary>
/// A sound channel on an object: one clip played from its start (looping or once), one-shots that
/// overlap it, a volume 0..1 and a mute flag. Muting silences without stopping, so unmuting resumes
/// where the sound has got to. Sound runs in real time: the time scale neither slows nor stops it.
/// Disabling or destroying the source stops it. Playing allocates nothing.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private static int _lastChannel;

    private AudioClip? _clip;
    private float _volume = 1f;
    private bool _mute;
    private IAudioDevice? _configured;
    private bool _playing;
    private double _startedAt;

    /// <summary>The device channel that this source owns, unique in the process.</summary>
    public int Channel { get; } = Interlocked.Increment(ref _lastChannel);

    /// <summary>The clip that <see cref="Play"/> starts. Changing it stops the clip playing now.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            if (_playing) Stop();
            _clip = value;
        }
    }

    /// <summary>Loudness 0..1 (values outside are clamped); a playing sound follows at once.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            var v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (v == _volume) return;
            _volume = v;
            if (IsConfigured) _configured!.SetVolume(Channel, v);
            else Device();
        }
    }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            if (value == _mute) return;
            _mute = value;
            if (IsConfigured) _configured!.SetMute(Channel, value);
            else Device();
        }
    }

    /// <summary>Whether <see cref="Play"/> repeats the clip until stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>Whether the clip started by <see cref="Play"/> is still going (muted or not); one-shots do not count.</summary>
    public bool IsPlaying
    {
        get
        {
            if (!_playing || _clip is null) return false;
            if (!Loop && Elapsed >= _clip.Length) _playing = false;
            return _playing;
        }
    }

    /// <summary>Seconds into the playing clip (wrapping when it loops), 0 when stopped.</summary>
    public float Time
    {
        get
        {
            if (!IsPlaying || _clip is null || _clip.Length <= 0) return 0f;
            var t = Elapsed;
            return Loop ? t % _clip.Length : t;
        }
    }

    private float Elapsed => (float)(GameObject.World.Time.UnscaledTimeAsDouble - _startedAt);

    /// <summary>Starts the clip from its start, replacing what the source played; one-shots go on. No clip, no sound.</summary>
    public void Play()
    {
        if (_clip is null || !IsActiveAndEnabled) return;
        _playing = true;
        _startedAt = GameObject.World.Time.UnscaledTimeAsDouble;
        Device().Play(Channel, _clip, _volume, Loop);
    }

    /// <summary>Stops the clip and the one-shots of this source.</summary>
    public void Stop()
    {
        _playing = false;
        Device().Stop(Channel);
    }

    /// <summary>Plays a clip once over whatever is sounding, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled) return;
        Device().PlayOneShot(Channel, clip, float.IsNaN(volumeScale) ? 0f : Math.Clamp(volumeScale, 0f, 1f));
    }

    protected override void OnDisable() => Stop();

    private bool IsConfigured => ReferenceEquals(GameObject.World.Audio, _configured);

    /// <summary>The world's device, told this channel's name, volume and mute the first time this source uses it.</summary>
    private IAudioDevice Device()
    {
        var device = GameObject.World.Audio;
        if (!ReferenceEquals(device, _configured))
        {
            _configured = device;
            device.Describe(Channel, Name);
            device.SetVolume(Channel, _volume);
            device.SetMute(Channel, _mute);
        }
        return device;
    }
}
