using System.Text;

namespace Reachout.Engine.Storage;

/// <summary>
/// Small files written so that a crash leaves the old text or the new one, and files set aside
/// under numbered names so that no copy ever replaces another.
/// </summary>
public static class SafeFile
{
    private static int _temporaries;

    /// <summary>A temporary name beside <paramref name="path"/> that no other save, of this process or another, uses.</summary>
    public static string TemporaryName(string path) =>
        $"{path}.{Environment.ProcessId}-{Interlocked.Increment(ref _temporaries)}.tmp";

    /// <summary>Whether the file name <paramref name="name"/> has the form <see cref="TemporaryName"/> gives (<c>….PID-N.tmp</c>).</summary>
    public static bool IsTemporary(string name)
    {
        if (!name.EndsWith(".tmp", StringComparison.Ordinal)) return false;
        var stem = name[..^4];
        var dot = stem.LastIndexOf('.');
        if (dot <= 0) return false;
        var parts = stem[(dot + 1)..].Split('-');
        return parts.Length == 2 && parts.All(p => p.Length > 0 && p.All(char.IsAsciiDigit));
    }

    /// <summary>Writes <paramref name="bytes"/> to a fresh temporary beside <paramref name="path"/> and flushes it to the disk.</summary>
    public static string WriteTemporary(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = TemporaryName(path);
        try
        {
            // Unbuffered: the text goes to the file in one write, with no buffer made for it.
            using var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        return temporary;
    }

    /// <summary>
    /// Replaces <paramref name="path"/> with <paramref name="bytes"/> in one rename and flushes the
    /// folder; throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>, leaving the old file.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temporary = WriteTemporary(path, bytes);
        try
        {
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        DirectorySync.Flush(folder);
    }

    /// <summary>Writes a text as UTF-8 the same way as <see cref="Write(string, ReadOnlySpan{byte})"/>.</summary>
    public static void WriteText(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Renames <paramref name="path"/> to the first free <c>path.label-N</c> (N from 1) and returns
    /// the new name; null when the file could not be moved (it then stays where it is).
    /// </summary>
    public static string? MoveAside(string path, string label)
    {
        for (var n = 1; n < 10000; n++)
        {
            var target = $"{path}.{label}-{n}";
            if (File.Exists(target) || Directory.Exists(target)) continue;
            try
            {
                File.Move(path, target, overwrite: false);
                return target;
            }
            catch (IOException) when (File.Exists(path) && (File.Exists(target) || Directory.Exists(target)))
            {
                // Taken between the look and the move: try the next number.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
        return null;
    }

    /// <summary>
    /// Keeps <paramref name="text"/> in <c>folder/name-N.txt</c>: the file already holding this very
    /// text when there is one (so the same text is kept once), else the first free number. Returns the
    /// file's path; throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot be written.
    /// </summary>
    public static string KeepText(string folder, string name, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        for (var n = 1; ; n++)
        {
            var path = Path.Combine(folder, $"{name}-{n}.txt");
            if (!File.Exists(path))
            {
                Write(path, bytes);
                return path;
            }
            if (SameBytes(path, bytes)) return path;
        }
    }

    private static bool SameBytes(string path, byte[] bytes)
    {
        try
        {
            if (new FileInfo(path).Length != bytes.Length) return false;
            return File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    internal static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
