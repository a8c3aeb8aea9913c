namespace Reachout.Engine.Platform.Web;

/// <summary>
/// The most bytes a download may bring: the game's texts (the more-games list, the remote
/// configuration) and its icons are small, so anything larger is refused rather than held in memory.
/// Bodies are read as a stream and dropped as soon as they pass the limit.
/// </summary>
public static class DownloadLimits
{
    public const int TextBytes = 1 << 20;

    public const int ImageBytes = 2 << 20;

    /// <summary>Reads a stream to its end, or null as soon as it holds more than <paramref name="limit"/> bytes.</summary>
    public static async Task<byte[]?> ReadAsync(Stream stream, int limit, CancellationToken cancel)
    {
        using var body = new MemoryStream();
        var buffer = new byte[81920];
        while (true)
        {
            var read = await stream.ReadAsync(buffer, cancel).ConfigureAwait(false);
            if (read == 0) return body.ToArray();
            if (body.Length + read > limit) return null;
            body.Write(buffer, 0, read);
        }
    }

    /// <summary>Reads a file, or null when it is larger than <paramref name="limit"/> bytes.</summary>
    public static byte[]? ReadFile(string path, int limit)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (file.CanSeek && file.Length > limit) return null;
        using var body = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = file.Read(buffer)) > 0)
        {
            if (body.Length + read > limit) return null;
            body.Write(buffer, 0, read);
        }
        return body.ToArray();
    }

    public static string TooLarge(int limit) => $"the answer is larger than {limit / (1 << 20)} MB and was dropped";
}
