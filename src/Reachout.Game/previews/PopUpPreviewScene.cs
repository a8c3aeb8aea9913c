using System.Collections;
using Reachout.Engine.Scene;
using Reachout.Engine.Time;
using Reachout.Game.ads;
using Reachout.Game.ui;

namespace Reachout.Game.previews;

/// <summary>
/// Scenes for looking at each popup in its real scene (the desktop's --scene PopUp.Shop and so on):
/// the menu or a level opens as in play, then the popup is shown. The desktop's --lang picks the
/// language to look at.
/// </summary>
public static class PopUpPreviewScene
{
    public const string Prefix = "PopUp.";

    private static readonly (string Name, string Scene, Action<UIProperties> Open)[] Previews =
    [
        ("Shop", MenuScene.Name, c => { if (c.shopPanel.IsAlive()) c.shopPanel.OpenMe(0); }),
        ("ShopCoins", MenuScene.Name, c => { if (c.shopPanel.IsAlive()) c.shopPanel.OpenMe(1); }),
        ("Setting", MenuScene.Name, c => c.ShowSettingPanel()),
        ("Language", MenuScene.Name, c => { c.ShowSettingPanel(); if (c.settingPanel.IsAlive()) c.settingPanel.BtnShowMultiLanguage(); }),
        ("RemoveAds", MenuScene.Name, c => c.ShowRemoveAdsPanel()),
        ("Rating", Mode1Scene.Name, c => { c.ShowRatePanel(); if (c.ratePanel.IsAlive()) c.ratePanel.BtnSlectStar(4); }),
        ("Help", Mode1Scene.Name, c => c.ShowHelpPanel()),
        ("HelpReplay", Mode1Scene.Name, c => { c.ShowHelpPanel(); if (c.helpPanel.IsAlive()) c.helpPanel.Reward(); }),
        ("Intro0", Mode1Scene.Name, c => c.ShowIntroPanel("IntroPanel_0")),
        ("Intro1", Mode1Scene.Name, c => c.ShowIntroPanel("IntroPanel_1")),
        ("Intro2", Mode1Scene.Name, c => c.ShowIntroPanel("IntroPanel_2")),
        ("NoInternet", Mode1Scene.Name, c => c.ShowWarningInternetPanel()),
        ("Quit", MenuScene.Name, c => c.ShowQuitPanel()),
        // The hint pressed at once, before any video has had time to load.
        ("HintNotReady", Mode1Scene.Name, c => { if (c is GameController game) game.BtnHint(); }),
        // The level select, and a locked level pressed once the list has settled (it shakes).
        ("LockedTap", MenuScene.Name, c => { if (c.selectLevel.IsAlive()) c.selectLevel.OpenMe(); c.StartCoroutine(AfterFrames(40, () => { if (FirstLocked(c).IsAlive(out var slot)) slot.BtnSelectLevel(); })); }),
        // The win panel, and its next button pressed once the buttons are in (the reward counts up).
        ("WinNext", Mode1Scene.Name, c =>
        {
            if (c is not GameController game) return;
            game.ShowResultPanel(ScreenAnims.WinPanel);
            c.StartCoroutine(AfterFrames(60, () => { if (game.resultPanel.IsAlive()) game.resultPanel.BtnNext(); }));
        }),
        ("Pause", Mode1Scene.Name, c => c.ShowPausePanel()),
        ("SelectLevel", MenuScene.Name, c => { if (c is MenuController menu) menu.BtnSelectLevel(); }),
        ("Win", Mode1Scene.Name, c => { if (c is GameController game) game.ShowResultPanel(ScreenAnims.WinPanel); }),
        ("Lose", Mode1Scene.Name, c => { if (c is GameController game) game.ShowResultPanel(ScreenAnims.LosePanel); }),
        ("Gift", Mode1Scene.Name, c => { state.Datacontroller.instance!.saveData.totalTakeGift = 5; if (c is GameController game) game.ShowResultPanel(ScreenAnims.LosePanel); }),
        ("Notice", MenuScene.Name, c => { if (c.shopPanel.IsAlive()) c.shopPanel.OpenMe(0); c.ShowWarningText("notenoughcoin"); }),
        // The stand-in network's full-screen ads, as soon as one has loaded.
        ("AdInterstitial", Mode1Scene.Name, c => c.StartCoroutine(WhenLoaded(a => c.GameObject.World.Services.Ads.IsInterstitialReady(a.interId), a => a.ShowInter()))),
        ("AdVideo", Mode1Scene.Name, c => c.StartCoroutine(WhenLoaded(a => c.GameObject.World.Services.Ads.IsRewardedReady(a.videoId), a => a.ShowVideo(() => { }, "preview")))),
    ];

    private static IEnumerator WhenLoaded(Func<AdsController, bool> ready, Action<AdsController> show)
    {
        while (AdsController.instance is not { } ads || !ready(ads))
        {
            // Asking again starts a new load after one that found no ad.
            if (AdsController.instance.IsAlive()) AdsController.instance.RequestInter();
            if (AdsController.instance.IsAlive()) AdsController.instance.RequestVideo();
            yield return new WaitForSecondsRealtime(0.25f);
        }
        show(AdsController.instance);
    }

    private static SlotLevel? FirstLocked(UIProperties c)
    {
        var slots = new List<SlotLevel>();
        if (c.selectLevel.IsAlive()) c.selectLevel.GameObject.GetComponentsInChildren(slots);
        return slots.Where(s => s.lockLevel.IsAlive() && s.lockLevel.ActiveSelf).OrderBy(s => s.indexLevel).FirstOrDefault();
    }

    private static IEnumerator AfterFrames(int frames, Action then)
    {
        for (var i = 0; i < frames; i++) yield return null;
        then();
    }


    public static IEnumerable<string> Names => Previews.Select(p => Prefix + p.Name);

    public static void Register(World world)
    {
        foreach (var p in Previews)
            world.Scenes.Register(Prefix + p.Name, () =>
            {
                var preview = new GameObject("PopUpPreview").AddComponent<PopUpPreview>();
                preview.scene = p.Scene;
                preview.open = p.Open;
            });
    }
}
