/*
 * Builds the menu scene's objects in code and wires them to a single MenuController. Register ties
 * the scene name to Build, which creates the camera and the controller first, then passes the
 * controller to BuildMenu and BuildPopUpLayer. Those bind button clicks to its methods and fill
 * the fields it later reads in Start and Update. Nothing is kept in static state, so each run of
 * Build makes a fresh controller and canvases.
 */
using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Reachout.Game.art;
using Reachout.Game.boot;

namespace Reachout.Game.ui;

/// <summary>
/// The menu scene "Taptoplay": sky and logo, the level line, tap to play, the level-select, shop and
/// settings buttons, remove ads, the hidden cheat corner, and the popup layer with the notice banner
/// and the loading panel that starts "Mode1".
/// </summary>
public static class MenuScene
{
    /// <summary>
    /// Mode1Scene passes this constant to its own loading panel, so the way back from a level
    /// follows a change here.
    /// </summary>
    public const string Name = "Taptoplay";
    private static readonly Vector2 Mid = PopUpKit.Mid;

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    private static void Build()
    {
        LongLivedObjects.Add();
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();

        // Created before the canvases because the click handlers and field assignments below bind
        // to this very instance.
        var menu = new GameObject("MenuController").AddComponent<MenuController>();
        BuildMenu(menu);
        BuildPopUpLayer(menu);
    }

    private static void BuildMenu(MenuController menu)
    {
        var canvas = UiBuild.Canvas("CanvasMenu", 0);
        menu.sceneCanvasScaler = canvas.GameObject.GetComponent<CanvasScaler>();
        ScreenKit.Surface(UiBuild.Stretch("Background", canvas), ArtNames.BackgroundSky);
        var logo = UiBuild.Rect("Logo", canvas, Mid, Mid, new Vector2(760, 380), new Vector2(0, 560));
        ScreenKit.Picture(logo, ScreenArtNames.Logo);

        var line = UiBuild.Rect("LevelLine", canvas, Mid, Mid, new Vector2(620, 130), new Vector2(0, 260));
        ScreenKit.Surface(line, ArtNames.Row);
        // SetLevelText rewrites this label with the level and the level count; if the field were
        // left unset it would return without writing.
        menu.levelText = ScreenKit.Term(UiBuild.Stretch("Text", line), "level xx", 68, ScreenKit.Ink);

        var play = ScreenKit.PillButton("BtnTaptoplay", canvas, Mid, new Vector2(0, 0), new Vector2(680, 220), ArtNames.ButtonGreen, ArtNames.Play, "taptoplay", menu.BtnTaptoplay);
        var pulse = play.GameObject.AddComponent<Animator>();
        pulse.AddState(ScreenAnims.Pulse());
        // Update replays DefaultState to put the button back in its first pose when a popup opens;
        // without a name here the pulse would freeze mid-beat.
        pulse.DefaultState = "Pulse";
        menu.playPulse = pulse;

        ScreenKit.RoundButton("BtnSelectLevel", canvas, Mid, new Vector2(-270, -330), 210, ArtNames.RoundYellow, ScreenArtNames.Levels, menu.BtnSelectLevel);
        ScreenKit.RoundButton("BtnShop", canvas, Mid, new Vector2(0, -330), 210, ArtNames.RoundPink, ArtNames.Shop, () => menu.BtnShop(0));
        ScreenKit.RoundButton("BtnSetting", canvas, Mid, new Vector2(270, -330), 210, ArtNames.RoundBlue, ArtNames.Settings, menu.BtnSetting);
        // Kept as a GameObject so that StateButtonRestore can hide it once the save says ads are
        // removed.
        menu.btnRemoveAds = ScreenKit.PillButton("BtnRemoveAds", canvas, Mid, new Vector2(0, -600), new Vector2(640, 150), ArtNames.ButtonPink, ScreenArtNames.NoAds, "removeads", menu.BtnRemoveAds).GameObject;

        // Where the game may close itself (the desktop), the top-right corner holds a quit button.
        if (World.Current.Device.CanQuit)
            menu.btnQuit = ScreenKit.RoundButton("BtnQuit", canvas, new Vector2(1, 1), new Vector2(-110, -110), 150, ArtNames.RoundGrey, DesktopIconArt.Quit, menu.BtnQuit).GameObject;

        // The cheat sits in the top-left corner, invisible.
        var hack = UiBuild.Rect("BtnHack", canvas, new Vector2(0, 1), new Vector2(0, 1), new Vector2(180, 180), new Vector2(90, -90));
        // The clear image gives the corner something to receive taps; it keeps raycasting on,
        // unlike decorative images, which pass raycast: false.
        var hidden = UiBuild.Image(hack, Color.Clear);
        UiBuild.ClickOn(hidden, menu.BtnHack).PressScale = 1f;
        PopUpKit.FitTexts(canvas.GameObject);
    }

    private static void BuildPopUpLayer(MenuController menu)
    {
        var popUps = UiBuild.Canvas("CanvasPopUp", 10);
        // AnyPopUpOpen scans this canvas's direct children for a PopUpProperties component, so
        // popups must be parented here for the quit button and the pulse to react.
        menu.parentPopUp = popUps;
        (menu.warningPanel, menu.warningText) = NoticeBannerLayout.Build(popUps);
        // Starts inactive; ShowLoadingPanel activates it and moves it to the last sibling. The
        // literal must equal Mode1Scene.Name.
        menu.loadingPanel = LoadingLayout.Build(popUps, "Mode1", active: false).GameObject;
    }
}
