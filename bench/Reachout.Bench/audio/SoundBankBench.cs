using BenchmarkDotNet.Attributes;
using Reachout.Game.audio;

namespace Reachout.Bench.audio;

/// <summary>What synthesising the game's sounds costs: the effects at once, and 30 s of each music track as it streams.</summary>
[MemoryDiagnoser]
public class SoundBankBench
{
    [Params("menu", "gameplay", "intro")]
    public string Track { get; set; } = "menu";

    [Benchmark]
    public int AllEffects()
    {
        int samples = 0;
        foreach (string name in SoundBank.EffectNames) samples += SoundBank.Render(name).Samples.Length;
        return samples;
    }

    [Benchmark]
    public int MusicTrack() => SoundBank.RenderMusic(Track, 30).Length;
}
