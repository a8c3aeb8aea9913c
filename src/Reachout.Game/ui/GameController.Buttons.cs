using Reachout.Engine.Scene;
using Reachout.Game.ads;
using Reachout.Game.analytics;
using Reachout.Game.level;
using Reachout.Game.state;

namespace Reachout.Game.ui;

public sealed partial class GameController
{
    private const string GameplayScene = "Mode1";

    private bool LevelInPlay => !DataParam.isDrag && _levelmanager.IsAlive() && _levelmanager._stateLevel == Statelevel.begin;

    /// <summary>Whether the back key may leave for the level select: the level is in play, not being decided.</summary>
    public bool CanLeaveForLevelSelect => LevelInPlay;

    // Once the level is decided the result framing zooms the camera.
    protected override bool MayRefitCamera => LevelInPlay;

    public void BtnHint()
    {
        if (!LevelInPlay) return;
        if (_musiccontrol.IsAlive()) _musiccontrol.SoundClickButton();
        if (CheckInterNet()) Offline();
        else ShowVideoOrSayNotReady(EventHint, "hint");
        EventController.FOLLOW_BUTTON_GAMEPLAY("hint");
    }

    public void BtnSkip(string name)
    {
        if (CheckInterNet()) Offline();
        else
        {
            if (_musiccontrol.IsAlive()) _musiccontrol.SoundClickButton();
            ShowVideoOrSayNotReady(EventSkipLevel, name);
        }
        EventController.FOLLOW_BUTTON_GAMEPLAY(name);
    }

    /// <summary>A video still loading would make the press do nothing visible: a notice says so (the press still asks for one).</summary>
    private void ShowVideoOrSayNotReady(Action reward, string placement)
    {
        var ads = AdsController.instance;
        if (!ads.IsAlive()) return;
        if (!ads.IsVideoReady) ShowWarningText(VideoNotReadyTerm);
        ads.ShowVideo(reward, placement);
    }

    /// <summary>The notice of a hint or skip pressed before its video has loaded.</summary>
    public const string VideoNotReadyTerm = "videonotready";

    private void Offline()
    {
        ShowWarningInternetPanel();
        if (_levelmanager.IsAlive()) _levelmanager.AllObjectConLac(false);
    }

    public void BtnShop(int index)
    {
        if (!LevelInPlay) return;
        if (shopPanel.IsAlive()) shopPanel.OpenMe(index);
        EventController.FOLLOW_BUTTON_GAMEPLAY("icon_shop_click");
    }

    public void BtnHelp()
    {
        ShowHelpPanel();
        if (_musiccontrol.IsAlive()) _musiccontrol.SoundClickButton();
        EventController.FOLLOW_BUTTON_GAMEPLAY("btn_help");
    }

    public void BtnNext()
    {
        if (isClickNext) return;
        isClickNext = true;
        if (_musiccontrol.IsAlive()) _musiccontrol.SoundClickButton();
        var save = Save;
        save.currentLevel += 1;
        if (save.currentLevel >= _datacontrol!.levelData.maxCount) save.currentLevel = 0;
        _datacontrol.RequestSave();
        StopAllAudio();
        GameObject.World.Scenes.LoadSceneAsync(GameplayScene);
        _datacontrol.ShowInter();
        DisActionDisplayCoin();
        EventController.FOLLOW_BUTTON_GAMEPLAY("next");
    }

    public void BtnReplay() => Replay(pacedAd: true);

    /// <summary>The level loads again; the result panel's replay may bring the paced ad, a restart key does not.</summary>
    private void Replay(bool pacedAd)
    {
        if (isClickReplay) return;
        isClickReplay = true;
        if (_musiccontrol.IsAlive()) _musiccontrol.SoundClickButton();
        StopAllAudio();
        GameObject.World.Scenes.LoadSceneAsync(GameplayScene);
        if (pacedAd && _datacontrol.IsAlive()) _datacontrol.ShowInter();
        DisActionDisplayCoin();
        EventController.FOLLOW_BUTTON_GAMEPLAY("replay");
    }

    public void BtnBackSelectLV()
    {
        if (AdsController.instance.IsAlive()) AdsController.instance.HideBanner();
        if (_musiccontrol.IsAlive()) _musiccontrol.SoundClickButton();
        MenuController.stateUI = 1;
        if (loadingPanel.IsAlive())
        {
            loadingPanel.SetActive(true);
            loadingPanel.Transform.SetAsLastSibling();
        }
        if (_musiccontrol.IsAlive()) _musiccontrol.PlaySoundBG(true, 0);
        if (_musiccontrol.IsAlive()) _musiccontrol.StopAllSound();
        if (_datacontrol.IsAlive()) _datacontrol.ShowInter();
        DisActionDisplayCoin();
        EventController.FOLLOW_BUTTON_GAMEPLAY("selectlevel");
    }

    private void StopAllAudio()
    {
        if (_musiccontrol.IsAlive()) _musiccontrol.StopAllMusic();
        if (_musiccontrol.IsAlive()) _musiccontrol.StopAllSound();
    }

    /// <summary>Reward of the hint video: the solution line shows and the hint button goes.</summary>
    public void EventHint()
    {
        if (_levelmanager.IsAlive() && _levelmanager.hint.IsAlive()) _levelmanager.hint.GameObject.SetActive(true);
        if (btnHint.IsAlive()) btnHint.GameObject.SetActive(false);
        DataParam.levelHintOrSkip = Save.currentLevel + 1;
        DataParam.countHint += 1;
        EventController.AB_HINT(DataParam.countHint);
    }

    /// <summary>Reward of the skip video: the level counts as passed and the next one loads at once.</summary>
    public void EventSkipLevel()
    {
        StopAllAudio();
        var save = Save;
        if (save.tut <= 2) save.tut += 1;
        DataParam.levelHintOrSkip = save.currentLevel + 1;
        var maxCount = _datacontrol!.levelData.maxCount;
        if (save.currentLevel == save.hightestLevel && save.currentLevel < maxCount)
            save.hightestLevel = save.currentLevel + 1;
        save.currentLevel += 1;
        if (save.currentLevel >= maxCount) save.currentLevel = 0;
        _datacontrol.RequestSave();
        GameObject.World.Scenes.LoadScene(GameplayScene);
        DisActionDisplayCoin();
    }
}
