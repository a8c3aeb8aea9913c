namespace Reachout.Desktop.Hosting;

/// <summary>The part of the window the game draws in, in window pixels (origin top-left, as raylib counts).</summary>
public readonly record struct Viewport(int X, int Y, int Width, int Height)
{
    /// <summary>
    /// Fits the game into a window: the game takes any width-to-height ratio between MinAspect and
    /// MaxAspect (its screens adapt inside that range); outside it the rest is left as bars.
    /// </summary>
    public static Viewport Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        var r = windowWidth / (float)windowHeight;
        int w = windowWidth, h = windowHeight;
        if (r > MaxAspect) w = Math.Max(1, (int)MathF.Round(windowHeight * MaxAspect));
        else if (r < MinAspect) h = Math.Max(1, (int)MathF.Round(windowWidth / MinAspect));
        return new Viewport((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>The tallest screen the game lays out for (1080 x 2400).</summary>
    public const float MinAspect = 0.45f;

    /// <summary>The widest screen the game lays out for (1536 x 2048).</summary>
    public const float MaxAspect = 0.75f;

    public bool Contains(float windowX, float windowY) =>
        windowX >= X && windowX < X + Width && windowY >= Y && windowY < Y + Height;

    /// <summary>A window point (top-left origin, y down) as a game screen point (bottom-left origin, y up).</summary>
    public System.Numerics.Vector2 ToScreen(float windowX, float windowY) =>
        new(windowX - X, Y + Height - windowY);
}
