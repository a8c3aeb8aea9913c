using System.Globalization;
using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Reachout.Game.ads;
using Reachout.Game.analytics;
using Reachout.Game.level;
using Reachout.Game.state;

namespace Reachout.Game.ui;

/// <summary>
/// The popup that ends every level: a win (picture, coin reward a video can double, next) or a loss
/// (picture, skip by video), replay and level select either way. Every leaving button first credits
/// a win's reward. Each fifth collected gift also opens the take-gift popup over it.
/// </summary>
public partial class ResultPanel : PopUpProperties
{
    public const string X2CoinPlacement = "video_shop_x2coin";

    public GameController? gameController;
    public int indexSoundBtnDisplay;
    public int indexSoundPopUp;
    public GameObject? btnNext;
    public GameObject? btnSkip;
    public Animator? anim;
    public MoreGamePanel? moreGamePanel;
    public BouderMoreGame? moreGameObj;
    public TextNeedTranslate? desText;
    public TakeGiftPanel? takeGiftPanel;
    public GameObject? btnX2Coin;
    public int coinAdd = 40;
    public GameObject? bouderCoinAdd;
    public Text? valueCoinAddText;
    public Text? totalCoinText;
    /// <summary>The lit balance's frame, laid over the bar's own counter at each opening.</summary>
    public RectTransform? coinCounter;

    /// <summary>0: the loss picture; 1: the win picture.</summary>
    public Sprite?[] resultImgs = new Sprite?[2];
    public Image? resultImg;
    public int typeGift;
    public int valueGift;
    public bool detectGift;
    public int giftTemp;

    /// <summary>Draws the description line; tests may seed it.</summary>
    public Random random = new();

    /// <summary>Animation name of the last opening.</summary>
    public string? OpenedWith { get; private set; }

    /// <summary>Whether the panel's buttons have grown in (the back key waits for them, as a finger must).</summary>
    public bool ButtonsShown => Transform.Find("Panel/Buttons").IsAlive(out var buttons) && buttons.LocalScale.X > 0.5f;

    private SaveData? Save => dataController.IsAlive() ? dataController.saveData : null;

    // The win's reward is credited by the first leaving tap of each opening, whichever button.
    private bool _rewardCredited;

    public override void OpenMe(string nameAnim)
    {
        if (moreGameObj.IsAlive()) moreGameObj.GameObject.SetActive(false);
        if (moreGamePanel.IsAlive()) moreGamePanel.Close();
        OpenMe();
        _rewardCredited = false;
        if (!gameController.IsAlive()) gameController = GameController.instance;
        OpenedWith = nameAnim;
        if (anim.IsAlive()) anim.Play(nameAnim);
        if (nameAnim == ScreenAnims.LosePanel) OpenLose();
        else OpenWin();
        GiftStep();
    }

    private LevelManager? Level => gameController.IsAlive() && gameController._levelmanager.IsAlive() ? gameController._levelmanager : LevelManager.instance;

    private int LevelNumber => (Save?.currentLevel ?? 0) + 1;

    private void OpenLose()
    {
        ShowResult(0);
        if (btnNext.IsAlive()) btnNext.SetActive(false);
        if (btnSkip.IsAlive()) btnSkip.SetActive(true);
        if (Level.IsAlive(out var level))
        {
            indexSoundBtnDisplay = level.indexSoundBtnLoseDisplay;
            indexSoundPopUp = level.indexSoundPopupLose;
        }
        if (soundController.IsAlive()) soundController.PlaySoundLosePopUp(true, indexSoundPopUp);
        EventController.LOSE_LEVEL_EVENT(LevelNumber);
        if (desText.IsAlive()) desText.SetTerm(LoseTerms[random.Next(1, 10) - 1]);
        if (gameController.IsAlive()) gameController.FirstOpenLose();
        if (btnX2Coin.IsAlive()) btnX2Coin.SetActive(false);
        if (bouderCoinAdd.IsAlive()) bouderCoinAdd.SetActive(false);
        GameObject.World.Log.Error("========zo day lose");
    }

    private void OpenWin()
    {
        ShowResult(1);
        if (btnNext.IsAlive()) btnNext.SetActive(true);
        if (btnSkip.IsAlive()) btnSkip.SetActive(false);
        if (Level.IsAlive(out var level))
        {
            indexSoundBtnDisplay = level.indexSoundBtnWinDisplay;
            indexSoundPopUp = level.indexSoundPopupWin;
        }
        if (soundController.IsAlive()) soundController.PlaySoundWinPopUp(true, indexSoundPopUp);
        if (dataController.IsAlive() && dataController.levelData.maxCount == LevelNumber && moreGamePanel.IsAlive()) moreGamePanel.Open();
        EventController.WIN_LEVEL_EVENT(LevelNumber);
        if (gameController.IsAlive()) gameController.FirstOpenWin();
        if (desText.IsAlive()) desText.SetTerm(WinTerms[random.Next(1, 11) - 1]);
        if (btnX2Coin.IsAlive()) btnX2Coin.SetActive(true);
        if (bouderCoinAdd.IsAlive()) bouderCoinAdd.SetActive(true);
        DisplayValueCoinAdd();
        ActiveActionDisplayCoin();
        DisplayCoinText();
        GameObject.World.Log.Error("========zo day win");
    }

    private void ShowResult(int index)
    {
        if (resultImg.IsAlive() && index < resultImgs.Length) resultImg.Sprite = resultImgs[index];
        SitOnBarCounter();
    }

