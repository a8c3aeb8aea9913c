using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Reachout.Game.ads;
using Reachout.Game.analytics;
using Reachout.Game.audio;
using Reachout.Game.state;

namespace Reachout.Game.ui;

/// <summary>
/// Controller of the menu scene "Taptoplay": fits the canvas, prepares the level-select and shop
/// popups (reopening the level select after a level), applies the ad state, shows the current
/// level, counts the run once, and handles the menu's buttons and its hidden cheat.
/// </summary>
public class MenuController : UIProperties
{
    /// <summary>Taps on the hidden control that unlock every level.</summary>
    public const int HackTaps = 10;

    /// <summary>The balance the cheat sets.</summary>
    public const int HackCoins = 100000000;

    public static MenuController instance = null!;

    /// <summary>The menu's loading panel (it loads "Mode1"); hidden until play starts.</summary>
    public GameObject? loadingPanel;

    /// <summary>1: the menu opens the level select when it starts; set when a level goes back to it, never reset.</summary>
    public static int stateUI;

    /// <summary>A notice term the next menu shows once when it starts (a level that could not be opened).</summary>
    public static string? pendingNotice;

    public Datacontroller? _datacontrol;
    public MusicController? _musicControl;

    /// <summary>Opens the remove-ads popup; hidden once ads are removed.</summary>
    public GameObject? btnRemoveAds;

    public TextNeedTranslate? levelText;

    /// <summary>The desktop's quit button in the top-right corner, where the popups' corners reach.</summary>
    public GameObject? btnQuit;

    /// <summary>The play button's pulse; it rests while a popup is open over the menu.</summary>
    public Animator? playPulse;

    /// <summary>This run has been counted in the saved session count.</summary>
    public static bool checkSession;

    /// <summary>Taps on the hidden cheat control in this menu visit.</summary>
    public int countHack;

    private SaveData Save => _datacontrol!.saveData;

    protected override void Awake()
    {
        if (!instance.IsAlive()) instance = this;
        if (!_datacontrol.IsAlive()) _datacontrol = Datacontroller.instance;
        if (!_musicControl.IsAlive()) _musicControl = MusicController.instance;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(instance, this)) instance = null!;
    }

    protected override void Start()
    {
        SetCanvas();
        ShowSelectLevel();
        ShowShopPanel();
        SetStateUI();
        if (pendingNotice is { } notice)
        {
            pendingNotice = null;
            ShowWarningText(notice);
        }
        StateButtonRestore();
        if (_datacontrol.IsAlive()) _datacontrol.CalculateListMoreGameBegin();
        SetLevelText();
        if (!checkSession && _datacontrol.IsAlive())
        {
            Save.session += 1;
            checkSession = true;
            GameObject.World.Log.Error("session:" + Save.session);
        }
    }

    protected override void Update()
    {
        ActiveRunTimeWarningInternet();
        var covered = AnyPopUpOpen();
        // Out of sight while a popup is open: its corner would sit over the button, half dimmed.
        if (btnQuit.IsAlive() && btnQuit.ActiveSelf == covered) btnQuit.SetActive(!covered);
        // Under a popup the play button cannot be pressed, so it stops calling for a press (in its
        // first pose); a menu that holds still under the dim is also shown as one picture.
        if (playPulse.IsAlive() && playPulse.Enabled == covered)
        {
            if (covered && playPulse.DefaultState is { } pulse) playPulse.Play(pulse);
            playPulse.Enabled = !covered;
        }
    }

    private bool AnyPopUpOpen()
    {
        if (!parentPopUp.IsAlive()) return false;
        for (var i = 0; i < parentPopUp.ChildCount; i++)
        {
            var child = parentPopUp.GetChild(i).GameObject;
            if (child.ActiveSelf && child.GetComponent<PopUpProperties>() is not null) return true;
        }
        return false;
    }

    /// <summary>Writes "level xx" in the current language with xx as the level and the level count (5/120).</summary>
    public void SetLevelText()
    {
        if (!levelText.IsAlive() || !_datacontrol.IsAlive()) return;
        var text = levelText.SetTerm("level xx");
        levelText.text.Content = text.Replace("xx", (Save.currentLevel + 1) + "/" + _datacontrol.levelData.maxCount);
    }

    public void SetStateUI()
    {
        if (stateUI == 1 && selectLevel.IsAlive()) selectLevel.OpenMe();
    }

    /// <summary>Applies the remove-ads state to the banner and every remove-ads button of the menu.</summary>
    public void StateButtonRestore()
    {
        var ads = AdsController.instance;
        if (!_datacontrol.IsAlive() || !Save.removeAds)
        {
            if (ads.IsAlive()) ads.ShowBanner();
            return;
        }
        if (ads.IsAlive()) ads.HideBanner();
        if (btnRemoveAds.IsAlive()) btnRemoveAds.SetActive(false);
        if (selectLevel.IsAlive() && selectLevel.btnRemoveAds.IsAlive()) selectLevel.btnRemoveAds.SetActive(false);
        if (shopPanel.IsAlive() && shopPanel.btnRemoveAds.IsAlive()) shopPanel.btnRemoveAds.SetActive(false);
    }

    /// <summary>Called by the more-games entry after a click; the menu has nothing to refresh.</summary>
    public void LoadMoreGame() { }

    public void BtnTaptoplay()
    {
        if (_musicControl.IsAlive()) _musicControl.SoundClickButton();
        ShowLoadingPanel();
        EventController.FOLLOW_BUTTON_MAIN("taptoplay");
    }

    /// <summary>Shows the loading panel in front of everything; it loads "Mode1" with the current level.</summary>
    public void ShowLoadingPanel()
    {
        if (!loadingPanel.IsAlive()) return;
        loadingPanel.SetActive(true);
        loadingPanel.Transform.SetAsLastSibling();
    }

    public void BtnSelectLevel()
    {
        if (selectLevel.IsAlive()) selectLevel.OpenMe();
        if (_musicControl.IsAlive()) _musicControl.SoundClickButton();
    }

    public void BtnShop(int index) { if (shopPanel.IsAlive()) shopPanel.OpenMe(index); }

    public void BtnSetting()
    {
        ShowSettingPanel();
        if (_musicControl.IsAlive()) _musicControl.SoundClickButton();
        EventController.FOLLOW_BUTTON_MAIN("setting");
    }

    public void BtnRemoveAds()
    {
        EventController.FOLLOW_BUTTON_MAIN("main_removeads_click");
        ShowRemoveAdsPanel();
        if (_musicControl.IsAlive()) _musicControl.SoundClickButton();
    }

    /// <summary>The desktop's quit button: asks whether to leave.</summary>
    public void BtnQuit()
    {
        if (_musicControl.IsAlive()) _musicControl.SoundClickButton();
        ShowQuitPanel();
    }

    /// <summary>The hidden developer cheat: ten taps in one visit unlock every level and fill the purse.</summary>
    public void BtnHack()
    {
        if (!_datacontrol.IsAlive()) return;
        var maxCount = _datacontrol.levelData.maxCount;
        if (Save.hightestLevel >= maxCount) return;
        countHack += 1;
        if (countHack < HackTaps) return;
        Save.hightestLevel = maxCount;
        Save.coin = HackCoins;
        _datacontrol.RequestSave();
        GameObject.World.Log.Error("hightestLevel:" + Save.hightestLevel);
    }

    /// <summary>Puts the menu's process-wide state back as at process start.</summary>
    internal static void ResetForTests()
    {
        instance = null!;
        stateUI = 0;
        pendingNotice = null;
        checkSession = false;
    }
}
