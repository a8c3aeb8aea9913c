/*
 * Opens the rating popup over a level, taps stars and the rate button, and checks whether the
 * store page opens or a thank-you notice shows. Open must run first, because Press finds buttons
 * by path in a popup that has settled.
 */
using Reachout.Engine.Platform.Web;
using Reachout.Game.ui;
using Xunit;

namespace Reachout.Game.Tests.ui;

public sealed class RatingManagerTests : PopUpTestBase
{
    private RatingManager Rating => Game.ratePanel!;

    private IReadOnlyList<string> Opened => ((RecordingUrlOpener)World.Services.Urls).Opened;

    private void Open()
    {
        // This identifier ends up as the id in the store address checked below.
        World.Device.ApplicationIdentifier = "com.example.reachout";
        // InLevel marks the game as rated by default. Clearing that is what makes the popup open
        // by itself.
        InLevel(5, s => s.rated = false);
        Assert.True(Rating.IsOpen);
        Settle();
    }

    [Theory]
    [InlineData(new[] { 3 }, 3)]
    [InlineData(new[] { 5, 2 }, 2)]
    [InlineData(new int[0], 0)]
    public void The_chosen_number_of_stars_is_shown(int[] taps, int shown)
    {
        Open();
        foreach (var t in taps) Press(Rating, "Panel/Star" + t);
        // The last tap decides: after 5 and then 2, only stars 0 and 1 are lit.
        for (var i = 0; i < 5; i++) Assert.Equal(i < shown, Rating.lstStar[i]!.ActiveSelf);
    }

    [Fact]
    public void Five_stars_open_the_store_page_of_the_game()
    {
        Open();
        Press(Rating, "Panel/Star5");
        Press(Rating, "Panel/BtnRate");
        Assert.Equal(["https://store.example.com/store/apps/details?id=com.example.reachout"], Opened);
        Assert.Null(Notice(Game));
        Assert.False(Rating.IsOpen);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(0)]
    public void Fewer_stars_thank_the_player(int stars)
    {
        Open();
        // Zero means that no star is tapped before rating.
        if (stars > 0) Press(Rating, "Panel/Star" + stars);
        Press(Rating, "Panel/BtnRate");
        Assert.Empty(Opened);
        Assert.Equal("thankforrate", Notice(Game));
        Assert.False(Rating.IsOpen);
    }
}
