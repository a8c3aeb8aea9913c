using System.Numerics;
using Reachout.Engine.UI;
using Xunit;

namespace Reachout.Game.Tests.ui;

/// <summary>The notice banner shows itself for a moment and never stands in the way of a press.</summary>
public sealed class NoticeBannerTests : PopUpTestBase
{
    [Fact]
    public void A_notice_holds_about_a_second_and_a_half_lets_presses_through_and_goes()
    {
        // Skin 0 is owned and not worn: its row offers the wear button, right under the banner.
        InMenu(s => s.currentHand = 1);
        Menu.BtnShop(0);
        Settle();
        Menu.ShowWarningText("congratulation");
        Host.RunFor(1.2f);
        Assert.Equal("congratulation", Notice(Menu));

        var wear = ((RectTransform)Menu.shopPanel!.bouderShopSkins[0].btnUse!.Transform).ScreenRect;
        var banner = ((RectTransform)Menu.warningPanel!.Transform).ScreenRect;
        var under = new Vector2(wear.X + wear.Width / 2, wear.Y + wear.Height / 2);
        Assert.True(banner.Contains(under), $"the wear button ({wear}) is not under the banner ({banner})");
        Host.Tap(under);
        Assert.Equal(0, Save.currentHand);

        Host.RunFor(0.8f);
        Assert.Null(Notice(Menu));
    }

    [Fact]
    public void A_new_notice_restarts_the_banner_and_a_level_hides_it_on_its_own_too()
    {
        InLevel(0);
        Game.ShowWarningText("notenoughcoin");
        Host.RunFor(1.5f);
        Game.ShowWarningText("congratulation");
        Host.RunFor(1.5f);
        Assert.Equal("congratulation", Notice(Game));
        Host.RunFor(0.6f);
        Assert.Null(Notice(Game));
    }
}
