/*
 * Takes the saved records through their full cycle: adding a controller reads them and fits them
 * to the catalogue, the test changes them in memory, a focus loss or quit writes them, and a
 * restart with a new controller reads them back. The sizes given to TestCatalogues.With decide the
 * lengths: takenGift has at least one entry per level and saveShop exactly one per skin. Values
 * out of range are corrected on reading. When that or a smaller catalogue changes what was stored,
 * the old text is kept in an unread file.
 */
using Reachout.Engine.Storage;
using Reachout.Game.state;
using Reachout.Game.Tests.Support;
using Xunit;

namespace Reachout.Game.Tests.state;

public sealed class DatacontrollerStoreTests : GameTestBase
{
    [Fact]
    public void First_focus_loss_of_a_fresh_player_writes_the_fresh_texts_to_the_file()
    {
        AddDatacontroller(TestCatalogues.With(levels: 3, skins: 4));
        Host.Frame();
        Host.Focus(false);

        Assert.Equal(FreshTexts.SaveData, ReadFromDisk(DataParam.SAVEDATA));
        Assert.Equal(FreshTexts.SaveShop, ReadFromDisk(DataParam.SAVESHOP));
        Assert.Equal(FreshTexts.SaveMoreGame, ReadFromDisk(DataParam.SAVEMOREGAME));
    }

    [Fact]
    public void Progress_written_on_focus_loss_comes_back_after_a_restart()
    {
        var dc = AddDatacontroller(TestCatalogues.With(3, 4));
        dc.saveData.coin = 120;
        dc.saveData.hightestLevel = 2;
        dc.saveData.offsound = true;
        dc.saveData.takenGift[1] = true;
        // Skin 2 is used because skin 0 is unlocked whatever was stored and would prove nothing.
        dc.saveShop[2].unlock = true;
        dc.saveMoreGame.indexClicked.AddRange([4, 1]);
        Host.Focus(false);

        Restart();
        var back = AddDatacontroller(TestCatalogues.With(3, 4));

        Assert.Equal(120, back.saveData.coin);
        Assert.Equal(2, back.saveData.hightestLevel);
        Assert.True(back.saveData.offsound);
        Assert.Equal([false, true, false], back.saveData.takenGift);
        Assert.True(back.saveShop[2].unlock);
        Assert.Equal([4, 1], back.saveMoreGame.indexClicked);
    }

    [Fact]
    public void A_grown_catalogue_pads_the_records_and_keeps_progress()
    {
        var dc = AddDatacontroller(TestCatalogues.With(3, 4));
        dc.saveData.hightestLevel = 3;
        dc.saveData.takenGift[2] = true;
        dc.saveShop[3].unlock = true;
        Host.Focus(false);

        Restart();
        var back = AddDatacontroller(TestCatalogues.With(levels: 4, skins: 5));

        // Stored entries keep their index and the new level's entry goes at the end, so the gift
        // taken at index 2 stays there.
        Assert.Equal([false, false, true, false], back.saveData.takenGift);
        Assert.Equal(3, back.saveData.hightestLevel);
        Assert.Equal(5, back.saveShop.Count);
        Assert.True(back.saveShop[3].unlock);
        Assert.False(back.saveShop[4].unlock);
        // A skin with no stored entry starts at countVideo 1. A stored entry that merely lacks the
        // member reads as 0 instead.
        Assert.Equal(1, back.saveShop[4].countVideo);
    }

    [Fact]
    public void A_shrunk_catalogue_keeps_the_longer_gift_list_and_keeps_the_surplus_skins_aside()
    {
        var dc = AddDatacontroller(TestCatalogues.With(3, 4));
        // Skin 3 lies beyond the two skins of the later catalogue, so this unlock would be lost if
        // the old text were not kept.
        dc.saveShop[3].unlock = true;
        Host.Focus(false);
        var stored = ReadFromDisk(DataParam.SAVESHOP);

        Restart();
        var back = AddDatacontroller(TestCatalogues.With(levels: 2, skins: 2));

        Assert.Equal(3, back.saveData.takenGift.Count);
        Assert.Equal(2, back.saveShop.Count);
        Assert.Equal(stored, File.ReadAllText(Path.Combine(TempFolder, "saveshop.unread-1.txt")));
    }

