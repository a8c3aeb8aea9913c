using Raylib_cs;

namespace Reachout.Desktop.Drawing;

/// <summary>
/// Switches raylib between plain alpha blending (shapes, text) and premultiplied blending (cached
/// sprite pictures) only when the mode changes, since every switch ends a batch of drawing.
/// </summary>
public static class BlendState
{
    private static bool _premultiplied;

    public static void Straight()
    {
        if (!_premultiplied) return;
        _premultiplied = false;
        Raylib.EndBlendMode();
    }

    public static void Premultiplied()
    {
        if (_premultiplied) return;
        _premultiplied = true;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
    }
}
