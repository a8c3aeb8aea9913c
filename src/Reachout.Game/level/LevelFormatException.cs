namespace Reachout.Game.level;

/// <summary>A level file that breaks the format: which file, which member, what is wrong.</summary>
public sealed class LevelFormatException : Exception
{
    public LevelFormatException(string file, string path, string problem, Exception? inner = null)
        : base($"{file}: {path}: {problem}", inner)
    {
        File = file;
        Path = path;
        Problem = problem;
    }

    public string File { get; }
    /// <summary>The member's path, for example "hazards[2].waypoints".</summary>
    public string Path { get; }
    public string Problem { get; }
}
