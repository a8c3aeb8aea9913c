using System.Text.Json.Nodes;
using Reachout.Engine.Platform;
using Reachout.Engine.Scene;
using Reachout.Engine.Storage;
using Reachout.Game.ads;
using Reachout.Game.audio;
using Reachout.Game.ui;

namespace Reachout.Game.state;

/// <summary>
/// Owner of the player's saved records and of the catalogues, alive for the whole process. The
/// first instance to wake sets the process-wide settings, loads the records from the key-value
/// store and survives every scene load; a later copy removes itself at once. Every screen changes
/// the records in memory and asks for a save where progress is made (see the saving part);
/// focus loss and quit save too.
/// Other subsystems add their members (interstitial pacing, the more-games list) in their own files.
/// </summary>
public partial class Datacontroller : Behaviour
{
    /// <summary>The one live instance.</summary>
    public static Datacontroller? instance;

    public SaveData saveData = new();

    /// <summary>Per-skin records, same length and order as <see cref="dataSkin"/>.</summary>
    public List<SaveShop> saveShop = new();

    public SaveMoreGame saveMoreGame = new();

    private Data_level? _levelData;
    private ShopData? _dataSkin;
    private GiftData? _giftData;

    /// <summary>Level catalogue; the shipped one when the scene sets none.</summary>
    public Data_level levelData { get => _levelData ??= CatalogueSet.Shipped.levelData; set => _levelData = value; }

    /// <summary>Skin catalogue; the shipped one when the scene sets none.</summary>
    public ShopData dataSkin { get => _dataSkin ??= CatalogueSet.Shipped.dataSkin; set => _dataSkin = value; }

    /// <summary>Gift sequence; the shipped one when the scene sets none.</summary>
    public GiftData giftData { get => _giftData ??= CatalogueSet.Shipped.giftData; set => _giftData = value; }

    /// <summary>Developer key of the install-attribution service, set by the scene from the settings.</summary>
    public string devKeyTavo = "";

    /// <summary>The stored text currently being read, and its parsed form.</summary>
    public string strDataLoadPref = "";
    public JsonNode? jData;

    /// <summary>The serialised records, filled just before writing.</summary>
    public string tempsaveData = "";
    public string tempsaveMoreGame = "";
    public string tempsaveShop = "";

    private KeyValueStore Store => GameObject.World.Store;
    private EngineLog Log => GameObject.World.Log;

    protected override void Awake()
    {
        if (instance.IsAlive())
        {
            DestroyImmediate(GameObject);
            return;
        }
        var settings = GameObject.World.Settings;
        settings.TargetFrameRate = 300;
        // Out of focus the game holds still and goes quiet, as a phone does in the background.
        settings.RunInBackground = false;
        settings.LogEnabled = false;
        settings.MultiTouchEnabled = false;
        settings.SetCulture("en-us");
        // Before becoming the instance: a broken catalogue stops the start here, naming the file.
        _ = levelData;
        _ = dataSkin;
        _ = giftData;
        instance = this;
        GameObject.DontDestroyOnLoad();
        LoadAllData();
    }

    /// <summary>Reads the three keys and builds the records; a key never written gives a fresh record.</summary>
    public void LoadAllData()
    {
        MoveOldBackupKeysOut();
        LoadData(Store.GetString(DataParam.SAVEDATA));
        ReadSaveMoreGame(Store.GetString(DataParam.SAVEMOREGAME));
        LoadShop(Store.GetString(DataParam.SAVESHOP));
        var now = GameObject.World.Services.Clock.Now;
        DataParam.lastShowInter = now;
        DataParam.beginShowInter = now;
    }

    /// <summary>Starts from a fresh player record and reads <paramref name="value"/> into it.</summary>
    public void LoadData(string value)
    {
        saveData = new SaveData();
        ReadPlayer(value);
    }

    /// <summary>Fills <see cref="saveData"/> from a stored text, then pads takenGift to the level count.</summary>
    public void ReadPlayer(string value)
    {
        saveData.takenGift.Clear();
        if (TakeText(DataParam.SAVEDATA, value) is { } node)
        {
            if (SavedRecordsJson.TryBuild(node, out SaveData record, out var lossy))
            {
                saveData = record;
                if (lossy) KeepAside(DataParam.SAVEDATA, value, "members the player record does not have were skipped");
            }
            else KeepAside(DataParam.SAVEDATA, value, "not a player record (a member has the wrong type); starting fresh");
        }
        while (saveData.takenGift.Count < levelData.maxCount) saveData.takenGift.Add(false);
        var changed = SaveDataRange.BringIntoRange(saveData, levelData.maxCount, dataSkin.shopInfo.Length, giftData.giftInfo.Length);
        if (changed.Count > 0) KeepAside(DataParam.SAVEDATA, value, string.Join("; ", changed));
    }

    /// <summary>Rebuilds one fresh entry per skin (countVideo 1, locked) and overlays the stored text.</summary>
    public void LoadShop(string value)
    {
        saveShop.Clear();
        for (var i = 0; i < dataSkin.shopInfo.Length; i++) saveShop.Add(new SaveShop { countVideo = 1, unlock = false });
        ReadShop(value);
    }

