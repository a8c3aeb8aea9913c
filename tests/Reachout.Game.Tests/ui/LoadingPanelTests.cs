/*
 * Follows the loading screen from boot to the menu and on through levels, checking the level it
 * resumes at, the pace of its bar, and when it asks for an app-open ad. The tests put save data,
 * services or ads in place before the scene that uses them loads, then step frames until the next
 * scene arrives. The loading flags are static and outlive a scene, so a test that depends on one
 * sets it first.
 */
using Reachout.Engine.Platform.Ads;
using Reachout.Engine.Platform.RemoteConfig;
using Reachout.Game.level;
using Reachout.Game.state;
using Reachout.Game.ui;
using Xunit;

namespace Reachout.Game.Tests.ui;

public sealed class LoadingPanelTests : ScreenTestBase
{
    [Theory]
    [InlineData(7, 3, 7, 7)]
    [InlineData(120, 5, 120, 119)]
    [InlineData(150, 5, 120, 119)]
    public void The_first_loading_screen_of_a_run_resumes_at_the_highest_level_reached(int highest, int lastPlayed, int keptHighest, int resumed)
    {
        // A highest level of 150 is cut to the level count, 120, and the resumed index to 119, the
        // last one that exists.
        Save.hightestLevel = highest;
        Save.currentLevel = lastPlayed;
        Boot();
        Assert.Equal(keptHighest, Save.hightestLevel);
        Assert.Equal(resumed, Save.currentLevel);
        Assert.True(DataParam.opengamebegin);
    }

    [Fact]
    public void The_bar_fills_in_a_second_and_a_half_and_waits_at_100_percent_while_activation_is_held_back()
    {
        // The menu waits for the remote configuration's answer: hold it back.
        var config = new ScriptedRemoteConfig(World.Dispatcher) { HoldFetches = true };
        World.Services.AnalyticsPlatform = new LocalAnalyticsPlatform(config);
        // A true value left from an earlier boot would let the loading finish without waiting for
        // the fetch.
        DataParam.loadUIDone = false;
        Boot();
        var panel = World.FindObjectOfType<LoadingPanel>()!;
        Host.RunFor(0.75f);
        Assert.InRange(panel.fillImage!.FillAmount, 0.45f, 0.55f);
        // The bar has now had 2.75 s, well over its fill time, so only the held fetch keeps the
        // loading scene up.
        Host.RunFor(2f);
        Assert.Equal("100 %", panel.txtProcess!.Content);
        Assert.Equal(LoadingScene.Name, Scene);
        Assert.False(LoadingPanel.showOpenAds);

        // The fetch starts after an asynchronous dependency check and answers on another thread,
        // then through the dispatcher: keep releasing and stepping frames until the answer lands.
        Assert.True(SpinWait.SpinUntil(() => { config.ReleaseFetch(); Host.Frame(); return DataParam.loadUIDone; }, TimeSpan.FromSeconds(20)));
        RunToScene(MenuScene.Name, 0.2f);
        Assert.True(LoadingPanel.showOpenAds);
    }

    /// <summary>An app-open ad loaded and waiting, as the ad service would hand one over.</summary>
    private ScriptedAppOpenAd LoadedAppOpenAd()
    {
        var ad = new ScriptedAppOpenAd(World.Dispatcher);
        Ads.ad = ad;
        return ad;
    }

    /// <summary>
    /// The first number is the session count saved before the run: with 0 no ad may show, with 3
    /// exactly one.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 1)]
    public void A_run_through_menu_levels_and_level_select_asks_one_app_open_ad_and_counts_one_session(int sessions, int shown)
    {
        Save.hightestLevel = 2;
        Save.currentLevel = 0;
        Save.session = sessions;
        var ads = new List<ScriptedAppOpenAd>();
        Boot();
        ads.Add(LoadedAppOpenAd());
        // RunToScene returns the seconds it took, which checks the fill time of the bar.
        Assert.InRange(RunToScene(MenuScene.Name), 1.45f, 1.6f);
        Assert.Equal(sessions + 1, Save.session);
        Assert.False(Menu.selectLevel!.IsOpen);
        // Only the run that starts with saved sessions has an ad on screen here, and it is closed
        // before the menu is tapped.
        if (ads[0].Showing) ads[0].Close();
        Host.Frame();

        // A fresh ad waits at the later loading screens, so none being shown there is not for lack
        // of one.
        ads.Add(LoadedAppOpenAd());
        Tap(Named("BtnTaptoplay"));
        RunToScene(Mode1Scene.Name);
        Assert.Equal(2, Save.currentLevel);
        Assert.Equal("Level3", LevelManager.instance!.GameObject.Name);

        ads.Add(LoadedAppOpenAd());
        Game.BtnBackSelectLV();
        RunToScene(MenuScene.Name);
        Assert.True(Menu.selectLevel!.IsOpen);
        // The first row is brought into view so that the button found by name belongs to level
        // index 0, which the check after the tap expects.
        Menu.selectLevel.scroller!.ScrollTo(0);
        Host.RunFor(0.5f);
        Tap(Named("SlotLevel"));
        RunToScene(Mode1Scene.Name);
        Assert.Equal(0, Save.currentLevel);

        Game.BtnBackSelectLV();
        RunToScene(MenuScene.Name);
        Assert.True(Menu.selectLevel!.IsOpen);
        Assert.Equal(shown, ads.Sum(a => a.Shows));
        // Together with the sum this proves that an ad, if shown at all, was the one from the
        // first loading screen.
        Assert.Equal(shown, ads[0].Shows);
        Assert.Equal(sessions + 1, Save.session);
        Assert.Equal(2, Save.hightestLevel);
    }
}
