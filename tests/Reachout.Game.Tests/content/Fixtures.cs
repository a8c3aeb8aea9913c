namespace Reachout.Game.Tests.content;

/// <summary>The small level files under content/fixtures, copied beside the tests.</summary>
internal static class Fixtures
{
    public static string PathOf(string name) => Path.Combine(AppContext.BaseDirectory, "content", "fixtures", name);

    public static string Text(string name) => File.ReadAllText(PathOf(name));

    /// <summary>The game's shipped content/levels folder, found above the test binaries.</summary>
    public static string ShippedLevels()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var levels = Path.Combine(dir.FullName, "content", "levels");
            if (File.Exists(Path.Combine(levels, "level1.json"))) return levels;
        }
        throw new DirectoryNotFoundException("content/levels not found above " + AppContext.BaseDirectory);
    }
}
