/*
 * Assembles the gameplay scene around one GameController, which receives references to the widgets
 * it drives. Build makes sure the shared art exists, creates the camera, controller, box materials
 * and loss effect, then adds the play canvas and the popup canvas. BuildPlayLayer lays the
 * joystick area under the in-level view and passes that view to BuildHud, which places the widgets
 * from the layout computed for the canvas size. Clicks go straight to the controller's methods.
 */
using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Reachout.Game.art;
using Reachout.Game.boot;
using Reachout.Game.level;

namespace Reachout.Game.ui;

/// <summary>
/// The gameplay scene "Mode1": camera, the gameplay controller, the joystick area, the in-level
/// buttons and captions, the gift bar, the loss effect, the popup layer with its notice banner and
/// the loading panel back to the menu. The level itself is instantiated by the controller.
/// </summary>
public static class Mode1Scene
{
    /// <summary>
    /// MenuScene's loading panel names this scene with a literal "Mode1", so the two must change
    /// together.
    /// </summary>
    public const string Name = "Mode1";

    /// <summary>Placement name of the in-level skip button's rewarded video.</summary>
    public const string SkipPlacement = "video_skip_level_gameplay";


    public static void Register(World world) => world.Scenes.Register(Name, Build);

    private static void Build()
    {
        LongLivedObjects.Add();
        var art = World.Current.Renderers.Sprites;
        // The panel sprite stands for the whole set: if it is already registered, the art is not
        // registered again when the scene is rebuilt.
        if (!art.Contains(ArtNames.Panel)) GameArt.Register(art);
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();

        var game = new GameObject("GameController").AddComponent<GameController>();
        // Made before the plain material, which refers to it through SwappedTo.
        var wrapped = new Material("BoxWrapped") { OutlineHighlight = true, OutlineColor = Color.FromHex("#fff27a"), OutlineWidth = 0.08f };
        // Order matters to code that indexes the array: 0 is the plain box, 1 the wrapped one with
        // the highlighted outline. Both entries share the same wrapped instance, so a change to it
        // shows through either path.
        game.mats = [new Material("BoxPlain") { SwappedTo = wrapped }, wrapped];

        var effect = new GameObject("LoseEffect");
        var puff = effect.AddComponent<SpriteRenderer>();
        puff.Sprite = Mode1Art.LosePuff;
        puff.SortingOrder = 20;
        // Hidden from the start; the controller holds the object through particle_Ex and can
        // activate it when needed.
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
        // Invisible, but it still catches touches. It is added before UIGameplay, so the buttons,
        // as later siblings, lie in front and get their touches first.
        UiBuild.Image(area, Color.Clear);
        JoystickLayout.Build(area);

        var view = UiBuild.Stretch("UIGameplay", canvas);
        // One group over the whole view lets a single animation fade all the HUD widgets and a
        // single flag switch off their input.
        var group = view.GameObject.AddComponent<CanvasGroup>();
        var animator = view.GameObject.AddComponent<Animator>();
        // The in-level buttons fade out and stop taking touches once the level is decided.
        animator.AddState(new AnimatorState("OffUI_Gameplay")
            .Track(StateProperty.Alpha, new StateKey(0, 1), new StateKey(0.3f, 0, KeyEase.OutQuad))
            .Event(0f, "EventOffUI"));
        // The event fires at time 0 while the fade lasts 0.3 s, so buttons stop responding at
        // once, even while still visible. Nothing in this builder turns Interactable back on; the
        // next build of the scene starts with a new group.
        animator.Handlers["EventOffUI"] = _ => group.Interactable = false;
        game.view_uigameplay = animator;

        BuildHud(game, view, canvas.GameObject.GetComponent<Canvas>()!.Size);
    }