    [Fact]
    public void Skin_0_is_owned_even_when_stored_locked_and_short_or_null_entries_stay_fresh()
    {
        // Entry 0 keeps its count of 7 and only its lock is overridden. The null entry and the two
        // missing ones stay fresh at count 1 and locked, and none of this counts as damage.
        Store.SetString(DataParam.SAVESHOP, "[{\"countVideo\":7,\"unlock\":false},null]");
        Store.Save();
        Restart();

        var dc = AddDatacontroller(TestCatalogues.With(3, 4));

        Assert.True(dc.saveShop[0].unlock);
        Assert.Equal(7, dc.saveShop[0].countVideo);
        Assert.All(dc.saveShop.Skip(1), s => Assert.Equal((1, false), (s.countVideo, s.unlock)));
        Assert.Empty(Directory.GetFiles(TempFolder, "*.unread-*"));
    }

    [Fact]
    public void Members_left_out_keep_their_defaults()
    {
        Store.SetString(DataParam.SAVEDATA, "{\"coin\":7,\"takenGift\":[true]}");
        // An empty object is still a stored entry, so its countVideo is 0 and not the 1 of a fresh
        // skin. Skin 0 comes out unlocked although its entry does not say so.
        Store.SetString(DataParam.SAVESHOP, "[{},{\"unlock\":true}]");
        Store.Save();
        Restart();

        var dc = AddDatacontroller(TestCatalogues.With(3, 4));

        Assert.Equal(7, dc.saveData.coin);
        Assert.Equal(0, dc.saveData.hightestLevel);
        Assert.Equal([true, false, false], dc.saveData.takenGift);
        Assert.Equal((0, true), (dc.saveShop[0].countVideo, dc.saveShop[0].unlock));
        Assert.Equal((0, true), (dc.saveShop[1].countVideo, dc.saveShop[1].unlock));
    }

    [Fact]
    public void Each_focus_loss_writes_the_same_texts_when_nothing_changed_and_regaining_focus_writes_nothing()
    {
        var dc = AddDatacontroller(TestCatalogues.With(3, 4));
        dc.saveData.coin = 5;
        Host.Focus(false);
        var first = ReadFromDisk(DataParam.SAVEDATA);
        Host.Focus(true);
        Host.Focus(false);
        Assert.Equal(first, ReadFromDisk(DataParam.SAVEDATA));
        Assert.True(File.Exists(StorePath + ".bak"), "the second save keeps the first as the store's backup");

        // Memory now holds 9 while the disk still holds 5, so a write on regaining focus would
        // show up in the next check.
        dc.saveData.coin = 9;
        Host.Focus(true);
        Assert.Equal(first, ReadFromDisk(DataParam.SAVEDATA));
    }

    [Fact]
    public void Quitting_saves_like_a_focus_loss_and_ending_without_either_loses_the_change()
    {
        var dc = AddDatacontroller(TestCatalogues.With(3, 4));
        dc.saveData.coin = 30;
        World.SendApplicationQuit();
        // Set after the quit has saved 30, and followed by neither a focus loss nor a quit, so it
        // must not come back.
        dc.saveData.coin = 99;

        Restart();
        var back = AddDatacontroller(TestCatalogues.With(3, 4));

        Assert.Equal(30, back.saveData.coin);
    }

