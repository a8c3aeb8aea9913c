namespace Reachout.Game.state;

/// <summary>
/// The player's record: settings, progress, coins and one-time flags. Stored under
/// <see cref="DataParam.SAVEDATA"/> as one JSON object whose members follow the field order here.
/// Every public field is stored under its own name (see <see cref="SavedRecordsContext"/>): a field
/// renamed would lose its value from older saves, and a new field goes last to keep the stored order.
/// </summary>
public sealed class SaveData
{
    public bool offmusic;
    public bool offsound;
    public bool offvibra;
    public bool removeAds;
    public bool showIntro;
    public bool rated;
    public bool showIntro2;
    public bool showIntro3;
    public int currentLevel;
    public int session;
    public int hightestLevel;
    public int tut;
    public int currentHand;
    public int totalTakeGift;
    public int coin;
    public int currentIndexGift;
    public int countVideoForRemoveAds;

    /// <summary>Per level index: the level's gift was taken. Padded to the level count when read.</summary>
    public List<bool> takenGift = new();
}
