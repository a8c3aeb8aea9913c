/*
 * Tests what the gameplay screen takes from its base: fitting camera and canvas to the window,
 * creating and reusing popups, notices, the network warning and the coin displays. Each test
 * starts level 4 with the tutorial value at 3 and then calls the controller's Show methods
 * directly. Popups are kept after closing, so several tests compare object identity and not just
 * visibility. The coin displays live in a static list, so that test counts relative to its
 * starting length.
 */
using System.Numerics;
using Reachout.Engine.Platform;
using Reachout.Engine.Render;
using Reachout.Game.Tests.level;
using Reachout.Game.ads;
using Reachout.Game.level;
using Reachout.Game.state;
using Reachout.Game.ui;
using Xunit;

namespace Reachout.Game.Tests.ui;

/// <summary>The screen base as the gameplay scene uses it.</summary>
public sealed class UIPropertiesTests : LevelTestBase
{
    /// <summary>
    /// The type follows width / height: 0.45 gives -1, 0.5 gives 0, 0.5625 and 0.6 give 1, 0.625
    /// and 0.75 give 2. Sizes with the same ratio, such as 1536 x 2048 and 900 x 1200, must agree.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, -1, 7.7f, 0.2f)] // 0.45 exactly in single precision
    [InlineData(1080, 2160, 0, 7.7f, 0.2f)]
    [InlineData(1080, 1920, 1, 6.4f, 0.5f)]
    [InlineData(1080, 1800, 1, 6.4f, 0.5f)] // 0.6 exactly
    [InlineData(1200, 1920, 2, 6.4f, 1.0f)]
    [InlineData(1536, 2048, 2, 6.4f, 1.0f)]
    [InlineData(900, 1200, 2, 6.4f, 1.0f)]
    public void The_camera_and_canvas_fit_the_screen_type(int width, int height, int type, float size, float match)
    {
        World.ScreenWidth = width;
        World.ScreenHeight = height;
        StartLevel(4, s => s.tut = 3);
        Assert.Equal(type, Game.typeScreen);
        Assert.Equal(match, Game.canvasScaler!.MatchWidthOrHeight);

        // The bar above the play area keeps its room; the type's framing ends on the banner strip, never under it.
        var camera = Camera.Main!;
        // Expected height of the play area's top for a camera centred on 0: at 1080 x 1920 with
        // size 6.4 a world unit is 1920 / 12.8 = 150 px, counted from the middle at 960.
        Assert.Equal(height * 0.5f + GameplayHudLayout.PlayTop * height / (2 * size), camera.WorldToScreen(new Vector2(0, GameplayHudLayout.PlayTop)).Y, 0);
        var strip = BannerStrip.Pixels(width, height);
        // That same centred camera would put -size at pixel 0; here it must land on the strip's
        // upper edge while the top above stays where it was.
        Assert.Equal(strip, camera.WorldToScreen(new Vector2(0, -size)).Y, 0);
        var feet = Character.Transform.Position.Y - 0.7f;
        Assert.True(camera.WorldToScreen(new Vector2(0, feet)).Y > strip, "the character's feet sit under the banner");
    }

    [Fact]
    public void A_popup_is_made_once_fitted_to_the_popup_layer_and_reopened()
    {
        StartLevel(4, s => s.tut = 3);
        Game.ShowSettingPanel();
        var first = Game.settingPanel!;
        first.CloseMe();
        Game.ShowSettingPanel();
        Assert.Same(first, Game.settingPanel);
        Assert.True(first.IsOpen);
        // Counting the layer's children catches a second popup that was made but not stored in the
        // field.
        var settings = 0;
        for (var i = 0; i < Game.parentPopUp.ChildCount; i++)
            if (Game.parentPopUp.GetChild(i).GetComponent<SettingPopUp>() is not null) settings++;
        Assert.Equal(1, settings);

        var rect = first.rect;
        Assert.Same(Game.parentPopUp, rect.Parent);
        Assert.Equal(new Vector3(1.005f, 1.005f, 0), rect.LocalScale);
        // Anchors at the parent's corners with zero offsets make the popup span the whole layer at
        // any window size.
        Assert.Equal(Vector2.Zero, rect.AnchorMin);
        Assert.Equal(Vector2.One, rect.AnchorMax);
        Assert.Equal(Vector2.Zero, rect.OffsetMin);
        Assert.Equal(Vector2.Zero, rect.OffsetMax);
        Assert.Same(Datacontroller.instance, first.dataController);
        Assert.Same(Music, first.soundController);
    }

    [Fact]
    public void The_shop_is_made_hidden_and_showing_it_again_hides_an_open_shop()
    {
        StartLevel(4, s => s.tut = 3);
        Assert.False(Game.shopPanel!.IsOpen);
        Game.BtnShop(1);
        Assert.True(Game.shopPanel.IsOpen);
        // The shop already exists here, so this call must hide it; BtnShop is the one that opens
        // it.
        Game.ShowShopPanel();
        Assert.False(Game.shopPanel.IsOpen);
    }

    [Fact]
    public void An_intro_made_in_this_scene_is_reopened_whatever_name_is_asked()
    {
        StartLevel(4, s => s.tut = 3);
        Game.ShowIntroPanel("IntroPanel_0");
        var first = Game.introPanel!;
        first.CloseMe();
        Game.ShowIntroPanel("IntroPanel_1");
        Assert.Same(first, Game.introPanel);
        // The name asked for second is ignored: the first panel comes back with its old name.
        Assert.Equal("IntroPanel_0", first.Name);
        Assert.True(first.IsOpen);
    }

    [Fact]
    public void A_notice_restarts_with_its_term_in_front()
    {
        StartLevel(4, s => s.tut = 3);
        Game.ShowWarningText("notenoughcoin");
        // The help popup opened in between lands among the same siblings, so the second notice
        // must move itself to the last index, ChildCount - 1, to be drawn over it.
        Game.ShowHelpPanel();
        Game.ShowWarningText("congratulation");
        Assert.True(Game.warningPanel!.ActiveSelf);
        Assert.Equal("Congratulations!", Game.warningText!.text.Content);
        Assert.Equal(Game.parentPopUp.ChildCount - 1, Game.warningPanel.Transform.SiblingIndex);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_network_watch_warns_only_when_asked_to(bool watch, bool warned)
    {
        StartLevel(4, s => s.tut = 3);
        DataParam.warningInternetRunTime = watch;
        World.Device.Reachability = NetworkReachability.NotReachable;
        Host.Frames(2);
        Assert.Equal(warned, Game.warningInternetPanel != null && Game.warningInternetPanel!.IsOpen);
        // CheckInterNet returns true when the network is not reachable, and does so whether or not
        // the watch is on; carrier data is enough to make it false.
        Assert.True(Game.CheckInterNet());
        World.Device.Reachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        Assert.False(Game.CheckInterNet());
    }

    [Fact]
    public void A_coin_display_registered_twice_needs_two_removals()
    {
        StartLevel(4, s => s.tut = 3);
        var shop = Game.shopPanel!;
        var before = DataParam.displayCoin.Count;
        // The list does not filter duplicates: two openings add 2, and each close takes one away.
        shop.OpenMe(0);
        shop.OpenMe(0);
        Assert.Equal(before + 2, DataParam.displayCoin.Count);
        shop.CloseMe();
        Assert.Equal(before + 1, DataParam.displayCoin.Count);
        shop.CloseMe();
        Assert.Equal(before, DataParam.displayCoin.Count);
        // Removing a display that is no longer registered must leave the other entries alone.
        shop.DisActionDisplayCoin();
        Assert.Equal(before, DataParam.displayCoin.Count);
    }
}
