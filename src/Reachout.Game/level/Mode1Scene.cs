using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Reachout.Game.ui;

namespace Reachout.Game.level;

/// <summary>
/// The gameplay scene "Mode1": camera, the gameplay controller, the joystick area, the in-level
/// buttons and captions, the gift bar, the loss effect, the popup layer with its notice banner and
/// the loading panel back to the menu. The level itself is instantiated by the controller.
/// </summary>
public static class Mode1Scene
{
    public const string Name = "Mode1";

    /// <summary>Placement name of the in-level skip button's rewarded video.</summary>
    public const string SkipPlacement = "video_skip_level_gameplay";

    private static readonly Color ButtonBlue = Color.FromHex("#3b82c4");
    private static readonly Color ButtonOrange = Color.FromHex("#f0a030");
    private static readonly Color BarBack = Color.FromHex("#2d3a4a");
    private static readonly Color BarFill = Color.FromHex("#ffc94d");

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    private static void Build()
    {
        LongLivedObjects.Add();
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();

        var game = new GameObject("GameController").AddComponent<GameController>();
        game.mats = [new Material("BoxPlain"), new Material("BoxWrapped") { OutlineHighlight = true, OutlineColor = Color.FromHex("#fff27a"), OutlineWidth = 0.08f }];

        var effect = new GameObject("LoseEffect");
        effect.AddComponent<SpriteRenderer>().SortingOrder = 20;
        effect.SetActive(false);
        game.particle_Ex = effect;

        BuildPlayLayer(game);
        BuildPopUpLayer(game);
    }

    private static void BuildPlayLayer(GameController game)
    {
        var canvas = UiBuild.Canvas("CanvasGameplay", 0);

        // The joystick takes touches anywhere behind the buttons.
        var area = UiBuild.Stretch("JoystickArea", canvas);
        UiBuild.Image(area, Color.Clear);
        var joystick = UiBuild.Rect("Joystick", area, new Vector2(0.5f, 0.2f), new Vector2(0.5f, 0.2f), new Vector2(260, 260));
        joystick.GameObject.AddComponent<FixedJoystick>();
        UiBuild.Image(UiBuild.Rect("Handle", joystick, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(110, 110)), Color.White.WithAlpha(0.35f), raycast: false);

        var view = UiBuild.Stretch("UIGameplay", canvas);
        var group = view.GameObject.AddComponent<CanvasGroup>();
        var animator = view.GameObject.AddComponent<Animator>();
        // The in-level buttons fade out and stop taking touches once the level is decided.
        animator.AddState(new AnimatorState("OffUI_Gameplay")
            .Track(StateProperty.Alpha, new StateKey(0, 1), new StateKey(0.3f, 0, KeyEase.OutQuad))
            .Event(0f, "EventOffUI"));
        animator.Handlers["EventOffUI"] = _ => group.Interactable = false;
        game.view_uigameplay = animator;

        var top = new Vector2(0.5f, 1f);
        game.btnHint = UiBuild.Button("BtnHint", view, new Vector2(1f, 1f), new Vector2(150, 150), new Vector2(-100, -330), ButtonOrange, "btn_hint", game.BtnHint);
        game.btnSkip = UiBuild.Button("BtnSkip", view, new Vector2(1f, 1f), new Vector2(150, 150), new Vector2(-100, -500), ButtonBlue, "btn_skip", () => game.BtnSkip(SkipPlacement));
        game.btnShop = UiBuild.Button("BtnShop", view, new Vector2(0f, 1f), new Vector2(150, 150), new Vector2(100, -330), ButtonBlue, "btn_shop", () => game.BtnShop(0)).GameObject;
        game.btnHelp = UiBuild.Button("BtnHelp", view, new Vector2(0f, 1f), new Vector2(150, 150), new Vector2(100, -500), ButtonOrange, "btn_help", game.BtnHelp).GameObject;

        game.txtCrrLevel = UiBuild.TranslatedText(UiBuild.Rect("TxtLevel", view, top, top, new Vector2(600, 110), new Vector2(0, -110)), "level xx", 64, Color.FromHex("#2d3a4a"));

        var coins = UiBuild.Rect("CoinCounter", view, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(260, 90), new Vector2(-170, -110));
        UiBuild.Image(coins, BarBack.WithAlpha(0.8f), raycast: false);
        game.coinText = UiBuild.Text(UiBuild.Stretch("Value", coins), "0", 48, BarFill);

        var bar = UiBuild.Rect("GiftBar", view, top, top, new Vector2(520, 44), new Vector2(0, -210));
        UiBuild.Image(bar, BarBack, raycast: false);
        var fill = UiBuild.Image(UiBuild.Stretch("Fill", bar), BarFill, raycast: false);
        fill.FillMethod = ImageFillMethod.Horizontal;
        game.giftProcess = fill;
        var marker = UiBuild.Rect("Marker", bar, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(70, 70));
        UiBuild.Image(marker, Color.FromHex("#e8524a"), raycast: false);
        game.duongdua = marker;
    }

    private static void BuildPopUpLayer(GameController game)
    {
        var popUps = UiBuild.Canvas("CanvasPopUp", 10);
        game.parentPopUp = popUps;

        var banner = UiBuild.Rect("WarningPanel", popUps, new Vector2(0.5f, 0.62f), new Vector2(0.5f, 0.62f), new Vector2(860, 140));
        UiBuild.Image(banner, BarBack.WithAlpha(0.9f), raycast: false);
        game.warningText = UiBuild.TranslatedText(UiBuild.Stretch("Text", banner), "congratulation", 48, Color.White);
        banner.GameObject.SetActive(false);
        game.warningPanel = banner.GameObject;

        game.loadingPanel = LoadingLayout.Build(popUps, MenuScene.Name, active: false).GameObject;
    }
}
