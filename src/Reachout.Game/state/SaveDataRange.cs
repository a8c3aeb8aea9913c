namespace Reachout.Game.state;

/// <summary>
/// Brings a stored player record into the range the game can use: counts and the balance at
/// least 0, levels within the level catalogue, the skin in use one of the skins, the gift position
/// within the gift list. Says what it changed.
/// </summary>
internal static class SaveDataRange
{
    public static List<string> BringIntoRange(SaveData d, int levels, int skins, int gifts)
    {
        var changed = new List<string>();
        d.coin = Clamp(changed, "coin", d.coin, 0, int.MaxValue);
        d.session = Clamp(changed, "session", d.session, 0, int.MaxValue);
        d.tut = Clamp(changed, "tut", d.tut, 0, int.MaxValue);
        d.totalTakeGift = Clamp(changed, "totalTakeGift", d.totalTakeGift, 0, int.MaxValue);
        d.countVideoForRemoveAds = Clamp(changed, "countVideoForRemoveAds", d.countVideoForRemoveAds, 0, int.MaxValue);
        d.hightestLevel = Clamp(changed, "hightestLevel", d.hightestLevel, 0, Math.Max(0, levels));
        d.currentLevel = Clamp(changed, "currentLevel", d.currentLevel, 0, Math.Max(0, levels - 1));
        // A skin index that names no skin goes back to the one everybody owns.
        if (d.currentHand < 0 || d.currentHand >= Math.Max(1, skins))
        {
            changed.Add($"currentHand {d.currentHand} names no skin, 0 is used");
            d.currentHand = 0;
        }
        d.currentIndexGift = Clamp(changed, "currentIndexGift", d.currentIndexGift, 0, Math.Max(0, gifts));
        return changed;
    }

    private static int Clamp(List<string> changed, string name, int value, int min, int max)
    {
        var clamped = Math.Clamp(value, min, max);
        if (clamped != value) changed.Add($"{name} {value} is out of range, {clamped} is used");
        return clamped;
    }
}
