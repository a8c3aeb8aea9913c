/*
 * Answers the list's address through World.Services.Http and runs frames while Datacontroller
 * fills getMoreGame and fetches the icons. CalculateListMoreGameBegin then filters those games
 * into moreGameLst, which leaves out clicked ones, and moreGameLstToComingSoon, which keeps them.
 * Both are built once per run, so a call made before the download arrives leaves them empty for
 * good. Start and Game cover the usual set-up, while tests that need another web service or an
 * earlier call do the steps themselves.
 */
using Reachout.Engine.Platform.Web;
using Reachout.Engine.Render.Shapes;
using Reachout.Game.state;
using Reachout.Game.Tests.Support;
using Xunit;

namespace Reachout.Game.Tests.state;

/// <summary>The list of the studio's other games: its download, its icons and the two lists the screens show.</summary>
public sealed class MoreGameListTests : GameTestBase
{
    private const string ListUrl = "https://games.example/more.json";
    private const string Own = "com.example.reachout";
    private static readonly byte[] Png = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13];

    private ScriptedHttpRequests Http => (ScriptedHttpRequests)World.Services.Http;

    private static string Game(int index, string package, string icon, string link = "") =>
        $$"""{"index":{{index}},"nameGame":"Game {{index}}","link":"{{(link.Length > 0 ? link : "https://games.example/g" + index)}}","linkIcon":"{{icon}}","packageName":"{{package}}"}""";

    /// <summary>
    /// A null body leaves the address without an answer. The saved clicks and the answer must be in
    /// place before the controller is added, since adding it reads the store. The address is set
    /// afterwards but before the first frame, so the download cannot begin during waking.
    /// </summary>
    private Datacontroller Start(string? body, string savedClicks = "")
    {
        World.Device.ApplicationIdentifier = Own;
        if (savedClicks.Length > 0) Store.SetString(DataParam.SAVEMOREGAME, savedClicks);
        if (body is not null) Http.AnswerText(ListUrl, body);
        var data = AddDatacontroller();
        data.urlAdroid = ListUrl;
        Host.Frames(4);
        return data;
    }

    private static IEnumerable<int> Indexes(GetMoreGame list) => list.infoMoreGame.Select(g => g.index);

    [Fact]
    public void The_queue_leaves_out_clicked_games_and_both_lists_leave_out_this_game_games_with_no_icon_and_no_web_link()
    {
        Http.AnswerImage("https://games.example/1.png", Png);
        Http.AnswerImage("https://games.example/2.png", Png);
        Http.AnswerImage("https://games.example/3.png", Png);
        Http.AnswerError("https://games.example/4.png", 404);
        Http.AnswerImage("https://games.example/5.png", Png);
        // Each game left out has a single reason: 2 is this game's own package, 3 was clicked, 4
        // gets a 404 for its icon, and 5 has a link that is not a web address. Games 1 and 6 pass,
        // and 3 is missing from the queue only.
        var data = Start($$"""
            {"infoMoreGame":[
              {{Game(1, "com.example.one", "https://games.example/1.png")}},
              {{Game(2, Own, "https://games.example/2.png")}},
              {{Game(3, "com.example.three", "https://games.example/3.png")}},
              {{Game(4, "com.example.four", "https://games.example/4.png")}},
              {{Game(5, "com.example.five", "https://games.example/5.png", link: "javascript:alert(1)")}},
              {{Game(6, "com.example.six", "art:lantern")}}]}
            """, savedClicks: """{"indexClicked":[3]}""");

        // The downloaded list itself stays whole; filtering happens only in the two lists built
        // from it.
        Assert.Equal([1, 2, 3, 4, 5, 6], Indexes(data.getMoreGame));
        Assert.Null(data.getMoreGame.infoMoreGame[3].myTexture);
        Assert.Equal(Png, Assert.IsType<PictureShape>(data.getMoreGame.infoMoreGame[0].myTexture!.Shapes[1]).Encoded);
        Assert.NotNull(data.getMoreGame.infoMoreGame[5].myTexture);
        // Game 6 has a texture although its icon was never requested, so icons with the art:
        // prefix are made without the web.
        Assert.DoesNotContain("art:lantern", Http.Requested);

        data.CalculateListMoreGameBegin();
        Assert.Equal([1, 6], Indexes(data.moreGameLst));
        Assert.Equal([1, 3, 6], Indexes(data.moreGameLstToComingSoon));
        // The lists share their entries with the downloaded one and do not copy them.
        Assert.Same(data.getMoreGame.infoMoreGame[0], data.moreGameLst.infoMoreGame[0]);

        // The menu's second start in the same run adds nothing.
        data.CalculateListMoreGameBegin();
        Assert.Equal([1, 3, 6], Indexes(data.moreGameLstToComingSoon));
    }

    [Fact]
    public void Icons_download_a_few_at_a_time_until_every_one_was_asked()
    {
        // Leaves image requests open until FailHeld, so the number held after a frame is the
        // number in flight together.
        var held = new HeldHttpRequests();
        World.Services.Http = held;
        var games = Enumerable.Range(1, 10).Select(i => Game(i, "com.example.g" + i, $"https://games.example/{i}.png"));
        held.AnswerText(ListUrl, "{\"infoMoreGame\":[" + string.Join(",", games) + "]}");
        var data = AddDatacontroller();
        data.urlAdroid = ListUrl;

        var mostAtOnce = 0;
        for (var frame = 0; frame < 20; frame++)
        {
            Host.Frame();
            mostAtOnce = Math.Max(mostAtOnce, held.HeldImages.Count);
            // A failed icon must free its place just as a finished one does, or the remaining
            // games would never be asked for.
            held.FailHeld();
        }

        Assert.Equal(10, held.ImagesAsked);
        // Equality shows that the limit is reached as well as kept.
        Assert.Equal(Datacontroller.IconsAtOnce, mostAtOnce);
    }

    [Fact]
    public void Games_that_arrive_after_the_lists_were_built_stay_out_for_the_run()
    {
        World.Device.ApplicationIdentifier = Own;
        Http.AnswerText(ListUrl, "{\"infoMoreGame\":[" + Game(1, "com.example.one", "art:snail") + "]}");
        var data = AddDatacontroller();
        data.urlAdroid = ListUrl;
        Host.Frame();
        // One frame is too short for the list to arrive, so the lists are built from nothing. The
        // later call must not fill them, although the game has arrived by then.
        data.CalculateListMoreGameBegin();
        Host.Frames(4);

        Assert.NotNull(Assert.Single(data.getMoreGame.infoMoreGame).myTexture);
        data.CalculateListMoreGameBegin();
        Assert.Empty(data.moreGameLst.infoMoreGame);
        Assert.Empty(data.moreGameLstToComingSoon.infoMoreGame);
    }

    /// <summary>
    /// The empty string is an answer with no content, while null means that no answer was set up at
    /// all.
    /// </summary>
    [Theory]
    [InlineData("this is not json")]
    [InlineData("<html><body>502 Bad Gateway</body></html>")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"infoMoreGame\":\"none\"}")]
    [InlineData("")]
    [InlineData(null)]
    public void A_garbage_or_failed_download_keeps_the_list_it_had_and_the_game_runs_on(string? body)
    {
        World.Device.ApplicationIdentifier = Own;
        if (body is not null) Http.AnswerText(ListUrl, body);
        var data = AddDatacontroller();
        data.urlAdroid = ListUrl;
        // A list the scene already held, as the last good one.
        data.getMoreGame.infoMoreGame.Add(new GetMoreGame.InfoMoreGame { index = 9, nameGame = "Kept", link = "https://games.example/kept", linkIcon = "art:tower" });
        Host.Frames(4);

        Assert.Equal([9], Indexes(data.getMoreGame));
        data.CalculateListMoreGameBegin();
        // Games without an icon are left out of this list, so finding 9 also shows that the kept
        // game's icon was made despite the bad download.
        Assert.Equal([9], Indexes(data.moreGameLst));
        Assert.True(World.Log.Contains("more-games list"));
        Host.RunFor(0.5f);
    }

    [Fact]
    public void Members_of_another_kind_read_as_absent_and_elements_that_are_not_games_are_skipped()
    {
        // The text "7" is not turned into a number, so index reads 0, and the number 5 gives an
        // empty name. Of the four elements 3 and null are skipped, while the empty object counts
        // as a game, which makes two.
        Assert.True(MoreGameListJson.TryRead("""{"infoMoreGame":[{"index":"7","nameGame":5,"link":"https://games.example/x"},3,null,{}]}""", out var list, out _));
        Assert.Equal(2, list.infoMoreGame.Count);
        Assert.Equal(0, list.infoMoreGame[0].index);
        Assert.Equal("", list.infoMoreGame[0].nameGame);
        Assert.Equal("https://games.example/x", list.infoMoreGame[0].link);
        Assert.True(MoreGameListJson.TryRead("{}", out var empty, out _));
        Assert.Empty(empty.infoMoreGame);
    }

    [Fact]
    public void The_shipped_list_is_read_from_the_content_folder_through_the_web_service()
    {
        var web = Http;
        // The scripted service sits behind the folder one, and its empty request list at the end
        // shows that everything came from the folder.
        World.Services.Http = new FolderHttpRequests(ContentRoot, web, World.Dispatcher);
        World.Device.ApplicationIdentifier = ServiceSettings.Shipped.AppIdentifier;
        var data = AddDatacontroller();
        // Waits for every icon as well as the list, because a game still without one would be left
        // out and upset the count below.
        Assert.True(Host.RunUntil(() =>
        {
            Thread.Sleep(1);
            return data.getMoreGame.infoMoreGame.Count > 0 && data.getMoreGame.infoMoreGame.All(g => g.myTexture != null);
        }, 20));
        Assert.Equal("config/moregames.json", data.url);
        data.CalculateListMoreGameBegin();
        // Exactly one entry is missing, the one with this game's own package name.
        Assert.Equal(data.getMoreGame.infoMoreGame.Count - 1, data.moreGameLstToComingSoon.infoMoreGame.Count);
        Assert.DoesNotContain(data.moreGameLstToComingSoon.infoMoreGame, g => g.packageName == ServiceSettings.Shipped.AppIdentifier);
        Assert.Empty(web.Requested);
    }
}
