using Reachout.Engine.Platform;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Reachout.Game.ads;
using Reachout.Game.level;
using Reachout.Game.state;

namespace Reachout.Game.ui;

/// <summary>
/// Base of the scene controllers: owns the scene's popups (made from the resource store on first
/// use, under <see cref="parentPopUp"/>), fits camera and canvas to the screen, shows notices and
/// watches the network.
/// </summary>
public class UIProperties : Behaviour
{
    public ManagerLevelMode1? selectLevel;
    public WarningInterNetPanel? warningInternetPanel;
    public ShopPanel? shopPanel;
    public RatingManager? ratePanel;
    public Transform parentPopUp = null!;
    public IntroPanel? introPanel;
    public SettingPopUp? settingPanel;
    public TextNeedTranslate? warningText;
    public GameObject? warningPanel;
    public int typeScreen;
    public Camera? cam;
    public CanvasScaler? canvasScaler;
    public RemoveAdsPopUp? removeAdsPopup;
    public HelpPanel? helpPanel;
    /// <summary>The desktop's quit question and a level's pause panel; empty until first opened.</summary>
    public QuitPopUp? quitPanel;
    public PausePanel? pausePanel;
    /// <summary>The scene's own screen canvas (the menu's buttons), fitted by screen type with the popups.</summary>
    public CanvasScaler? sceneCanvasScaler;

    /// <summary>Screen type by aspect ratio (width / height): -1 up to 0.45, 0 up to 0.5, 1 up to 0.6, 2 above.</summary>
    public int CheckScreen()
    {
        var world = GameObject.World;
        var r = (float)world.ScreenWidth / world.ScreenHeight;
        typeScreen = r <= 0.45f ? -1 : r <= 0.5f ? 0 : r <= 0.6f ? 1 : 2;
        return typeScreen;
    }

    /// <summary>
    /// Fits the main camera and the canvases' width-height match to the screen type. The camera fits
    /// the type's framing between the bar at the top and the banner strip at the bottom, so nothing
    /// of the level sits under the banner.
    /// </summary>
    public void SetCanvas() => FitToScreen(fitCamera: true);

    /// <summary>Whether a refit after a resize may set the camera's size (nothing else is moving it).</summary>
    protected virtual bool MayRefitCamera => true;

    /// <summary>The desktop window can change size: the fit follows the new screen type.</summary>
    protected override void LateUpdate()
    {
        var world = GameObject.World;
        if (_fittedFor == default || _fittedFor == (world.ScreenWidth, world.ScreenHeight)) return;
        FitToScreen(MayRefitCamera);
    }

    private (int, int) _fittedFor;

    private void FitToScreen(bool fitCamera)
    {
        var type = CheckScreen();
        _fittedFor = (GameObject.World.ScreenWidth, GameObject.World.ScreenHeight);
        cam = Camera.Main;
        canvasScaler = parentPopUp.IsAlive() ? parentPopUp.GetComponent<CanvasScaler>() : null;
        var (size, match) = type switch
        {
            -1 or 0 => (7.7f, 0.2f),
            1 => (6.4f, 0.5f),
            _ => (6.4f, 1.0f),
        };
        if (cam.IsAlive() && fitCamera) FrameAboveBanner(cam, size);
        if (canvasScaler.IsAlive()) canvasScaler.MatchWidthOrHeight = match;
        if (sceneCanvasScaler.IsAlive()) sceneCanvasScaler.MatchWidthOrHeight = match;
    }

    /// <summary>
    /// The bar above the play area keeps the height it has in a centred view of this size; the play
    /// area, from its top down to the bottom of that view, fills the rest down to the banner strip.
    /// </summary>
    private void FrameAboveBanner(Camera camera, float size)
    {
        var world = GameObject.World;
        var height = (float)world.ScreenHeight;
        var p = camera.Transform.Position;
        if (height <= 0)
        {
            camera.OrthographicSize = size;
            return;
        }
        var bar = (size - GameplayHudLayout.PlayTop) * height / (2 * size);
        var strip = BannerStrip.Kept(world.ScreenWidth, world.ScreenHeight);
        var pixelsPerUnit = (height - bar - strip) / (GameplayHudLayout.PlayTop + size);
        var fitted = height / (2 * pixelsPerUnit);
        var top = GameplayHudLayout.PlayTop + bar / pixelsPerUnit;
        camera.OrthographicSize = fitted;
        camera.Transform.Position = new System.Numerics.Vector3(p.X, top - fitted, p.Z);
    }

