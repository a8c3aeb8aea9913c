using static Reachout.Game.audio.synth.EffectSounds;

namespace Reachout.Game.audio.synth;

/// <summary>
/// The longer, melodic sounds: the character's win and loss animations, the win and lose
/// panels, and the intro popup. All in C major, with a touch of room around them.
/// </summary>
internal static class JingleSounds
{
    /// <summary>The character cheers: a springy slide up, then a bright run to the top C.</summary>
    public static float[] WinAnimation(int rate)
    {
        var buffer = Buffer(rate, 1.4);
        var spring = new Instrument(rate) { Wave = Waveform.Triangle, Envelope = new(0.01, 0.2, 0.6, 0.05), VibratoDepth = 0.5, VibratoRate = 14 };
        spring.Play(buffer, 0, 0.16, Pitch.Frequency("C4"), 0.7f, Pitch.Frequency("C5"), 0.15);
        var lead = Lead(rate);
        var bell = Bell(rate, 0.5);
        string[] run = ["C5", "E5", "G5", "C6"];
        for (int i = 0; i < run.Length; i++)
        {
            int at = Samples(rate, 0.2 + i * 0.1);
            double gate = i == run.Length - 1 ? 0.5 : 0.08;
            lead.Play(buffer, at, gate, Pitch.Frequency(run[i]), 0.8f);
            bell.Play(buffer, at, 0.05, Pitch.Frequency(run[i]) * 2, 0.35f);
        }
        return Room(buffer, rate);
    }

    /// <summary>The first loss: a drooping "wah, wah, waah" down the scale.</summary>
    public static float[] LoseAnimationSigh(int rate)
    {
        var buffer = Buffer(rate, 1.9);
        var horn = new Instrument(rate)
        {
            Wave = Waveform.SoftSquare, Envelope = new(0.04, 0.3, 0.75, 0.18), Cutoff = 450, CutoffByEnvelope = 900,
            VibratoDepth = 0.35, VibratoRate = 5, VibratoDelay = 0.3, Gain = 0.8f,
        };
        horn.Play(buffer, 0, 0.24, Pitch.Frequency("E4"));
        horn.Play(buffer, Samples(rate, 0.3), 0.24, Pitch.Frequency("D4"));
        horn.Play(buffer, Samples(rate, 0.6), 0.75, Pitch.Frequency("C4"), 1f, Pitch.Frequency("A3"), 0.75);
        return Room(buffer, rate);
    }

    /// <summary>The second loss: a slide whistle falling, then a soft bump on the ground.</summary>
    public static float[] LoseAnimationFall(int rate)
    {
        var buffer = Buffer(rate, 1.5);
        var whistle = new Instrument(rate) { Wave = Waveform.Sine, Envelope = new(0.03, 0.5, 0.8, 0.08), VibratoDepth = 0.3, VibratoRate = 7 };
        whistle.Play(buffer, 0, 0.75, Pitch.Frequency("G5"), 0.7f, Pitch.Frequency("C4"), 0.75);
        int bump = Samples(rate, 0.85);
        new DrumKit(rate, 5) { KickGain = 0.9f }.Kick(buffer, bump, 1f);
        var bonk = new Instrument(rate) { Wave = Waveform.Triangle, Envelope = new(0.003, 0.2, 0, 0.08), Cutoff = 900 };
        bonk.Play(buffer, bump, 0.2, Pitch.Frequency("G3"), 0.6f, Pitch.Frequency("C3"), 0.12);
        return Room(buffer, rate);
    }

    /// <summary>Win panel, first tune: a quick rise to a full C major chord.</summary>
    public static float[] WinPanelFanfare(int rate)
        => WinPanel(rate, ["G4", "C5", "E5"], "G5", ["C4", "E4", "G4", "C5"]);

    /// <summary>Win panel, second tune: the same joy told from above.</summary>
    public static float[] WinPanelSparkle(int rate)
        => WinPanel(rate, ["E5", "D5", "E5"], "C6", ["E4", "G4", "C5", "E5"]);

    /// <summary>Lose panel, first tune: a gentle fall that settles on A minor.</summary>
    public static float[] LosePanelGentle(int rate)
        => LosePanel(rate, ["E5", "D5", "C5"], "A4", ["A3", "C4", "E4"]);

    /// <summary>Lose panel, second tune: a shrug that comes to rest on the home chord.</summary>
    public static float[] LosePanelShrug(int rate)
        => LosePanel(rate, ["A4", "G4", "E4"], "C4", ["F3", "A3", "C4"]);

