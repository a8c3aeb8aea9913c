/*
 * Builds the help popup's object tree in code and hands the HelpPanel component the pieces it
 * works with: the map, an Animator on that map, the description row and the watch button. The map
 * is left empty and its Animator without states, so both still have to be filled before a replay
 * can play.
 */
using System.Numerics;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Reachout.Game.art;

namespace Reachout.Game.ui;

/// <summary>The help popup's layout ("HelpPopUp_0"): the level's picture framed in the panel, the description and the watch button.</summary>
public static class HelpPanelLayout
{
    public const string Resource = "HelpPopUp_0";
    private static readonly Vector2 Mid = PopUpKit.Mid;

    public static GameObject Build()
    {
        var (help, box) = PopUpKit.Frame<HelpPanel>(Resource, new Vector2(940, 1500), "btn_help");
        var frame = UiBuild.Rect("Frame", box, Mid, Mid, new Vector2(800, 860), new Vector2(0, 160));
        ScreenKit.Surface(frame, ArtNames.BackgroundMint);
        var map = UiBuild.Rect("Map", frame, Mid, Mid, new Vector2(760, 820));
        // HelpReplay.Fit scales by path, start and targets only, so obstacles can reach beyond the
        // map; the mask cuts them at its edge.
        map.GameObject.AddComponent<RectMask>();
        help.map = map;
        help.sa = map.GameObject.AddComponent<Animator>();

        var des = UiBuild.Rect("BouderDes", box, Mid, Mid, new Vector2(800, 130), new Vector2(0, -375));
        ScreenKit.Surface(des, ArtNames.Row);
        ScreenKit.Term(UiBuild.Stretch("Text", des), "helpdes", 44, ScreenKit.Ink);
        help.bouderDes = des.GameObject;
        help.btnWatch = ScreenKit.PillButton("BtnWatch", box, new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(620, 160), ArtNames.ButtonGreen, ScreenArtNames.Video, "watchvideo", help.BtnWatch).GameObject;
        PopUpKit.FitTexts(help.GameObject);
        return help.GameObject;
    }
}
