using System.Globalization;
using System.Text;

namespace Reachout.Engine.Storage;

/// <summary>
/// A plain text log in the data folder for what a person must be able to find later (a save
/// that failed, a crash), written whether or not the console log is on. Best effort: a folder
/// that takes no writes loses the line, never the game.
/// </summary>
public static class DataFolderLog
{
    public const string FileName = "reachout.log";

    /// <summary>Past this size the log starts over in a fresh file (the old one kept as <c>.old</c>).</summary>
    public const long MaxBytes = 1 << 20;

    /// <summary>Appends one line, stamped with <paramref name="when"/>; false when it could not be written.</summary>
    public static bool Append(string? folder, DateTime when, string line)
    {
        if (folder is null) return false;
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(path) && new FileInfo(path).Length > MaxBytes) File.Move(path, path + ".old", overwrite: true);
            var stamp = when.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
            File.AppendAllText(path, $"{stamp} {line.ReplaceLineEndings(" | ")}\n", new UTF8Encoding(false));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