    /// <summary>Overlays stored per-skin entries in catalogue order; skin 0 always ends unlocked.</summary>
    public void ReadShop(string value)
    {
        if (TakeText(DataParam.SAVESHOP, value) is { } node) OverlayShop(node, value);
        if (saveShop.Count > 0) saveShop[0].unlock = true;
    }

    private void OverlayShop(JsonNode node, string value)
    {
        if (node is not JsonArray array)
        {
            KeepAside(DataParam.SAVESHOP, value, "not a list of skin records; starting fresh");
            return;
        }
        var read = new SaveShop?[Math.Min(array.Count, saveShop.Count)];
        var lossy = false;
        for (var i = 0; i < array.Count; i++)
        {
            if (array[i] is not { } element) continue;
            if (!SavedRecordsJson.TryBuild(element, out SaveShop entry, out var entryLossy))
            {
                KeepAside(DataParam.SAVESHOP, value, $"skin record {i} is not a skin record; starting fresh");
                return;
            }
            lossy |= entryLossy;
            if (i < read.Length) read[i] = entry;
            else lossy = true; // more skins stored than the catalogue holds now
        }
        for (var i = 0; i < read.Length; i++)
            if (read[i] is { } entry) saveShop[i] = entry;
        if (lossy) KeepAside(DataParam.SAVESHOP, value, "skin records or members with no place in the shop were skipped");
    }

    /// <summary>Replaces <see cref="saveMoreGame"/> from a stored text.</summary>
    public void ReadSaveMoreGame(string value)
    {
        if (TakeText(DataParam.SAVEMOREGAME, value) is not { } node) return;
        if (SavedRecordsJson.TryBuild(node, out SaveMoreGame record, out var lossy))
        {
            saveMoreGame = record;
            if (lossy) KeepAside(DataParam.SAVEMOREGAME, value, "members the more-games record does not have were skipped");
        }
        else
        {
            saveMoreGame = new SaveMoreGame();
            KeepAside(DataParam.SAVEMOREGAME, value, "not a more-games record (a member has the wrong type); starting fresh");
        }
    }

    /// <summary>The same operation as <see cref="ReadSaveMoreGame"/>.</summary>
    public void LoadSaveMoreGame(string value) => ReadSaveMoreGame(value);

    /// <summary>Serialises the three records into the temp strings.</summary>
    public void SetSaveTemp()
    {
        tempsaveData = _saveDataText.Write(saveData);
        tempsaveMoreGame = _saveMoreGameText.Write(saveMoreGame);
        tempsaveShop = _saveShopText.Write(saveShop);
    }

    // Written through buffers kept from save to save; a record's text is made again only when it changed.
    private readonly RecordText<SaveData> _saveDataText = SavedRecordsJson.SaveDataText();
    private readonly RecordText<SaveMoreGame> _saveMoreGameText = SavedRecordsJson.SaveMoreGameText();
    private readonly RecordText<List<SaveShop>> _saveShopText = SavedRecordsJson.SaveShopText();

    protected override void OnApplicationFocus(bool focus)
    {
        if (!focus) SaveData();
    }

    /// <summary>Closing the window or ending the process saves like a focus loss.</summary>
    protected override void OnApplicationQuit() => SaveData();

    /// <summary>
    /// Changes the coin balance (negative to spend), saturating at 0 and at the largest balance
    /// instead of wrapping, refreshes every coin display once and asks for a save.
    /// </summary>
    public void AddCoin(int _add)
    {
        saveData.coin = (int)Math.Clamp((long)saveData.coin + _add, 0, int.MaxValue);
        if (_add > 0 && MusicController.instance.IsAlive()) MusicController.instance.SoundCoin();
        RequestSave();
        DataParam.TellCoinDisplays();
    }

    /// <summary>Removes ads for good and updates the screen that is shown.</summary>
    public void RemoveAdsFunc()
    {
        saveData.removeAds = true;
        RequestSave();
        if (GameObject.World.Scenes.ActiveSceneName == "Taptoplay")
        {
            if (MenuController.instance.IsAlive()) MenuController.instance.StateButtonRestore();
            return;
        }
        var game = GameController.instance;
        if (game.IsAlive() && game.shopPanel.IsAlive() && game.shopPanel.btnRemoveAds.IsAlive())
            game.shopPanel.btnRemoveAds.SetActive(false);
        if (AdsController.instance.IsAlive()) AdsController.instance.HideBanner();
    }

    /// <summary>Keeps the text for reading; null when there is nothing to read (absent, empty, "[]", null, or not JSON).</summary>
    private JsonNode? TakeText(string key, string value)
    {
        strDataLoadPref = value ?? "";
        jData = null;
        if (string.IsNullOrWhiteSpace(strDataLoadPref) || strDataLoadPref == "[]") return null;
        if (!JsonMembers.TryParse(strDataLoadPref, out var node))
        {
            KeepAside(key, strDataLoadPref, "the stored text is not JSON; starting fresh");
            return null;
        }
        jData = node;
        return node;
    }

    internal static void ResetForTests()
    {
        instance = null!;
        calculate = false;
    }
}