    [Fact]
    public void A_save_that_cannot_reach_the_disk_is_logged_and_the_game_goes_on()
    {
        var blocked = Path.Combine(TempFolder, "blocked");
        World.Store = new KeyValueStore(Path.Combine(blocked, KeyValueStore.FileName));
        // Created after the store is built on a path below this name. With a file in the folder's
        // place, the save cannot write there.
        File.WriteAllText(blocked, "a file where the data folder should be");
        var dc = AddDatacontroller(TestCatalogues.With(3, 4));

        Host.Focus(false);
        Host.Frame();

        Assert.True(World.Log.Contains("saving progress failed"));
        // The failed write does not empty the store in memory, which still holds the current
        // record's text.
        Assert.Equal(SavedRecordsJson.Write(dc.saveData), World.Store.GetString(DataParam.SAVEDATA));
    }

    [Fact]
    public void The_coin_balance_saturates_instead_of_wrapping_and_the_full_purse_is_what_gets_saved()
    {
        var dc = AddDatacontroller(TestCatalogues.With(3, 4));
        dc.saveData.coin = int.MaxValue;

        // The sum would be 2147483687, above what an int holds, so the balance stays at
        // 2147483647. The later -100 is taken from that, giving 2147483547.
        dc.AddCoin(40);
        Host.Frame();

        Assert.Equal(int.MaxValue, dc.saveData.coin);
        // Only a frame has run since AddCoin, so this change reaches the disk without a focus
        // loss.
        Assert.Contains("\"coin\":2147483647,", ReadFromDisk(DataParam.SAVEDATA));
        dc.AddCoin(-100);
        Assert.Equal(int.MaxValue - 100, dc.saveData.coin);
    }

    /// <summary>
    /// hightestLevel may equal the level count, 3, while currentLevel is an index and stops at 2.
    /// currentHand falls back to 0 on either side instead of moving to the nearest skin, so 4
    /// becomes 0 and not 3. The coin value is what int.MaxValue + 40 wraps to, and it reads as 0.
    /// </summary>
    public static TheoryData<string, string, int> OutOfRange => new()
    {
        // member text, field, value read (3 levels, 4 skins, 1 gift)
        { "\"hightestLevel\":-4", "hightestLevel", 0 },
        { "\"hightestLevel\":99", "hightestLevel", 3 },
        { "\"currentLevel\":-1", "currentLevel", 0 },
        { "\"currentLevel\":7", "currentLevel", 2 },
        { "\"currentHand\":4", "currentHand", 0 },
        { "\"currentHand\":-2", "currentHand", 0 },
        { "\"coin\":-2147483609", "coin", 0 },
        { "\"currentIndexGift\":9", "currentIndexGift", 1 },
        { "\"totalTakeGift\":-5", "totalTakeGift", 0 },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void Stored_values_out_of_range_are_brought_into_range_when_read_and_the_text_kept_aside(string member, string field, int expected)
    {
        var text = "{" + member + "}";
        Store.SetString(DataParam.SAVEDATA, text);
        Store.Save();
        Restart();

        var dc = AddDatacontroller(TestCatalogues.With(3, 4));

        // The field is looked up by name at run time, so renaming a public field of SaveData
        // breaks these rows without a compile error.
        Assert.Equal(expected, (int)typeof(SaveData).GetField(field)!.GetValue(dc.saveData)!);
        Assert.True(World.Log.Contains($"{field} "), "what was changed is logged");
        Assert.Equal(text, File.ReadAllText(Path.Combine(TempFolder, "savedata.unread-1.txt")));
    }

    [Fact]
    public void Values_in_range_are_read_as_they_are()
    {
        // Each value is the highest one allowed for three levels, four skins and one gift, so a
        // limit set one too low would fail here.
        Store.SetString(DataParam.SAVEDATA, "{\"hightestLevel\":3,\"currentLevel\":2,\"currentHand\":3,\"coin\":2147483647,\"currentIndexGift\":1}");
        Store.Save();
        Restart();

        var dc = AddDatacontroller(TestCatalogues.With(3, 4));

        Assert.Equal((3, 2, 3, int.MaxValue, 1), (dc.saveData.hightestLevel, dc.saveData.currentLevel, dc.saveData.currentHand, dc.saveData.coin, dc.saveData.currentIndexGift));
        Assert.Empty(Directory.GetFiles(TempFolder, "*.unread-*"));
    }
}
