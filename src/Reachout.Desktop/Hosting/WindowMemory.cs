using System.Globalization;
using System.Text.Json;

namespace Reachout.Desktop.Hosting;

/// <summary>Where the window stood when the game last closed: its windowed size and position, and whether it was full screen.</summary>
public sealed record WindowPlacement(int Width, int Height, int X, int Y, bool Fullscreen);

/// <summary>
/// Keeps the window's placement in a small file of the data folder. A missing, damaged or
/// implausible file reads as nothing remembered, so the window opens at its defaults; a save
/// writes a temporary file and renames it over the old one, so a kill never leaves half a file.
/// </summary>
public static class WindowMemory
{
    public const string FileName = "window.json";

    private const int MinSize = 100, MaxSize = 8192, MaxOffset = 100_000;

    public static WindowPlacement? Load(string folder)
    {
        try
        {
            var path = Path.Combine(folder, FileName);
            if (!File.Exists(path) || new FileInfo(path).Length > 4096) return null;
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var root = doc.RootElement;
            var p = new WindowPlacement(
                root.GetProperty("width").GetInt32(), root.GetProperty("height").GetInt32(),
                root.GetProperty("x").GetInt32(), root.GetProperty("y").GetInt32(),
                root.GetProperty("fullscreen").GetBoolean());
            return Plausible(p) ? p : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException
                                      or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            return null;
        }
    }

    /// <summary>Writes the placement; a folder that cannot be written leaves the old file as it was.</summary>
    public static bool Save(string folder, WindowPlacement placement)
    {
        if (!Plausible(placement)) return false;
        var path = Path.Combine(folder, FileName);
        var temp = path + ".tmp";
        try
        {
            File.WriteAllText(temp, string.Create(CultureInfo.InvariantCulture,
                $"{{\"width\":{placement.Width},\"height\":{placement.Height},\"x\":{placement.X},\"y\":{placement.Y},\"fullscreen\":{(placement.Fullscreen ? "true" : "false")}}}\n"));
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool Plausible(WindowPlacement p) =>
        p.Width is >= MinSize and <= MaxSize && p.Height is >= MinSize and <= MaxSize
        && Math.Abs(p.X) <= MaxOffset && Math.Abs(p.Y) <= MaxOffset;
}
