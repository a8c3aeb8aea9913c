namespace Reachout.Engine.Platform.Web;

/// <summary>Recognises the image encodings the desktop can decode by their first bytes.</summary>
public static class ImageBytes
{
    public static bool LooksLikeImage(ReadOnlySpan<byte> data) =>
        data.StartsWith((ReadOnlySpan<byte>)[0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]) // PNG
        || data.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xD8, 0xFF]) // JPEG
        || data.StartsWith("GIF8"u8)
        || data.StartsWith("BM"u8);
}
