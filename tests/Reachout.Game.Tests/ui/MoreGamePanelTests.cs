/*
 * Drives the promoted games from the menu's boot to a tap on the result panel. `Promote` must run
 * before `Win`, because the boot builds the lists that the panel reads when it opens. A tap on the
 * single row uses up the front game of `moreGameLst` and records its index, while a tap on the
 * strip opens a game and leaves both lists as they were. Opened addresses are recorded by
 * `Opened`.
 */
using Reachout.Engine.Platform.Web;
using Reachout.Game.state;
using Reachout.Game.ui;
using Xunit;

namespace Reachout.Game.Tests.ui;

/// <summary>The studio's other games on the result panel: the single row of the next unopened game and the strip after the last level.</summary>
public sealed class MoreGamePanelTests : ScreenTestBase
{
    /// <summary>
    /// With 40 levels, index 39 is the last one, which decides between the row and the strip.
    /// </summary>
    public MoreGamePanelTests() : base(levels: 40, skins: 3) { }

    private ResultPanel Panel => Game.resultPanel!;
    private RecordingUrlOpener Opened => (RecordingUrlOpener)World.Services.Urls;

    /// <summary>Games with their icons arrived, then the menu's first start builds the lists.</summary>
    private void Promote(params (int index, string link)[] games)
    {
        foreach (var (index, link) in games)
        {
            // The icon is drawn locally from an art key, so no download is needed for the game to
            // count as ready.
            MoreGameIconArt.TryDraw("art:lantern", "moregame/" + index, out var icon);
            Data.getMoreGame.infoMoreGame.Add(new GetMoreGame.InfoMoreGame { index = index, nameGame = "Game " + index, link = link, packageName = "com.example.g" + index, myTexture = icon });
        }
        BootToMenu();
    }

    /// <summary>
    /// Loads the level and shows the win panel directly, without playing. The 1.2 s let the panel's
    /// animation bring its buttons into place before a test taps them.
    /// </summary>
    private void Win(int currentLevel)
    {
        Save.currentLevel = currentLevel;
        Save.hightestLevel = currentLevel;
        Save.tut = 3;
        World.Scenes.LoadNow(Mode1Scene.Name);
        Host.Frames(3);
        Game.ShowResultPanel(ScreenAnims.WinPanel);
        Host.RunFor(1.2f);
    }

    [Fact]
    public void Two_taps_on_the_row_open_two_games_and_record_both_in_tap_order()
    {
        Promote((4, "https://games.example/four"), (7, "https://games.example/seven"));
        Win(11);
        var row = Panel.moreGameObj!;
        Assert.True(row.GameObject.ActiveInHierarchy);
        Assert.Equal("Game 4", row.nameGameText!.Content);
        Assert.NotNull(row.icon!.Sprite);
        Assert.False(Panel.moreGamePanel!.GameObject.ActiveSelf);

        Tap(row.GameObject);
        Assert.Equal(["https://games.example/four"], Opened.Opened);
        Assert.Equal([4], Data.saveMoreGame.indexClicked);
        // The tap took game 4 off the front of the list, so game 7 is next.
        Assert.Equal(7, Data.moreGameLst.infoMoreGame[0].index);
        // The row is not refreshed by the tap; the next tap still opens the next game.
        Assert.Equal("Game 4", row.nameGameText.Content);
        Tap(row.GameObject);
        Assert.Equal(["https://games.example/four", "https://games.example/seven"], Opened.Opened);
        Assert.Equal([4, 7], Data.saveMoreGame.indexClicked);
        Assert.Equal(2, Events.Count(e => e == "MORE_GAME"));
        // Both games are used up, so a third tap opens nothing and the count stays at two.
        Tap(row.GameObject);
        Assert.Equal(2, Opened.Opened.Count);

        // Losing focus writes the save to the store, where the clicked indexes can be read back as
        // JSON.
        Host.Focus(false);
        Assert.Equal("""{"indexClicked":[4,7]}""", World.Store.GetString(DataParam.SAVEMOREGAME));
        // The second list keeps both games: opening them shortens only `moreGameLst`.
        Assert.Equal(2, Data.moreGameLstToComingSoon.infoMoreGame.Count);
    }

    [Fact]
    public void After_the_last_level_the_strip_shows_each_game_from_its_left_end_and_a_tap_records_nothing()
    {
        Promote((1, "https://games.example/one"), (2, "https://games.example/two"), (3, "https://games.example/three"));
        Win(39);
        var strip = Panel.moreGamePanel!;
        Assert.True(strip.GameObject.ActiveInHierarchy);
        // The strip has a fixed number of entries; those beyond the three promoted games stay
        // inactive but keep their index.
        Assert.Equal(MoreGameLayout.StripEntries, strip.bouderMoreGame.Count);
        Assert.Equal(0f, strip.sc!.HorizontalNormalizedPosition);
        for (var i = 0; i < strip.bouderMoreGame.Count; i++)
        {
            var entry = strip.bouderMoreGame[i];
            Assert.Equal(i, entry.index);
            Assert.Equal(i < 3, entry.GameObject.ActiveSelf);
            if (i < 3) Assert.Equal("Game " + (i + 1), entry.nameGameText!.Content);
        }

        Tap(strip.bouderMoreGame[1].GameObject);
        Assert.Equal(["https://games.example/two"], Opened.Opened);
        Assert.Empty(Data.saveMoreGame.indexClicked);
        // Unlike the row, the strip leaves the list whole, so a game opened here can still be
        // offered later.
        Assert.Equal(3, Data.moreGameLst.infoMoreGame.Count);
        Assert.Contains("MORE_GAME", Events);
    }

    /// <summary>
    /// One case each for a local file, a script and a store scheme with shell text appended; none
    /// may reach the opener.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("market://details?id=x; rm -rf ~")]
    public void An_address_that_is_not_http_or_https_is_never_opened_nor_recorded(string link)
    {
        Promote((5, "https://games.example/five"));
        // A list from outside with such a link never reaches the lists; here it is forced in to try the tap itself.
        Data.moreGameLst.infoMoreGame.Insert(0, new GetMoreGame.InfoMoreGame { index = 6, nameGame = "Bad", link = link, myTexture = Data.moreGameLst.infoMoreGame[0].myTexture });
        Win(11);

        Tap(Panel.moreGameObj!.GameObject);
        Assert.Empty(Opened.Opened);
        Assert.Empty(Data.saveMoreGame.indexClicked);
        // The refused entry is dropped from the list all the same, so it cannot block the games
        // behind it.
        Assert.Equal(5, Data.moreGameLst.infoMoreGame[0].index);
        Host.RunFor(0.5f);
    }

    [Fact]
    public void With_nothing_to_promote_neither_the_row_nor_the_strip_shows()
    {
        BootToMenu();
        // The last level is where the strip could show, so its absence here comes from the empty
        // list alone.
        Win(39);
        Assert.False(Panel.moreGameObj!.GameObject.ActiveSelf);
        Assert.False(Panel.moreGamePanel!.GameObject.ActiveSelf);
    }
}
