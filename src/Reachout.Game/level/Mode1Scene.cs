/*
 * Builds the gameplay scene's objects in code and hands the controller the references it works
 * with. Register gives the scene registry Build as a delegate. Build makes sure the shared sprites
 * are registered, creates the camera and the controller, then passes that controller to the two
 * layer builders, which store buttons, texts and panels in its fields. So the controller must
 * exist before either layer, and the sprites before the play layer, which looks them up by name.
 */
using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Reachout.Game.art;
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

    /// <summary>
    /// Backs the notice banner only; the coin counter and gift bar use the sprite ArtNames.BarBack
    /// instead.
    /// </summary>
    private static readonly Color BarBack = Color.FromHex("#2d3a4a");


    public static void Register(World world) => world.Scenes.Register(Name, Build);

    private static void Build()
    {
        LongLivedObjects.Add();
        var art = World.Current.Renderers.Sprites;
        // The panel sprite stands for the whole set: if it is present, the set is not registered
        // again when the scene is rebuilt.
        if (!art.Contains(ArtNames.Panel)) GameArt.Register(art);
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();

        var game = new GameObject("GameController").AddComponent<GameController>();
        // Order matters to code that indexes the array: 0 is the plain material, 1 the one with
        // the yellow outline.
        game.mats = [new Material("BoxPlain"), new Material("BoxWrapped") { OutlineHighlight = true, OutlineColor = Color.FromHex("#fff27a"), OutlineWidth = 0.08f }];

        var effect = new GameObject("LoseEffect");
        var puff = effect.AddComponent<SpriteRenderer>();
        puff.Sprite = Mode1Art.LosePuff;
        puff.SortingOrder = 20;
        // Starts hidden; the controller holds the object itself, so it can be switched on later
        // without a search by name.
        effect.SetActive(false);
        game.particle_Ex = effect;

        BuildPlayLayer(game, art);
        BuildPopUpLayer(game);
    }

    private static void BuildPlayLayer(GameController game, SpriteLibrary art)
    {
        var canvas = UiBuild.Canvas("CanvasGameplay", 0);

        // The joystick takes touches anywhere behind the buttons.
        var area = UiBuild.Stretch("JoystickArea", canvas);
        // A fully transparent image still gives touches something to hit. The area is created
        // before the view, so the buttons lie over it, and decorative pictures pass raycast: false
        // to let touches through.
        UiBuild.Image(area, Color.Clear);
        JoystickLayout.Build(area);

        var view = UiBuild.Stretch("UIGameplay", canvas);
        var group = view.GameObject.AddComponent<CanvasGroup>();
        var animator = view.GameObject.AddComponent<Animator>();
        // The in-level buttons fade out and stop taking touches once the level is decided.
        animator.AddState(new AnimatorState("OffUI_Gameplay")
            .Track(StateProperty.Alpha, new StateKey(0, 1), new StateKey(0.3f, 0, KeyEase.OutQuad))
            .Event(0f, "EventOffUI"));
        // The event sits at time 0, so the buttons stop responding as the fade begins, not when it
        // ends 0.3 s later.
        animator.Handlers["EventOffUI"] = _ => group.Interactable = false;
        game.view_uigameplay = animator;

        var top = new Vector2(0.5f, 1f);
        var size = new Vector2(150, 150);
        var right = new Vector2(1f, 1f);
        var left = new Vector2(0f, 1f);
        game.btnHint = UiBuild.Button("BtnHint", view, right, size, new Vector2(-100, -330), Color.White, "btn_hint", game.BtnHint, art.Get(ArtNames.RoundYellow), art.Get(ArtNames.Hint));
        // The lambda supplies the placement name. An offset of -530 against the hint button's -330
        // is 200 lower, which leaves a gap of 50 between buttons 150 high.
        game.btnSkip = UiBuild.Button("BtnSkip", view, right, size, new Vector2(-100, -530), Color.White, "btn_skip", () => game.BtnSkip(SkipPlacement), art.Get(ArtNames.RoundBlue), art.Get(ArtNames.Skip));
        game.btnShop = UiBuild.Button("BtnShop", view, left, size, new Vector2(100, -330), Color.White, "btn_shop", () => game.BtnShop(0), art.Get(ArtNames.RoundGreen), art.Get(ArtNames.Shop)).GameObject;
        game.btnHelp = UiBuild.Button("BtnHelp", view, left, size, new Vector2(100, -530), Color.White, "btn_help", game.BtnHelp, art.Get(ArtNames.RoundPink), art.Get(ArtNames.Star)).GameObject;

        game.txtCrrLevel = UiBuild.TranslatedText(UiBuild.Rect("TxtLevel", view, top, top, new Vector2(600, 110), new Vector2(0, -110)), "level xx", 64, Color.FromHex("#2d3a4a"));

        var coins = UiBuild.Rect("CoinCounter", view, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(260, 90), new Vector2(-170, -110));
        UiBuild.Image(coins, Color.White, raycast: false).Sprite = art.Get(ArtNames.BarBack);
        var coinIcon = UiBuild.Image(UiBuild.Rect("Icon", coins, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(80, 80), new Vector2(20, 0)), Color.White, raycast: false);
        coinIcon.Sprite = art.Get(ArtNames.Coin);
        coinIcon.PreserveAspect = true;
        // Spans the counter but 60 narrower and shifted 30 right: 200 of the 260 width is for
        // digits, and the left end stays free for the coin.
        game.coinText = UiBuild.Text(UiBuild.Rect("Value", coins, Vector2.Zero, Vector2.One, new Vector2(-60, 0), new Vector2(30, 0)), "0", 48, Color.White);

        var bar = UiBuild.Rect("GiftBar", view, top, top, new Vector2(520, 44), new Vector2(0, -210));
        UiBuild.Image(bar, Color.White, raycast: false).Sprite = art.Get(ArtNames.BarBack);
        var fill = UiBuild.Image(UiBuild.Stretch("Fill", bar), Color.White, raycast: false);
        fill.Sprite = art.Get(ArtNames.BarFill);
        fill.FillMethod = ImageFillMethod.Horizontal;
        game.giftProcess = fill;
        // Anchored to the bar's left end, so its x offset counts from there: 0 is the left end,
        // 520 the right.
        var marker = UiBuild.Rect("Marker", bar, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(70, 70));
        var markerIcon = UiBuild.Image(marker, Color.White, raycast: false);
        markerIcon.Sprite = art.Get(ArtNames.Gift);
        markerIcon.PreserveAspect = true;
        game.duongdua = marker;
    }

    private static void BuildPopUpLayer(GameController game)
    {
        // Order 10 against the play layer's 0 puts pop-ups above the buttons and joystick.
        var popUps = UiBuild.Canvas("CanvasPopUp", 10);
        game.parentPopUp = popUps;

        var banner = UiBuild.Rect("WarningPanel", popUps, new Vector2(0.5f, 0.62f), new Vector2(0.5f, 0.62f), new Vector2(860, 140));
        UiBuild.Image(banner, BarBack.WithAlpha(0.9f), raycast: false);
        game.warningText = UiBuild.TranslatedText(UiBuild.Stretch("Text", banner), "congratulation", 48, Color.White);
        banner.GameObject.SetActive(false);
        game.warningPanel = banner.GameObject;

        // Added after the banner, so it lies over it within this canvas.
        game.loadingPanel = LoadingLayout.Build(popUps, MenuScene.Name, active: false).GameObject;
    }
}
