using System.Collections;
using Reachout.Engine.Json;
using Reachout.Engine.Platform.Web;
using Reachout.Engine.Render;
using Reachout.Game.ui;

namespace Reachout.Game.state;

/// <summary>
/// The cross-promotion list: downloaded once when the controller starts, each game's icon after it,
/// and at the first main-menu start the two lists the screens show (the queue of games not opened
/// yet, the gallery of every game). A failed or unreadable download leaves the list as it was.
/// </summary>
public partial class Datacontroller
{
    /// <summary>The list's address, set by the scene (an http(s) address or a file of the content folder).</summary>
    public string urlAdroid = "";

    /// <summary>The address actually requested.</summary>
    public string url = "";

    /// <summary>The downloaded list, in the order it came.</summary>
    public GetMoreGame getMoreGame = new();

    /// <summary>The icon received last.</summary>
    public Sprite? texture;

    /// <summary>Games not opened yet, shown one at a time on the result panel.</summary>
    public GetMoreGame moreGameLst = new();

    /// <summary>Every promoted game, for the strip after the last level.</summary>
    public GetMoreGame moreGameLstToComingSoon = new();

    /// <summary>The two lists have been derived in this process.</summary>
    public static bool calculate;

    /// <summary>Icon downloads in flight at most.</summary>
    public const int IconsAtOnce = 3;

    private int _nextIcon;

    private IHttpRequests Http => GameObject.World.Services.Http;

    protected override void Start()
    {
        if (urlAdroid.Length == 0) urlAdroid = ServiceSettings.Shipped.MoreGamesAddress;
        url = urlAdroid;
        if (url.Length > 0) StartCoroutine(LoadMoreGameList());
        ReadSaveMoreGame(Store.GetString(DataParam.SAVEMOREGAME));
    }

    private IEnumerator LoadMoreGameList()
    {
        // The list is read, and its drawn icons made, where it arrives (off the main thread when
        // the service has a thread of its own), so the frame it arrives in makes almost nothing.
        var request = Http.GetText(url, MoreGamesArrival.Read);
        while (!request.IsDone) yield return null;
        if (request.Result != HttpResult.Success)
            Log.Error($"the more-games list did not arrive: {request.Error}");
        else
        {
            var arrival = request.Read as MoreGamesArrival ?? MoreGamesArrival.Of(request.Text);
            if (arrival.Ok)
            {
                getMoreGame = arrival.List;
                if (arrival.LastIcon is not null) texture = arrival.LastIcon;
                if (arrival.Problem.Length > 0) Log.Error($"the more-games list: {arrival.Problem}");
            }
            else Log.Error($"the more-games list could not be read ({arrival.Problem}); the list stays as it was");
        }
        // A few icons at a time: a long list must not hold every download in memory at once.
        var games = getMoreGame.infoMoreGame;
        _nextIcon = 0;
        var missing = false;
        foreach (var game in games) missing |= game.myTexture is null;
        if (!missing) yield break;
        for (var i = 0; i < Math.Min(IconsAtOnce, games.Count); i++)
            StartCoroutine(LoadIcons(games));
    }

    // Each of these takes the next icon not started yet (and not drawn with the list) until none is left.
    private IEnumerator LoadIcons(List<GetMoreGame.InfoMoreGame> games)
    {
        while (_nextIcon < games.Count)
        {
            var i = _nextIcon++;
            if (games[i].myTexture is not null) continue;
            var one = LoadIcon(games[i], i);
            while (one.MoveNext()) yield return one.Current;
        }
    }

    private IEnumerator LoadIcon(GetMoreGame.InfoMoreGame entry, int i)
    {
        // The entry is held here, so a list replaced meanwhile never gets another game's icon.
        var address = entry.linkIcon;
        var name = "moregame/" + i;
        if (MoreGameIconArt.TryDraw(address, name, out var drawn))
        {
            texture = entry.myTexture = drawn;
            yield break;
        }
        var request = Http.GetImage(address);
        while (!request.IsDone) yield return null;
        if (request.Result != HttpResult.Success)
        {
            Log.Error($"the icon of \"{JsonCheck.Excerpt(entry.nameGame)}\" did not arrive: {request.Error}");
            yield break;
        }
        texture = entry.myTexture = MoreGameIconArt.FromImage(request.Data, name);
    }

    /// <summary>Builds the queue and the gallery from what has arrived; only the first call of a process does anything.</summary>
    public void CalculateListMoreGameBegin()
    {
        if (calculate) return;
        var own = GameObject.World.Device.ApplicationIdentifier;
        foreach (var game in getMoreGame.infoMoreGame)
        {
            // A game that cannot be opened (no web address) is never offered.
            if (game.packageName == own || game.myTexture == null || !WebAddress.TryParse(game.link, out _)) continue;
            if (!saveMoreGame.indexClicked.Contains(game.index)) moreGameLst.infoMoreGame.Add(game);
            moreGameLstToComingSoon.infoMoreGame.Add(game);
        }
        calculate = true;
    }
}
