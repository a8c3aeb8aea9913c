namespace Reachout.Game.art;

/// <summary>Names of the screens' own pictures in the sprite library (beside the base art of <see cref="ArtNames"/>).</summary>
public static class ScreenArtNames
{
    public const string ResultWin = "result/win";
    public const string ResultLose = "result/lose";
    public const string Rays = "result/rays";
    public const string CellLocked = "ui/cell_locked";
    public const string CellCurrent = "ui/cell_current";
    public const string CellPassed = "ui/cell_passed";
    public const string Logo = "ui/logo";
    public const string Replay = "icon/replay";
    public const string Levels = "icon/levels";
    public const string NoAds = "icon/no_ads";
    public const string Video = "icon/video";
}
