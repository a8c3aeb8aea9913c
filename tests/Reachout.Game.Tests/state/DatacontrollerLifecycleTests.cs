/*
 * Checks what Datacontroller sets when it wakes, how its first instance outlives scene loads, and
 * how coin and ad-removal changes reach the screens. Scenes are registered as functions that build
 * their objects when loaded, and each adds its own controller, which is how a second copy arises.
 * The ad times in DataParam and the current culture are shared beyond one controller, so a test
 * cannot assume their starting values.
 */
using System.Globalization;
using Reachout.Engine.Scene;
using Reachout.Game.ads;
using Reachout.Game.state;
using Reachout.Game.Tests.Support;
using Reachout.Game.ui;
using Xunit;

namespace Reachout.Game.Tests.state;

public sealed class DatacontrollerLifecycleTests : GameTestBase
{
    [Fact]
    public void Waking_sets_the_process_settings_and_the_load_time_of_ad_pacing()
    {
        // These are static and may hold times from an earlier test. Resetting them makes the later
        // inequality proof that waking set them.
        DataParam.lastShowInter = DataParam.beginShowInter = DateTime.MinValue;

        AddDatacontroller(TestCatalogues.With(3, 4));

        Assert.Equal(300, World.Settings.TargetFrameRate);
        Assert.False(World.Settings.LogEnabled);
        Assert.False(World.Settings.MultiTouchEnabled);
        Assert.Equal("en-US", CultureInfo.CurrentCulture.Name);
        Assert.Equal("en-US", CultureInfo.CurrentUICulture.Name);
        Assert.NotEqual(DateTime.MinValue, DataParam.lastShowInter);
        Assert.Equal(DataParam.lastShowInter, DataParam.beginShowInter);
    }

    [Fact]
    public void The_first_instance_survives_scene_loads_and_a_later_copy_removes_itself_before_loading()
    {
        World.Scenes.Register("Loading", () => AddDatacontroller(TestCatalogues.With(3, 4)));
        World.Scenes.Register("Taptoplay", () => AddDatacontroller(TestCatalogues.With(3, 4)));
        World.Scenes.LoadNow("Loading");
        var first = Datacontroller.instance!;
        // Changed in memory and never saved, so finding 55 after the second load shows that the
        // records were not read again.
        first.saveData.coin = 55;
        Store.SetString(DataParam.SAVEDATA, "damaged"); // reading it would keep it aside

        World.Scenes.LoadScene("Taptoplay");
        // LoadScene, unlike LoadNow, is followed by frames here; the load and the removal of the
        // copy have to be finished within these two.
        Host.Frame();
        Host.Frame();

        Assert.Same(first, Datacontroller.instance);
        Assert.True(first.IsAlive());
        Assert.Equal(55, first.saveData.coin);
        var all = new List<Datacontroller>();
        // Inactive objects are included so that a copy which was only switched off would still be
        // found.
        World.FindObjectsOfType(all, includeInactive: true);
        Assert.Equal([first], all);
        Assert.Empty(Directory.GetFiles(TempFolder, "*.unread-*"));
    }

    [Fact]
    public void AddCoin_changes_the_balance_and_refreshes_each_display_once_after_the_change()
    {
        var dc = AddDatacontroller(TestCatalogues.With(3, 4));
        dc.AddCoin(40);
        Assert.Equal(40, dc.saveData.coin);

        // The displays are added after the first 40 coins, so only the second change is recorded.
        // Each reads the balance when it is called: 40 - 15 gives 25, while a call made before the
        // change would have noted 40.
        var seen = new List<string>();
        DataParam.AddCoinDisplay(() => seen.Add($"top {dc.saveData.coin}"));
        DataParam.AddCoinDisplay(() => seen.Add($"shop {dc.saveData.coin}"));
        dc.AddCoin(-15);

        Assert.Equal(["top 25", "shop 25"], seen);
    }

    [Fact]
    public void RemoveAdsFunc_in_the_menu_refreshes_the_menu_only()
    {
        World.Scenes.Register("Taptoplay", () =>
        {
            AddDatacontroller(TestCatalogues.With(3, 4));
            new GameObject("AdsController").AddComponent<AdsController>();
            var menu = new GameObject("Menu").AddComponent<MenuController>();
            menu.btnRemoveAds = new GameObject("btnRemoveAds");
            // A gameplay controller exists beside the menu here, so the last check can show that
            // its shop button is left alone.
            var game = new GameObject("stale gameplay").AddComponent<GameController>();
            game.shopPanel = new GameObject("ShopPanel_0").AddComponent<ShopPanel>();
            game.shopPanel.btnRemoveAds = new GameObject("shop btnRemoveAds");
        });
        World.Scenes.LoadNow("Taptoplay");

        Datacontroller.instance!.RemoveAdsFunc();

        Assert.True(Datacontroller.instance.saveData.removeAds);
        Assert.False(MenuController.instance.btnRemoveAds!.ActiveSelf);
        Assert.True(GameController.instance!.shopPanel!.btnRemoveAds!.ActiveSelf);
    }

    [Fact]
    public void RemoveAdsFunc_in_play_hides_the_shop_button_and_needs_no_menu()
    {
        // No MenuController is built, so the call has to get by without a menu instance.
        World.Scenes.Register("Mode1", () =>
        {
            AddDatacontroller(TestCatalogues.With(3, 4));
            new GameObject("AdsController").AddComponent<AdsController>();
            var game = new GameObject("GameController").AddComponent<GameController>();
            game.shopPanel = new GameObject("ShopPanel_0").AddComponent<ShopPanel>();
            game.shopPanel.btnRemoveAds = new GameObject("shop btnRemoveAds");
        });
        World.Scenes.LoadNow("Mode1");

        Datacontroller.instance!.RemoveAdsFunc();

        Assert.True(Datacontroller.instance.saveData.removeAds);
        Assert.False(GameController.instance!.shopPanel!.btnRemoveAds!.ActiveSelf);
        // The flag is looked up on disk only after a focus loss, so this does not show that
        // RemoveAdsFunc saves by itself.
        Host.Focus(false);
        Assert.Contains("\"removeAds\":true", ReadFromDisk(DataParam.SAVEDATA));
    }
}