    /// <summary>Makes a popup from its resource under the popup layer and fits it.</summary>
    protected T CreatePopUp<T>(string resource) where T : PopUpProperties
    {
        var go = GameObject.World.Resources.Instantiate(resource, parentPopUp);
        var popUp = go.GetComponent<T>() ?? throw new InvalidOperationException($"resource \"{resource}\" has no {typeof(T).Name}");
        go.Transform.SetAsLastSibling();
        popUp.SetRect();
        return popUp;
    }

    public void ShowShopPanel()
    {
        if (!shopPanel.IsAlive()) shopPanel = CreatePopUp<ShopPanel>("ShopPanel_0");
        shopPanel.GameObject.SetActive(false);
    }

    public void ShowSelectLevel()
    {
        if (!selectLevel.IsAlive()) selectLevel = CreatePopUp<ManagerLevelMode1>("SelectLevel_0");
        selectLevel.GameObject.SetActive(false);
    }

    public void ShowSettingPanel()
    {
        if (!settingPanel.IsAlive()) settingPanel = CreatePopUp<SettingPopUp>("SettingPopUp_0");
        settingPanel.OpenMe();
    }

    public void ShowHelpPanel()
    {
        if (!helpPanel.IsAlive()) helpPanel = CreatePopUp<HelpPanel>("HelpPopUp_0");
        helpPanel.OpenMe();
    }

    public void ShowRemoveAdsPanel()
    {
        if (!removeAdsPopup.IsAlive()) removeAdsPopup = CreatePopUp<RemoveAdsPopUp>("RemoveAdsPopUp_0");
        removeAdsPopup.OpenMe();
    }

    public void ShowRatePanel()
    {
        if (!ratePanel.IsAlive()) ratePanel = CreatePopUp<RatingManager>("Ratingpanel_0");
        ratePanel.OpenMe();
        ratePanel.DisplayStar();
    }

    /// <summary>Opens the intro popup; an intro already made in this scene is reopened whatever the name.</summary>
    public void ShowIntroPanel(string name)
    {
        if (!introPanel.IsAlive()) introPanel = CreatePopUp<IntroPanel>(name);
        introPanel.OpenMe();
    }

    /// <summary>Asks whether to leave the game, where the device lets the game close itself.</summary>
    public void ShowQuitPanel()
    {
        if (!GameObject.World.Device.CanQuit) return;
        if (!quitPanel.IsAlive()) quitPanel = CreatePopUp<QuitPopUp>(PauseAndQuitLayouts.QuitResource);
        quitPanel.OpenMe();
        quitPanel.Transform.SetAsLastSibling();
    }

    public void ShowPausePanel()
    {
        if (!pausePanel.IsAlive()) pausePanel = CreatePopUp<PausePanel>(PauseAndQuitLayouts.PauseResource);
        pausePanel.OpenMe();
        pausePanel.Transform.SetAsLastSibling();
    }

    public void ShowWarningInternetPanel()
    {
        if (!warningInternetPanel.IsAlive()) warningInternetPanel = CreatePopUp<WarningInterNetPanel>("WarningInterNetPanel_0");
        warningInternetPanel.OpenMe();
        warningInternetPanel.Transform.SetAsLastSibling();
    }

    /// <summary>Restarts the notice banner with a localisation term and brings it to the front.</summary>
    public void ShowWarningText(string text)
    {
        if (!warningPanel.IsAlive()) return;
        warningPanel.SetActive(false);
        warningPanel.SetActive(true);
        if (warningText.IsAlive()) warningText.localize.Term = text;
        warningPanel.Transform.SetAsLastSibling();
    }

    /// <summary>True when the device reports the network as not reachable at all.</summary>
    public bool CheckInterNet() => GameObject.World.Device.Reachability == NetworkReachability.NotReachable;

    /// <summary>The per-frame network watch, on only when the remote configuration asks for it.</summary>
    public void ActiveRunTimeWarningInternet()
    {
        if (DataParam.warningInternetRunTime && CheckInterNet()) ShowWarningInternetPanel();
    }

    public virtual void DisplayCoinText() { }

    public void ActiveActionDisplayCoin() => DataParam.AddCoinDisplay(_coinDisplay);

    /// <summary>Removes the most recent registration of this controller's coin display, if any.</summary>
    public void DisActionDisplayCoin() => DataParam.RemoveCoinDisplay(_coinDisplay);

    // This screen's coin display as a delegate, made with it, so that adding it in play makes nothing new.
    private readonly Action _coinDisplay;

    protected UIProperties() => _coinDisplay = DisplayCoinText;

    protected override void OnDestroy() => DataParam.ForgetCoinDisplays(this);
}
