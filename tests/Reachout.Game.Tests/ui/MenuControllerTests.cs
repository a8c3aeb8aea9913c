/*
 * Checks the main menu: its layout against the banner, its level label, the popups its buttons
 * open, the pulse of the play button, the cheat button and the state with ads removed. Tests set
 * screen size or save data first, then call `BootToMenu`, and press buttons found by name as a
 * player would. Outcomes are read from `Menu`, `Save`, `Ads` and the recorded `Events`.
 */
using Reachout.Engine.UI;
using Reachout.Game.ads;
using Reachout.Game.ui;
using Xunit;

namespace Reachout.Game.Tests.ui;

public sealed class MenuControllerTests : ScreenTestBase
{
    [Theory]
    [InlineData(1080, 2400)]
    [InlineData(1080, 2160)]
    [InlineData(1080, 1920)]
    [InlineData(900, 1200)]
    public void Every_menu_button_stays_clear_of_the_banner(int width, int height)
    {
        // The size is set before the boot, so the menu is laid out for it from the start.
        World.ScreenWidth = width;
        World.ScreenHeight = height;
        BootToMenu();
        var strip = BannerStrip.Pixels(width, height);
        foreach (var name in new[] { "BtnRemoveAds", "BtnSelectLevel", "BtnShop", "BtnSetting" })
        {
            var rect = ((RectTransform)Named(name).Transform).ScreenRect;
            // Y grows upwards from the bottom edge, where the banner lies, so a button's lower
            // edge must be at or above the strip's height.
            Assert.True(rect.Y >= strip, $"{name} reaches {rect.Y:0} px, into the banner's {strip:0} px");
            Assert.True(rect.Y + rect.Height <= height, $"{name} runs off the top");
        }
    }

    [Fact]
    public void The_menu_shows_the_level_to_play_out_of_the_level_count()
    {
        // `hightestLevel` is an index from 0, so 4 reads as level 5.
        BootToMenu(s => s.hightestLevel = 4);
        Assert.Equal("Level 5/120", Menu.levelText!.text.Content);
        Assert.True(Ads.BannerShown);
        Assert.False(Menu.selectLevel!.IsOpen);
        Assert.False(Menu.shopPanel!.IsOpen);
    }

    [Fact]
    public void The_buttons_open_their_popups_and_tap_to_play_starts_the_level()
    {
        BootToMenu();
        Tap(Named("BtnSelectLevel"));
        Assert.True(Menu.selectLevel!.IsOpen);
        Menu.selectLevel.BtnBack();
        Assert.False(Menu.selectLevel.IsOpen);

        Tap(Named("BtnSetting"));
        Assert.True(Menu.settingPanel!.IsOpen);
        Menu.settingPanel.CloseMe();

        Tap(Named("BtnTaptoplay"));
        Assert.True(Menu.loadingPanel!.ActiveSelf);
        // The loading panel must be the last child of the popup parent, after every other popup
        // there.
        Assert.Equal(Menu.parentPopUp.ChildCount - 1, Menu.loadingPanel.Transform.SiblingIndex);
        Assert.Contains("FOLLOW_BUTTON_MAIN:taptoplay", Events);
        Assert.Contains("FOLLOW_BUTTON_MAIN:setting", Events);
        RunToScene("Mode1");
    }

    [Fact]
    public void The_play_button_rests_in_its_first_pose_while_a_popup_covers_the_menu_and_pulses_again_after()
    {
        BootToMenu();
        var play = Named("BtnTaptoplay").Transform;
        var pulse = play.GameObject.GetComponent<Animator>()!;
        var rest = System.Numerics.Vector3.One;
        // Collects the distinct scales over 30 frames; more than one value proves that the button
        // moves.
        var scales = new HashSet<float>();
        for (var i = 0; i < 30; i++)
        {
            Host.Frame();
            scales.Add(play.LocalScale.X);
        }
        Assert.True(scales.Count > 1, "the play button does not pulse on the open menu");

        Tap(Named("BtnSelectLevel"));
        Host.Frame();
        Assert.False(pulse.Enabled);
        // Taken one frame after the popup opens. Comparing it with the scale 30 frames later shows
        // that the button both returned to its first pose and stayed there, rather than freezing
        // in mid pulse.
        var covered = play.LocalScale;
        for (var i = 0; i < 30; i++) Host.Frame();
        Assert.Equal(rest, covered);
        Assert.Equal(covered, play.LocalScale);

        Menu.selectLevel!.BtnBack();
        for (var i = 0; i < 30; i++) Host.Frame();
        Assert.True(pulse.Enabled);
        Assert.NotEqual(rest, play.LocalScale);
    }

    [Fact]
    public void Ten_cheat_taps_in_one_visit_unlock_every_level_and_nine_in_each_of_two_visits_do_nothing()
    {
        BootToMenu();
        for (var i = 0; i < 9; i++) Tap(Named("BtnHack"));
        // Loading the menu again starts a new visit and drops the count: 18 taps in two visits
        // unlock nothing, and the next one, the tenth of this visit, does.
        World.Scenes.LoadScene(MenuScene.Name);
        RunToScene(MenuScene.Name);
        for (var i = 0; i < 9; i++) Tap(Named("BtnHack"));
        Assert.Equal(0, Save.hightestLevel);
        Assert.Equal(0, Save.coin);

        Tap(Named("BtnHack"));
        Assert.Equal(120, Save.hightestLevel);
        Assert.Equal(MenuController.HackCoins, Save.coin);
        Assert.Equal("Level 1/120", Menu.levelText!.text.Content);

        // An eleventh tap must not grant the coins again, so the balance set here has to survive
        // it.
        Save.coin = 5;
        Tap(Named("BtnHack"));
        Assert.Equal(5, Save.coin);
        // The menu was loaded twice, yet it counts as one session.
        Assert.Equal(1, Save.session);
    }

    [Fact]
    public void With_ads_removed_the_menu_shows_no_banner_and_no_remove_ads_buttons()
    {
        BootToMenu(s => s.removeAds = true);
        Assert.False(Ads.BannerShown);
        Assert.False(Menu.btnRemoveAds!.ActiveSelf);
        Assert.False(Menu.selectLevel!.btnRemoveAds!.ActiveSelf);
        // The shop may have no such button; it is checked only when present.
        if (Menu.shopPanel!.btnRemoveAds is { } shopButton) Assert.False(shopButton.ActiveSelf);
    }
}
