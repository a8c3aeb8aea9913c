namespace Reachout.Game.content;

/// <summary>Something to catch; its tag says what the catch does.</summary>
public sealed class TargetDef
{
    public static readonly IReadOnlyList<string> Tags = ["WinObj", "WinObj2", "WinObj3", "WinObj4"];

    public ShapeDef Shape { get; init; } = new();
    public string Tag { get; init; } = "WinObj";
}
