using Reachout.Engine.Scene;
using Reachout.Game.level;

namespace Reachout.Game.content;

/// <summary>
/// Serves "AllLevel/levelN" from the file levelN.json of a levels folder. The file is read and
/// checked each time the level is made, before any object exists, so a malformed file is refused
/// with its <see cref="LevelFormatException"/> and leaves nothing half-built behind.
/// </summary>
public static class LevelResources
{
    public const string Prefix = "AllLevel/level";

    /// <summary>Serves the game's shipped levels, content/levels.</summary>
    public static void Register(ResourceStore store) => Register(store, ContentPaths.Levels);

    public static void Register(ResourceStore store, string levelsFolder)
    {
        var folder = Path.GetFullPath(levelsFolder);
        store.RegisterPrefix(Prefix, number => FileOf(folder, number) is { } file ? () => Load(file) : null);
    }

    /// <summary>The level's file, or null when the name is not a level number or there is no file.</summary>
    public static string? FileOf(string levelsFolder, string number)
    {
        // Digits only, no leading zero: the name can never leave the folder.
        if (number.Length is 0 or > 6 || number[0] == '0') return null;
        foreach (var ch in number)
            if (ch is < '0' or > '9') return null;
        var file = Path.Combine(levelsFolder, $"level{number}.json");
        return File.Exists(file) ? file : null;
    }

    private static GameObject Load(string file)
    {
        LevelFile level;
        try
        {
            level = LevelFileReader.ReadFile(file);
        }
        catch (LevelFormatException e)
        {
            if (World.HasCurrent) World.Current.Log.Error(e.Message);
            throw;
        }
        return LevelBuilder.Build(level);
    }
}
