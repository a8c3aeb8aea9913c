/*
 * Registers builders for two popups under their resource names and lays out each one's frame and
 * buttons. A builder gets the popup component and its content box from PopUpKit.Frame, binds the
 * buttons to that component's methods, fits the texts once they all exist, and returns the
 * finished object.
 */
using System.Numerics;
using Reachout.Engine.Scene;
using Reachout.Game.art;

namespace Reachout.Game.ui;

/// <summary>
/// The layouts of the desktop's two small popups: the pause panel ("PausePanel_0": resume, restart)
/// and the quit question ("QuitPopUp_0": quit, keep playing), in the popups' common frame.
/// </summary>
public static class PauseAndQuitLayouts
{
    public const string PauseResource = "PausePanel_0";
    public const string QuitResource = "QuitPopUp_0";
    private static readonly Vector2 Bottom = new(0.5f, 0);

    public static void Register(World world)
    {
        world.Resources.Register(PauseResource, BuildPause);
        world.Resources.Register(QuitResource, BuildQuit);
    }

    private static GameObject BuildPause()
    {
        // With no close button, the panel offers only its two answers, resume and restart.
        var (pause, box) = PopUpKit.Frame<PausePanel>(PauseResource, new Vector2(820, 620), "paused", closeButton: false);
        ScreenKit.PillButton("BtnResume", box, Bottom, new Vector2(0, 340), new Vector2(600, 160), ArtNames.ButtonGreen, ArtNames.Play, "resume", pause.BtnResume);
        // Measured from the box's bottom edge, this button spans 60 to 220 and the one above 260
        // to 420, leaving 40 between them.
        ScreenKit.PillButton("BtnRestart", box, Bottom, new Vector2(0, 140), new Vector2(600, 160), ArtNames.ButtonBlue, ScreenArtNames.Replay, "replay", pause.BtnRestart);
        PopUpKit.FitTexts(pause.GameObject);
        return pause.GameObject;
    }

    private static GameObject BuildQuit()
    {
        var (quit, box) = PopUpKit.Frame<QuitPopUp>(QuitResource, new Vector2(860, 760), "quit");
        PopUpKit.Line(box, "Description", "quitdes", new Vector2(720, 170), new Vector2(0, 120), 50);
        // Keeping on playing is simply closing the popup, so no separate handler is needed.
        ScreenKit.PillButton("BtnKeepPlaying", box, Bottom, new Vector2(0, 330), new Vector2(620, 150), ArtNames.ButtonGreen, ArtNames.Play, "keepplaying", quit.CloseMe);
        ScreenKit.PillButton("BtnQuit", box, Bottom, new Vector2(0, 140), new Vector2(620, 150), ArtNames.ButtonPink, null, "quit", quit.BtnQuit);
        PopUpKit.FitTexts(quit.GameObject);
        return quit.GameObject;
    }
}