    /// <summary>The bar over the level: caption and coins, the gift bar, and round icon buttons placed for the screen.</summary>
    private static void BuildHud(GameController game, RectTransform view, Vector2 canvasSize)
    {
        HudArt.RegisterMissing(World.Current.Renderers.Sprites);
        // Positions and the button size come from the canvas size, while caption and coin counter
        // sizes are fixed constants.
        var hud = GameplayHudLayout.For(canvasSize);
        var top = new Vector2(0.5f, 1f);
        var right = new Vector2(1f, 1f);
        var left = new Vector2(0f, 1f);

        var caption = UiBuild.Rect("Caption", view, top, top, GameplayHudLayout.CaptionSize, hud.Caption);
        ScreenKit.Surface(caption, HudArt.Pill);
        game.txtCrrLevel = ScreenKit.Term(UiBuild.Stretch("TxtLevel", caption), "level xx", 56, ScreenKit.Ink);

        var coins = UiBuild.Rect("CoinCounter", view, right, right, GameplayHudLayout.CoinsSize, hud.Coins);
        ScreenKit.Surface(coins, HudArt.Pill);
        var coinIcon = UiBuild.Rect("Icon", coins, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(84, 84), new Vector2(34, 0));
        ScreenKit.Picture(coinIcon, ArtNames.Coin);
        var value = UiBuild.Rect("Value", coins, Vector2.Zero, Vector2.One);
        // Clears the coin icon: its centre is 34 from the left edge and it is 84 wide, so it ends
        // at 34 + 42 = 76, and the number starts 4 units later.
        value.OffsetMin = new Vector2(80, 0);
        value.OffsetMax = new Vector2(-18, 0);
        game.coinText = CoinBalance.Counter(ScreenKit.Label(value, "0", 50, ScreenKit.Ink));

        var bar = UiBuild.Rect("GiftBar", view, top, top, new Vector2(hud.GiftBarWidth, GameplayHudLayout.GiftBarHeight), hud.GiftBar);
        ScreenKit.Surface(bar, ArtNames.BarBack);
        var fill = UiBuild.Image(UiBuild.Stretch("Fill", bar), Color.White, raycast: false);
        fill.Sprite = ScreenKit.Sprite(ArtNames.BarFill);
        // Horizontal fill lets the bar grow by its fill amount instead of by resizing the
        // rectangle.
        fill.FillMethod = ImageFillMethod.Horizontal;
        game.giftProcess = fill;
        // Without a position it sits centred on the bar's left end; being anchored there, its x
        // offset measures distance along the bar.
        var marker = UiBuild.Rect("Marker", bar, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(84, 84));
        ScreenKit.Picture(marker, ArtNames.Gift);
        game.duongdua = marker;

        var b = hud.Button;
        game.btnShop = ScreenKit.RoundButton("BtnShop", view, left, hud.Shop, b, ArtNames.RoundGreen, ArtNames.Shop, () => game.BtnShop(0)).GameObject;
        game.btnHelp = ScreenKit.RoundButton("BtnHelp", view, left, hud.Help, b, ArtNames.RoundPink, HudArt.Help, game.BtnHelp).GameObject;
        game.btnHint = ScreenKit.RoundButton("BtnHint", view, right, hud.Hint, b, ArtNames.RoundYellow, ArtNames.Hint, game.BtnHint);
        // The lambda supplies the placement name that BtnSkip takes as its argument, which a plain
        // method reference could not do.
        game.btnSkip = ScreenKit.RoundButton("BtnSkip", view, right, hud.Skip, b, ArtNames.RoundBlue, ArtNames.Skip, () => game.BtnSkip(SkipPlacement));
        // A skip costs a video: the badge says so before the tap.
        var badge = UiBuild.Rect("VideoBadge", game.btnSkip.Transform, new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(b * 0.42f, b * 0.42f), new Vector2(-b * 0.1f, -b * 0.1f));
        // The badge scales with the button: for b = 150 it is 63 units square, centred 15 left of
        // and 15 below the button's top-right corner.
        ScreenKit.Picture(badge, HudArt.VideoBadge);
    }

    private static void BuildPopUpLayer(GameController game)
    {
        var popUps = UiBuild.Canvas("CanvasPopUp", 10);
        game.parentPopUp = popUps;

        (game.warningPanel, game.warningText) = NoticeBannerLayout.Build(popUps);

        // Takes the name from MenuScene, so the way back cannot drift from the registered menu
        // scene.
        game.loadingPanel = LoadingLayout.Build(popUps, MenuScene.Name, active: false).GameObject;
    }
}
