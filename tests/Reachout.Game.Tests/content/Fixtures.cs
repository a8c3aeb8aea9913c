namespace Reachout.Game.Tests.content;

/// <summary>The small level files under content/fixtures, copied beside the tests.</summary>
internal static class Fixtures
{
    public static string PathOf(string name) => Path.Combine(AppContext.BaseDirectory, "content", "fixtures", name);

    public static string Text(string name) => File.ReadAllText(PathOf(name));
}
