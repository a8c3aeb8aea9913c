using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Reachout.Game.content;

namespace Reachout.Bench.level;

/// <summary>
/// Reading a level with the most obstacles a level may have (500). Baselines on the same text: the
/// JSON parse alone, and the parse plus a walk of the obstacle list by index (how the reader used
/// to take its items, which restarts from the list's head for every item of objects) against a
/// walk in one pass (how it takes them now).
/// </summary>
[MemoryDiagnoser]
public class LevelReadBenchmark
{
    private string _text = "";

    [GlobalSetup]
    public void Setup()
    {
        var obstacles = string.Join(",", Enumerable.Range(0, 500).Select(i => $"{{\"position\":[{i % 10 - 5},{i / 100}],\"size\":[0.5,0.5]}}"));
        _text = "{\"format\":1,\"character\":{\"position\":[0,-4.8]},\"pointStart\":[0,-4],\"targets\":[{\"position\":[0,3]}]," +
                $"\"hint\":[[0,-4],[0,3]],\"obstacles\":[{obstacles}]}}";
    }

    [Benchmark(Baseline = true)]
    public int Parse()
    {
        using var document = JsonDocument.Parse(_text);
        return document.RootElement.GetArrayLength("obstacles");
    }

    [Benchmark]
    public int WalkByIndex()
    {
        using var document = JsonDocument.Parse(_text);
        var list = document.RootElement.GetProperty("obstacles");
        var sum = 0;
        for (var i = 0; i < list.GetArrayLength(); i++) sum += list[i].GetProperty("position")[0].GetInt32();
        return sum;
    }

    [Benchmark]
    public int WalkInOnePass()
    {
        using var document = JsonDocument.Parse(_text);
        var sum = 0;
        foreach (var item in document.RootElement.GetProperty("obstacles").EnumerateArray())
            sum += item.GetProperty("position")[0].GetInt32();
        return sum;
    }

    [Benchmark]
    public int ReadLevel() => LevelFileReader.Read("level1.json", _text).Obstacles.Count;
}

internal static class JsonElementCount
{
    public static int GetArrayLength(this JsonElement root, string member) => root.GetProperty(member).GetArrayLength();
}