    /// <summary>Intro, first sound: a glassy upward shimmer as the panel appears.</summary>
    public static float[] IntroChime(int rate)
    {
        var buffer = Buffer(rate, 1.0);
        var bell = Bell(rate, 0.4);
        for (int i = 0; i < 7; i++)
            bell.Play(buffer, Samples(rate, i * 0.05), 0.04, Pitch.Frequency(Pitch.InScale(Pitch.Pentatonic, 5 + i)), 0.4f + 0.08f * i);
        return Room(buffer, rate);
    }

    /// <summary>Intro, second sound: two friendly boops, like a hello.</summary>
    public static float[] IntroHello(int rate)
    {
        var buffer = Buffer(rate, 0.7);
        var boop = new Instrument(rate) { Wave = Waveform.Triangle, Envelope = new(0.01, 0.15, 0.4, 0.08), Cutoff = 1800, VibratoDepth = 0.2 };
        boop.Play(buffer, 0, 0.12, Pitch.Frequency("E5"), 0.8f, Pitch.Frequency("G5"), 0.06);
        boop.Play(buffer, Samples(rate, 0.18), 0.18, Pitch.Frequency("G5"), 1f, Pitch.Frequency("C6"), 0.08);
        return Room(buffer, rate);
    }

    /// <summary>Intro, last sound: a short "ta-da".</summary>
    public static float[] IntroTada(int rate)
    {
        var buffer = Buffer(rate, 1.3);
        var lead = Lead(rate);
        lead.Play(buffer, 0, 0.08, Pitch.Frequency("G4"), 0.7f);
        foreach (string note in new[] { "C5", "E5", "G5" }) lead.Play(buffer, Samples(rate, 0.14), 0.6, Pitch.Frequency(note), 0.6f);
        var bell = Bell(rate, 0.7);
        bell.Play(buffer, Samples(rate, 0.14), 0.1, Pitch.Frequency("C6"), 0.5f);
        return Room(buffer, rate);
    }

    private static float[] WinPanel(int rate, string[] pickup, string top, string[] chord)
    {
        var buffer = Buffer(rate, 2.0);
        var lead = Lead(rate);
        var bell = Bell(rate, 0.6);
        for (int i = 0; i < pickup.Length; i++)
            lead.Play(buffer, Samples(rate, i * 0.11), 0.08, Pitch.Frequency(pickup[i]), 0.75f);
        int landing = Samples(rate, pickup.Length * 0.11);
        lead.Play(buffer, landing, 0.7, Pitch.Frequency(top));
        bell.Play(buffer, landing, 0.1, Pitch.Frequency(top) * 2, 0.4f);
        var pad = Pad(rate);
        foreach (string note in chord) pad.Play(buffer, landing, 0.7, Pitch.Frequency(note), 0.5f);
        return Room(buffer, rate);
    }

    private static float[] LosePanel(int rate, string[] fall, string rest, string[] chord)
    {
        var buffer = Buffer(rate, 2.0);
        var soft = new Instrument(rate)
        {
            Wave = Waveform.Triangle, Envelope = new(0.02, 0.4, 0.6, 0.25), Cutoff = 1400, CutoffByEnvelope = 800,
            VibratoDepth = 0.15, VibratoDelay = 0.3,
        };
        for (int i = 0; i < fall.Length; i++)
            soft.Play(buffer, Samples(rate, i * 0.22), 0.18, Pitch.Frequency(fall[i]), 0.8f);
        int landing = Samples(rate, fall.Length * 0.22);
        soft.Play(buffer, landing, 0.8, Pitch.Frequency(rest));
        var pad = Pad(rate);
        foreach (string note in chord) pad.Play(buffer, landing, 0.8, Pitch.Frequency(note), 0.45f);
        return Room(buffer, rate);
    }

    private static Instrument Lead(int rate) => new(rate)
    {
        Wave = Waveform.SoftSquare, Envelope = new(0.008, 0.25, 0.55, 0.15), Cutoff = 1500, CutoffByEnvelope = 2000, Gain = 0.7f,
    };

    private static Instrument Pad(int rate) => new(rate)
    {
        Wave = Waveform.Triangle, Envelope = new(0.06, 0.6, 0.5, 0.5), DetuneCents = 7, Cutoff = 1600, Gain = 0.5f,
    };

    /// <summary>Puts the room around the sound, with time after it for the room to ring out whole.</summary>
    private static float[] Room(float[] buffer, int rate)
    {
        const double decay = 0.9;
        var roomy = new float[buffer.Length + Samples(rate, decay)];
        buffer.CopyTo(roomy, 0);
        new Reverb(rate, 0.35, decay).Process(roomy);
        return Finish(roomy, rate);
    }
}
