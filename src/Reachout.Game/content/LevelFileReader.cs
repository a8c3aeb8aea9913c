using Reachout.Engine.Json;
using Reachout.Game.level;

namespace Reachout.Game.content;

/// <summary>
/// Reads a level file of format 1 into a <see cref="LevelFile"/>, refusing anything the format
/// does not allow (not JSON, a missing or unknown member, a wrong type, a bad name, too few
/// waypoints, a non-convex polygon, a point outside [-10, 10]) with a <see cref="LevelFormatException"/>.
/// </summary>
public static class LevelFileReader
{
    /// <summary>Reads a file from the disk; the message names it by its file name.</summary>
    public static LevelFile ReadFile(string path)
    {
        var name = Path.GetFileName(path);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelFormatException(name, "(file)", $"cannot be read: {e.Message}", e);
        }
        return Read(name, text);
    }

    /// <summary>Reads the text of a level file; <paramref name="fileName"/> is used in messages.</summary>
    public static LevelFile Read(string fileName, string text)
    {
        // Not JSON, a member given twice or a broken character anywhere refuses the file before any member is read.
        if (!JsonCheck.TryParse(text, out var doc, out var fault))
            throw new LevelFormatException(fileName, fault.Path.Length == 0 ? "(top level)" : fault.Path, fault.Problem);
        using (doc)
            return LevelSectionReader.ReadLevel(new LevelJson(fileName), doc!.RootElement);
    }
}
