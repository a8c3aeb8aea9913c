using StbImageSharp;

namespace Reachout.Desktop.Tests;

/// <summary>A screenshot's pixels, read as RGBA whatever the file stores, for checking what was drawn.</summary>
internal sealed class PngImage
{
    private readonly ImageResult _image;

    private PngImage(ImageResult image) => _image = image;

    public int Width => _image.Width;
    public int Height => _image.Height;

    /// <summary>The pixel at (x, y), y counted from the top.</summary>
    public (byte R, byte G, byte B) At(int x, int y)
    {
        var i = (y * Width + x) * 4;
        var data = _image.Data;
        return (data[i], data[i + 1], data[i + 2]);
    }

    public static PngImage Load(string path)
    {
        using var file = File.OpenRead(path);
        return new PngImage(ImageResult.FromStream(file, ColorComponents.RedGreenBlueAlpha));
    }
}
