using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Reachout.Game.ads;
using Reachout.Game.analytics;
using Reachout.Game.audio;
using Reachout.Game.level;
using Reachout.Game.state;

namespace Reachout.Game.ui;

/// <summary>
/// Controller of the gameplay scene "Mode1": prepares the screen, instantiates the current level,
/// hands it the frame and physics-step time unless a covering popup is open, owns the in-level
/// buttons and the result panel's actions, and receives every loss.
/// </summary>
public sealed partial class GameController : UIProperties
{
    public static GameController? instance;
    public Material[] mats = [];
    public GameObject? particle_Ex;
    public GameObject? btnShop;
    public Datacontroller? _datacontrol;
    public LevelManager? _levelmanager;
    public GameObject? loadingPanel;
    public Button? btnHint;
    public MusicController? _musiccontrol;
    public TextNeedTranslate? txtCrrLevel;
    public Animator? view_uigameplay;
    public Button? btnSkip;
    public ResultPanel? resultPanel;
    public Image? giftProcess;
    public Text? coinText;
    public static int countShowHelp;
    public GameObject? btnHelp;
    public Vector2 posDuongDua;
    public RectTransform? duongdua;
    public string nameTempFlowFirstOpen = "";
    public LevelManager? level;
    public Vector3 pointZoom;
    public float maxOrtho;
    public float speedZoom;
    public float speedMoveCam;
    public bool isClickReplay, isClickNext;
    public ObjectLose? _loseObjectTemp;

    private SaveData Save => _datacontrol!.saveData;

    protected override void Awake()
    {
        DataParam.isDrag = false;
        DataParam.isDone = 0;
        DataParam.duongduafly = false;
        GameObject.World.Settings.TargetFrameRate = 300;
        if (!instance.IsAlive()) instance = this;
        if (!_datacontrol.IsAlive()) _datacontrol = Datacontroller.instance;
        if (!_musiccontrol.IsAlive()) _musiccontrol = MusicController.instance;
    }

    protected override void Start()
    {
        var save = Save;
        var ads = AdsController.instance;
        if (ads.IsAlive())
        {
            if (save.removeAds) ads.HideBanner();
            else ads.ShowBanner();
            ads.HideNativeAds();
        }
        if (save.tut <= 2 && save.currentLevel <= 2)
        {
            if (btnHint.IsAlive()) btnHint.GameObject.SetActive(false);
            if (btnSkip.IsAlive()) btnSkip.GameObject.SetActive(false);
        }
        Loadlevel();
        if (!_levelmanager.IsAlive()) return; // the level could not be read and the scene is leaving it
        SetCanvas();
        if (!resultPanel.IsAlive())
        {
            resultPanel = CreatePopUp<ResultPanel>("ResultPanel_0");
            resultPanel.GameObject.SetActive(false);
        }
        EventController.PLAY_LEVEL_EVENT(save.currentLevel + 1);
        if (save.session == 1) EventController.FLOW_FIRST_OPEN(FirstOpenText("play_level_"));
        StartMusicAndPopups(save);
        SetHand();
        ShowShopPanel();
        if (btnShop.IsAlive()) btnShop.SetActive(true);
        DisplayProcess();
        ActiveActionDisplayCoin();
        DisplayCoinText();
        // The win's count-up passes through these balances (its reward doubled at most by a video).
        CoinBalance.Prepare(save.coin, save.coin + 2 * resultPanel.coinAdd);
        resultPanel.PrepareCoinAddTexts();
        EventController.PrepareTexts(save.currentLevel + 1, DataParam.countShowInter, DataParam.countShowVideo);
        HelpCadence(save);
    }

