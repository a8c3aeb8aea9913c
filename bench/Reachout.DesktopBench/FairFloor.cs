using Raylib_cs;

namespace Reachout.DesktopBench;

/// <summary>
/// The yardstick for a frame of the game: the same window showing that frame's finished picture as
/// one texture. A floor frame clears, draws the picture and presents, so it pays what any frame of
/// this window pays (the swap, the input poll, one screen of pixels) and nothing of the game's own.
/// </summary>
public sealed class FairFloor : IDisposable
{
    private static readonly Color Bars = new(24, 26, 36, 255);
    private Texture2D _picture;

    public bool HasPicture => _picture.Id != 0;

    /// <summary>Copies what has been drawn so far this frame; call before the frame ends. Saves it as PNG when a path is given.</summary>
    public void Capture(string? saveAs = null)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        // Opaque, as the window shows it: the picture's own alpha must not blend it with the clear.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        unsafe
        {
            var px = (byte*)image.Data;
            for (var i = 3; i < image.Width * image.Height * 4; i += 4) px[i] = 255;
        }
        if (_picture.Id != 0 && (_picture.Width != image.Width || _picture.Height != image.Height))
        {
            Raylib.UnloadTexture(_picture);
            _picture = default;
        }
        if (_picture.Id == 0) _picture = Raylib.LoadTextureFromImage(image);
        else unsafe { Raylib.UpdateTexture(_picture, image.Data); }
        if (saveAs is not null) Raylib.ExportImage(image, saveAs);
        Raylib.UnloadImage(image);
    }

    /// <summary>One whole frame of the floor: clear, the picture, present.</summary>
    public void DrawFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Bars);
        Raylib.DrawTexture(_picture, 0, 0, Color.White);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        if (_picture.Id != 0) Raylib.UnloadTexture(_picture);
        _picture = default;
    }
}
