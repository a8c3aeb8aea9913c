namespace Reachout.Engine.Json;

/// <summary>What is wrong with a JSON text and where: a member path such as "hazards[2].speed" ("" for the whole text).</summary>
public readonly record struct JsonFault(string Path, string Problem)
{
    public override string ToString() => Path.Length == 0 ? Problem : $"{Path}: {Problem}";
}
