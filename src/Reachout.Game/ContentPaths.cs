namespace Reachout.Game;

/// <summary>
/// Where the game's content/ folder (levels, catalogues, languages, settings) is: the folder given
/// with <see cref="UseRoot"/>, else the nearest content/ holding catalogues/ found walking up from
/// the program's folder (the build copies content/ beside the binaries).
/// </summary>
public static class ContentPaths
{
    public const string FolderName = "content";

    private static string? _root;

    /// <summary>The content/ folder; throws <see cref="DirectoryNotFoundException"/> when there is none.</summary>
    public static string Root => _root ??= Find(AppContext.BaseDirectory)
        ?? throw new DirectoryNotFoundException(
            $"No {FolderName}/ folder with catalogues/ was found above '{AppContext.BaseDirectory}'; give the content folder explicitly.");

    public static string Levels => Path.Combine(Root, "levels");

    /// <summary>Uses <paramref name="folder"/> (the content/ folder itself) from now on.</summary>
    public static void UseRoot(string folder)
    {
        var full = Path.GetFullPath(folder);
        if (!Directory.Exists(full)) throw new DirectoryNotFoundException($"The content folder '{full}' does not exist.");
        _root = full;
    }

    /// <summary>The nearest content/ with catalogues/ at or above <paramref name="startDirectory"/>, or null.</summary>
    public static string? Find(string startDirectory)
    {
        for (var dir = new DirectoryInfo(Path.GetFullPath(startDirectory)); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, FolderName);
            if (Directory.Exists(Path.Combine(candidate, "catalogues"))) return candidate;
        }
        return null;
    }

    internal static void ResetForTests() => _root = null;
}
