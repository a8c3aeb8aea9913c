using Reachout.Engine.UI;

namespace Reachout.Game.ui;

/// <summary>
/// The screens' animator states. Popups keep their content under "Panel" and their darkening under
/// "Dim"; panels drop in from above with a small overshoot, and leave by shrinking while the dim fades.
/// </summary>
public static class ScreenAnims
{
    public const string PopUpShow = "PopUpShow";
    public const string PopUpHide = "PopUpHide";
    public const string WinPanel = "WinPanel_anim";
    public const string LosePanel = "LoseAnim";
    public const string Lock = "LockAnim";
    public const string Spin = "Spin";
    public const float DimAlpha = 0.6f;

    /// <summary>The panel drops in (0.4 s) and the dim fades in.</summary>
    public static AnimatorState Show(string name = PopUpShow, float panelY = 0) => new AnimatorState(name)
        .Track("Dim", StateProperty.Alpha, new StateKey(0, 0), new StateKey(0.2f, DimAlpha, KeyEase.OutQuad))
        .Track("Panel", StateProperty.PositionY, new StateKey(0, panelY + 700), new StateKey(0.4f, panelY, KeyEase.OutBack))
        .Track("Panel", StateProperty.Scale, new StateKey(0, 0.9f), new StateKey(0.4f, 1f, KeyEase.OutBack));

    /// <summary>The panel shrinks and the dim fades (0.2 s); its end calls the popup's EndEvent, which closes it.</summary>
    public static AnimatorState Hide() => new AnimatorState(PopUpHide)
        .Track("Dim", StateProperty.Alpha, new StateKey(0, DimAlpha), new StateKey(0.2f, 0, KeyEase.InQuad))
        .Track("Panel", StateProperty.Scale, new StateKey(0, 1f), new StateKey(0.2f, 0.6f, KeyEase.InQuad))
        .Event(0.2f, "EndEvent");

    /// <summary>
    /// The win: the panel drops in, the rays and the win title show, the picture pops, the reward
    /// frame and then the buttons spring up; the more-games entry is looked at once the buttons are in.
    /// </summary>
    public static AnimatorState Win(float panelY) => Result(WinPanel, panelY, win: true)
        .Event(0.75f, "EventBtnWinDisplay")
        .Event(1.0f, "LoadMoreGame");

    /// <summary>The loss: as the win without rays, the picture wobbling, the lose title shown.</summary>
    public static AnimatorState Lose(float panelY) => Result(LosePanel, panelY, win: false)
        .Track("Panel/Picture", StateProperty.Rotation,
            new StateKey(0.35f, 0), new StateKey(0.5f, -9, KeyEase.OutQuad), new StateKey(0.65f, 7, KeyEase.InOutQuad),
            new StateKey(0.8f, -4, KeyEase.InOutQuad), new StateKey(0.95f, 0, KeyEase.InOutQuad))
        .Event(0.75f, "EventBtnLoseDisplay")
        .Event(1.0f, "LoadMoreGame");

    private static AnimatorState Result(string name, float panelY, bool win) => Show(name, panelY)
        .Track("CoinCounter", StateProperty.Alpha, new StateKey(0, win ? 1 : 0))
        .Track("Panel/Rays", StateProperty.Alpha, new StateKey(0, 0), new StateKey(0.5f, win ? 1 : 0, KeyEase.OutQuad))
        .Track("Panel/TitleWin", StateProperty.Alpha, new StateKey(0, win ? 1 : 0))
        .Track("Panel/TitleLose", StateProperty.Alpha, new StateKey(0, win ? 0 : 1))
        .Track("Panel/Picture", StateProperty.Scale, new StateKey(0.2f, 0), new StateKey(0.55f, 1f, KeyEase.OutBack))
        .Track("Panel/CoinAdd", StateProperty.Scale, new StateKey(0.45f, 0), new StateKey(0.7f, 1f, KeyEase.OutBack))
        .Track("Panel/Buttons", StateProperty.Scale, new StateKey(0.6f, 0), new StateKey(0.9f, 1f, KeyEase.OutBack));

    /// <summary>A locked level's cell shakes from side to side while its lock wobbles and swells for a moment.</summary>
    public static AnimatorState LockShake(string lockPath = "Lock") => new AnimatorState(Lock)
        .Track(StateProperty.PositionX,
            new StateKey(0, 0), new StateKey(0.05f, -18), new StateKey(0.12f, 16), new StateKey(0.19f, -11),
            new StateKey(0.26f, 7), new StateKey(0.33f, -3), new StateKey(0.38f, 0))
        .Track(lockPath, StateProperty.Rotation,
            new StateKey(0, 0), new StateKey(0.06f, -16), new StateKey(0.14f, 14), new StateKey(0.22f, -10),
            new StateKey(0.3f, 7), new StateKey(0.38f, 0))
        .Track(lockPath, StateProperty.Scale, new StateKey(0, 1), new StateKey(0.12f, 1.25f, KeyEase.OutQuad), new StateKey(0.38f, 1, KeyEase.InOutQuad));

    /// <summary>A slow full turn, looping (the rays behind the win picture).</summary>
    public static AnimatorState SlowSpin(float seconds = 12f) => new AnimatorState(Spin, loop: true)
        .Track(StateProperty.Rotation, new StateKey(0, 0), new StateKey(seconds, -360));

    /// <summary>A gentle pulse, looping (the tap-to-play button).</summary>
    public static AnimatorState Pulse(string name = "Pulse") => new AnimatorState(name, loop: true)
        .Track(StateProperty.Scale, new StateKey(0, 1), new StateKey(0.6f, 1.06f, KeyEase.InOutQuad), new StateKey(1.2f, 1, KeyEase.InOutQuad));
}
