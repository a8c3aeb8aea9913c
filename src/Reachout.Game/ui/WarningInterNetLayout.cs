/*
 * Builds the no-network popup in code: a shared frame carrying a WarningInterNetPanel, a badge
 * with the signal icon, one line of text and a button. The button is wired to the panel's CloseMe,
 * so a click runs its override.
 */
using System.Numerics;
using Reachout.Engine.Scene;
using Reachout.Game.art;

namespace Reachout.Game.ui;

/// <summary>The no-network popup's layout ("WarningInterNetPanel_0"): a crossed-out signal, the notice and the close button.</summary>
public static class WarningInterNetLayout
{
    public const string Resource = "WarningInterNetPanel_0";
    private static readonly Vector2 Mid = PopUpKit.Mid;

    public static GameObject Build()
    {
        var (warning, box) = PopUpKit.Frame<WarningInterNetPanel>(Resource, new Vector2(900, 900), "nointernet");
        var badge = UiBuild.Rect("Picture", box, Mid, Mid, new Vector2(240, 240), new Vector2(0, 150));
        ScreenKit.Surface(badge, ArtNames.RoundBlue);
        ScreenKit.Picture(UiBuild.Rect("Icon", badge, Mid, Mid, new Vector2(150, 150), new Vector2(0, 6)), PopUpArt.NoSignal);
        PopUpKit.Line(box, "Description", "nointernetdes", new Vector2(760, 160), new Vector2(0, -70), 48);
        ScreenKit.PillButton("BtnOk", box, new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(400, 150), ArtNames.ButtonGreen, null, "ok", warning.CloseMe);
        // Runs after the description and the button's label have been added, so both are there
        // when the texts are fitted.
        PopUpKit.FitTexts(warning.GameObject);
        return warning.GameObject;
    }
}
