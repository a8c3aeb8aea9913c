/*
 * Parses the command line into an output folder and a music length, then takes the sound bank
 * through its effects and its tracks. The effects are prepared and timed first, and each goes
 * straight to a WAV file and a row of figures. Each track is then rendered through PlayedTrack,
 * measured, drawn and searched for repeated bars. The rendered tracks stay in memory because the
 * closing report mixes effects over one of them. Bad arguments end with code 2 before anything is
 * written, a finished run with 0.
 */
using System.Diagnostics;
using Reachout.Engine.Audio;
using Reachout.Game.audio;
using Reachout.Game.audio.synth;
using Reachout.SoundCheck;

// Renders every sound of the bank and the first minutes of each music track as the game plays
// them, writes them as WAV files (and spectrograms of the tracks) and prints their figures.
string? outDir = null;
double seconds = 180;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--out" when i + 1 < args.Length: outDir = args[++i]; break;
        // A value that is missing, not a number or not above zero fails this guard and falls
        // through to the usage message.
        case "--seconds" when i + 1 < args.Length && double.TryParse(args[i + 1], out var s) && s > 0: seconds = s; i++; break;
        default:
            Console.Error.WriteLine("usage: Reachout.SoundCheck --out DIR [--seconds N]   (N: minutes of music rendered, in seconds; default 180)");
            return 2;
    }
}
if (outDir == null)
{
    Console.Error.WriteLine("usage: Reachout.SoundCheck --out DIR [--seconds N]");
    return 2;
}
Directory.CreateDirectory(outDir);

var bank = new SoundBank(rendersInline: true);
int rate = SoundBank.SampleRate;
var rows = new List<ClipFigures>();
var effectTime = Stopwatch.StartNew();
bank.Prepare();
effectTime.Stop();
foreach (string name in SoundBank.EffectNames)
{
    var clip = bank.Get(name);
    WavWriter.Write(Path.Combine(outDir, name + ".wav"), clip);
    rows.Add(ClipFigures.Measure(name, clip.Samples, rate, ClipFigures.EffectSeam(clip.Samples, rate), Spectrum.Frames(clip.Samples, Spectrum.Size / 4)));
}

var repeats = new List<(string Name, BarRepeats Repeats)>();
var tracks = new Dictionary<string, float[]>();
var renderTime = new Stopwatch();
// Goes into the track file names: 180 gives 3min, 90 gives 90s.
string label = seconds % 60 == 0 ? $"{seconds / 60:0}min" : $"{seconds:0}s";
foreach (string name in SoundBank.MusicNames)
{
    var clip = bank.Get(name);
    // The watch runs only around Render and adds up over the tracks, so analysis and file writing
    // stay out of the speed figure.
    renderTime.Start();
    float[] played = PlayedTrack.Render(clip, (int)(seconds * rate));
    renderTime.Stop();
    // MixCheck later looks up the track named gameplay here and lays the effects over it.
    tracks[name] = played;
    var wav = new AudioClip(name + "-" + label, rate, played);
    WavWriter.Write(Path.Combine(outDir, wav.Name + ".wav"), wav);
    double bar = SoundBank.BarSeconds(name);
    var spectra = Spectrum.Frames(played, Spectrum.Size / 2);
    rows.Add(ClipFigures.Measure(name, played, rate, ClipFigures.TrackSeam(played, rate, bar), spectra));
    // A hop of one 1400th of the track makes the picture about 1400 columns wide whatever the
    // length.
    SpectrogramImage.Write(Path.Combine(outDir, wav.Name + ".png"), Spectrum.Frames(played, (int)(rate * seconds / 1400)), rate);
    repeats.Add((name, BarRepeats.Of(played, rate, bar)));
}

Console.WriteLine($"Sound check: {SoundBank.Names.Count} clips, music rendered for {seconds:0} s as played; mono, levels before channel volumes.");
Console.WriteLine(ClipFigures.Header);
foreach (var row in rows) Console.WriteLine(row);
Console.WriteLine();
Console.WriteLine($"Bar repeats in the first {seconds:0} s (cosine similarity of each bar's samples with every earlier bar; >= {BarRepeats.SameBar} counts as the same bar):");
Console.WriteLine("track        bars   most alike   longest run of repeated bars   first 2-bar repeat at");
foreach (var (name, r) in repeats)
    Console.WriteLine($"{name,-12} {r.Bars,4}   {r.MostSimilar,10:0.000}   {r.LongestRun,28}   " +
        (double.IsNaN(r.FirstRepeatSeconds) ? "none" : $"{r.FirstRepeatSeconds:0.0} s (of {r.FirstRepeatOfSeconds:0.0} s)"));
Console.WriteLine();
Console.WriteLine(MixCheck.Report(bank, tracks, rate));
// Seconds of music over all tracks divided by seconds spent rendering: two tracks of 180 s done in
// 3 s would print 120x.
Console.WriteLine($"Music rendered {SoundBank.MusicNames.Count * seconds / renderTime.Elapsed.TotalSeconds:0}x faster than it plays, on one thread " +
    $"(baseline: real time); the effects took {effectTime.Elapsed.TotalMilliseconds:0} ms (first run, JIT included); " +
    $"the bank holds {bank.BytesHeld / 1e6:0.0} MB of samples after all of it.");
Console.WriteLine();
Console.WriteLine($"Wrote {SoundBank.EffectNames.Count} effects and {SoundBank.MusicNames.Count} tracks (WAV, spectrogram PNG) to {Path.GetFullPath(outDir)}");
return 0;
