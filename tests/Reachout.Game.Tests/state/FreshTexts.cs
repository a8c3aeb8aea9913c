/*
 * Spells the expected texts out as literals, so a changed member order, name or default value
 * fails the tests that compare against them.
 */
namespace Reachout.Game.Tests.state;

/// <summary>What a fresh player with 3 levels and 4 skins stores, byte for byte.</summary>
internal static class FreshTexts
{
    /// <summary>
    /// takenGift has one false for each of the 3 levels.
    /// </summary>
    public const string SaveData =
        "{\"offmusic\":false,\"offsound\":false,\"offvibra\":false,\"removeAds\":false,\"showIntro\":false,\"rated\":false," +
        "\"showIntro2\":false,\"showIntro3\":false,\"currentLevel\":0,\"session\":0,\"hightestLevel\":0,\"tut\":0," +
        "\"currentHand\":0,\"totalTakeGift\":0,\"coin\":0,\"currentIndexGift\":0,\"countVideoForRemoveAds\":0," +
        "\"takenGift\":[false,false,false]}";

    /// <summary>
    /// One entry per skin, with skin 0 already owned.
    /// </summary>
    public const string SaveShop =
        "[{\"countVideo\":1,\"unlock\":true},{\"countVideo\":1,\"unlock\":false},{\"countVideo\":1,\"unlock\":false},{\"countVideo\":1,\"unlock\":false}]";

    public const string SaveMoreGame = "{\"indexClicked\":[]}";

    /// <summary>
    /// The order is data, shop, more games; callers build their tuple in the same order.
    /// </summary>
    public static (string, string, string) All => (SaveData, SaveShop, SaveMoreGame);
}
