using Reachout.Game.state;
using Reachout.Game.Tests.Support;

namespace Reachout.Game.Tests.state;

/// <summary>
/// The players whose store files are kept under <c>state/saves/</c>, exactly as the game wrote them
/// once: a fresh one, and one where every field of every record holds a value other than its default.
/// </summary>
internal static class SavedRecordsFixtures
{
    public const string Fresh = "fresh.store.json";
    public const string Full = "full.store.json";

    /// <summary>The catalogues both players were saved with.</summary>
    public static CatalogueSet Catalogues => TestCatalogues.With(levels: 5, skins: 4);

    public static string PathOf(string name) => Path.Combine(AppContext.BaseDirectory, "state", "saves", name);

    /// <summary>Puts <paramref name="name"/>'s records into a controller that has just read a fresh store.</summary>
    public static void Fill(string name, Datacontroller dc)
    {
        if (name == Fresh) return;
        var d = dc.saveData;
        d.offmusic = d.offsound = d.offvibra = d.removeAds = true;
        d.showIntro = d.rated = d.showIntro2 = d.showIntro3 = true;
        d.currentLevel = 3;
        d.session = 1234567;
        d.hightestLevel = 5;
        d.tut = 12;
        d.currentHand = 3;
        d.totalTakeGift = int.MaxValue;
        d.coin = int.MaxValue;
        d.currentIndexGift = 1;
        d.countVideoForRemoveAds = 40;
        d.takenGift = [true, false, true, true, false];
        dc.saveShop[1].countVideo = 0;
        dc.saveShop[1].unlock = true;
        dc.saveShop[2].countVideo = int.MaxValue;
        dc.saveShop[3].countVideo = -5;
        dc.saveShop[3].unlock = true;
        dc.saveMoreGame.indexClicked = [7, 0, -1, int.MaxValue, int.MinValue, 7];
    }
}