    // The bar's counter lies in the play screen's own view, which is fitted above the banner and
    // scales apart from the popups' canvas: its place on screen is copied, so the dim layer never
    // shows the bar's counter beside the lit one.
    private void SitOnBarCounter()
    {
        if (!coinCounter.IsAlive() || coinCounter.Parent is not RectTransform parent) return;
        if (!gameController.IsAlive() || !gameController.coinText.IsAlive() || gameController.coinText.Transform.Parent is not RectTransform bar) return;
        var r = bar.ScreenRect;
        if (!parent.ScreenToLocal(new Vector2(r.X, r.Y), out var min) || !parent.ScreenToLocal(new Vector2(r.X + r.Width, r.Y + r.Height), out var max)) return;
        var box = parent.Rect;
        coinCounter.SetAnchors(Vector2.One, Vector2.One);
        coinCounter.Pivot = new Vector2(0.5f, 0.5f);
        coinCounter.SizeDelta = max - min;
        coinCounter.AnchoredPosition = (min + max) / 2 - new Vector2(box.XMax, box.YMax);
    }

    public void DisplayValueCoinAdd()
    {
        if (!valueCoinAddText.IsAlive()) return;
        valueCoinAddText.Content = CoinAddText(coinAdd);
    }

    /// <summary>Makes the reward texts this level's panel can show (the reward and its double) while the level loads.</summary>
    public void PrepareCoinAddTexts()
    {
        CoinAddText(coinAdd);
        CoinAddText(2 * coinAdd);
    }

    private static string CoinAddText(int coins)
    {
        if (!CoinAddTexts.TryGetValue(coins, out var text)) CoinAddTexts[coins] = text = "+" + coins.ToString(CultureInfo.InvariantCulture);
        return text;
    }

    public override void DisplayCoinText()
    {
        // A count under way ends on the balance by itself.
        if (_countUp.IsAlive() && _countUp.Counting) return;
        if (totalCoinText.IsAlive() && dataController.IsAlive())
            totalCoinText.Content = CoinBalance.Format(dataController.saveData.coin);
    }

    public void EventBtnLoseDisplay() { if (soundController.IsAlive()) soundController.PlaySoundBtnLoseDisplay(true, indexSoundBtnDisplay); }

    public void EventBtnWinDisplay() { }

    /// <summary>Shows the first cross-promotion entry, or hides the entry when the list is empty.</summary>
    public void LoadMoreGame()
    {
        if (!moreGameObj.IsAlive()) return;
        var list = dataController.IsAlive() ? dataController.moreGameLst.infoMoreGame : null;
        if (list is { Count: > 0 })
        {
            moreGameObj.GameObject.SetActive(true);
            moreGameObj.Display(list[0]);
        }
        else moreGameObj.GameObject.SetActive(false);
    }

    public void BtnNext() => Leave(() => { if (gameController.IsAlive()) gameController.BtnNext(); });

    public void BtnReplay() => Leave(() => { if (gameController.IsAlive()) gameController.BtnReplay(); });

    /// <summary>The restart key over the panel: a replay with the reward credited, without the paced ad.</summary>
    public void BtnReplayWithoutAd() => Leave(() => { if (gameController.IsAlive()) gameController.ReplayWithoutAd(); });

    public void BtnSelectLevel() => Leave(() => { if (gameController.IsAlive()) gameController.BtnBackSelectLV(); });

    public void BtnSkip(string name) => Leave(() => { if (gameController.IsAlive()) gameController.BtnSkip(name); });

    /// <summary>
    /// Credits a win's reward (once per opening, whichever button and however many taps), runs the
    /// controller's action, then hides the native ads. After a win the coin counter first counts the
    /// reward up into the balance, and the action follows.
    /// </summary>
    private void Leave(Action action)
    {
        if (_countUp.IsAlive() && _countUp.Counting) return;
        void Go()
        {
            action();
            if (AdsController.instance.IsAlive()) AdsController.instance.HideNativeAds();
        }
        var won = btnNext.IsAlive() && btnNext.ActiveSelf;
        if (!won || _rewardCredited || !dataController.IsAlive())
        {
            Go();
            return;
        }
        _rewardCredited = true;
        if (totalCoinText.IsAlive())
        {
            // Counted to the balance as credited: it stops at the most a balance holds.
            var before = dataController.saveData.coin;
            dataController.AddCoin(coinAdd);
            if (!_countUp.IsAlive()) _countUp = totalCoinText.GetComponent<CoinCountUp>() ?? totalCoinText.GameObject.AddComponent<CoinCountUp>();
            _countUp.Run(totalCoinText, before, dataController.saveData.coin, Go);
            return;
        }
        dataController.AddCoin(coinAdd);
        Go();
    }

    private CoinCountUp? _countUp;

    // The description terms and reward texts, made once for every opening of every level's panel.
    private static readonly string[] LoseTerms = Terms("losedes", 9);
    private static readonly string[] WinTerms = Terms("windes", 10);
    private static readonly Dictionary<int, string> CoinAddTexts = new();

    // Run as the first panel is made (with its level), not by its first opening.
    static ResultPanel() { }

    private static string[] Terms(string head, int count) =>
        Enumerable.Range(1, count).Select(i => head + i.ToString(CultureInfo.InvariantCulture)).ToArray();

    public void BtnX2Coin()
    {
        if (AdsController.instance.IsAlive()) AdsController.instance.ShowVideo(RewardX2Coin, X2CoinPlacement);
        EventController.AF_VIDEO_AD_ELIGIBLE();
        if (soundController.IsAlive()) soundController.SoundClickButton();
    }

    public void RewardX2Coin()
    {
        coinAdd *= 2;
        DisplayValueCoinAdd();
        if (btnX2Coin.IsAlive()) btnX2Coin.SetActive(false);
    }
}
