namespace Reachout.Game.ads;

/// <summary>The strip along the bottom of the screen that the ad banner may cover.</summary>
public static class BannerStrip
{
    /// <summary>
    /// Height kept clear for the banner, in units of a 1080x1920 canvas matched half way between
    /// width and height (how the banner itself is fitted), with a small margin over the banner's
    /// own strip.
    /// </summary>
    public const float Height = 170f;

    /// <summary>Screen pixels along the bottom that the banner may cover.</summary>
    public static float Pixels(int screenWidth, int screenHeight) =>
        screenWidth <= 0 || screenHeight <= 0 ? 0f : Height * MathF.Sqrt(screenWidth / 1080f * (screenHeight / 1920f));

    /// <summary>Screen pixels along the bottom that the gameplay camera keeps the level out of (at most a quarter of the height).</summary>
    public static float Kept(int screenWidth, int screenHeight) =>
        MathF.Min(Pixels(screenWidth, screenHeight), screenHeight * 0.25f);
}