    private void StartMusicAndPopups(SaveData save)
    {
        var intro = save.currentLevel switch
        {
            3 when !save.showIntro => "IntroPanel_0",
            150 when !save.showIntro2 => "IntroPanel_1",
            249 when !save.showIntro3 => "IntroPanel_2",
            _ => null,
        };
        if (intro is not null)
        {
            ShowIntroPanel(intro);
            switch (save.currentLevel)
            {
                case 3: save.showIntro = true; break;
                case 150: save.showIntro2 = true; break;
                default: save.showIntro3 = true; break;
            }
            if (_musiccontrol.IsAlive())
            {
                _musiccontrol.PlaySoundBG(true, 2);
                _musiccontrol.music.Volume = 0;
            }
            return;
        }
        if (_musiccontrol.IsAlive()) _musiccontrol.PlaySoundBG(true, 1);
        if (!save.rated && save.currentLevel == 5)
        {
            ShowRatePanel();
            save.rated = true;
        }
    }

    /// <summary>After the tutorial the help button shows on every fourth level start of the process.</summary>
    private void HelpCadence(SaveData save)
    {
        if (btnHelp.IsAlive()) btnHelp.SetActive(false);
        if (save.tut < 3) return;
        countShowHelp += 1;
        if (countShowHelp <= 3) return;
        if (btnHelp.IsAlive()) btnHelp.SetActive(true);
        countShowHelp = 0;
    }

    /// <summary>Instantiates the level resource of the current level and starts it.</summary>
    public void Loadlevel()
    {
        var save = Save;
        var resources = GameObject.World.Resources;
        GameObject? go;
        try
        {
            go = resources.TryInstantiate(LevelResource(save.currentLevel));
            if (!go.IsAlive())
            {
                // A level index past the shipped levels (a stale save, a shrunk catalogue) restarts at the first.
                GameObject.World.Log.Error($"no level resource {LevelResource(save.currentLevel)}; playing level 1");
                save.currentLevel = 0;
                go = resources.Instantiate(LevelResource(0));
            }
        }
        catch (LevelFormatException)
        {
            LeaveUnreadableLevel();
            return;
        }
        LevelOpened();
        _levelmanager = go.GetComponent<LevelManager>() ?? throw new InvalidOperationException($"{go.Name} has no LevelManager");
        level = _levelmanager;
        if (txtCrrLevel.IsAlive())
        {
            var caption = txtCrrLevel.SetTerm("level xx");
            txtCrrLevel.text.Content = caption.Replace("xx", (save.currentLevel + 1).ToString());
        }
        _levelmanager.OnStart();
        // The level's bodies are made with it, while the scene loads, not by the first frames of play.
        GameObject.World.Physics.BuildPending();
    }

    internal static string LevelResource(int index) => "AllLevel/level" + (index + 1);

    protected override void Update()
    {
        ActiveRunTimeWarningInternet();
        if (CheckPanelActive() || !_levelmanager.IsAlive()) return;
        var dt = GameObject.World.Time.DeltaTime;
        _levelmanager.OnUpdate(dt);
        OnUpdateResult(dt);
    }

    protected override void FixedUpdate()
    {
        if (CheckPanelActive() || !_levelmanager.IsAlive()) return;
        _levelmanager.OnFixedUpdate(GameObject.World.Time.FixedDeltaTime);
    }

    /// <summary>True while a popup that covers the level is shown; the result panel does not count.</summary>
    public bool CheckPanelActive() => CoveredBesidesPause() || IsShown(pausePanel);

    private bool CoveredBesidesPause() =>
        IsShown(warningInternetPanel) || IsShown(introPanel) || IsShown(ratePanel) || IsShown(shopPanel) || IsShown(helpPanel);

    private static bool IsShown(PopUpProperties? popUp) => popUp.IsAlive() && popUp.GameObject.ActiveSelf;

    public bool CheckResultPanel() => IsShown(resultPanel);

    public void ShowResultPanel(string nameAnim) { if (resultPanel.IsAlive()) resultPanel.OpenMe(nameAnim); }

    public void OnUpdatePlaying(float deltaTime) { if (_levelmanager.IsAlive()) _levelmanager.OnUpdate(deltaTime); }

    public void ShowInterIf() { if (_datacontrol.IsAlive()) _datacontrol.ShowInter(); }

    /// <summary>Puts the controller's process-wide state back as at process start.</summary>
    internal static void ResetForTests()
    {
        instance = null;
        countShowHelp = 0;
        skipUnreadableLevels = false;
        _skippedInARow = 0;
    }
}
