/*
 * Puts texts into the store, restarts, lets a new Datacontroller read them, and then checks the
 * records and the files in the data folder. A text that cannot be read, or that would lose
 * something when rewritten, is copied to a numbered file as soon as it is read. The next focus
 * loss then writes readable records over it in the store. The set-up order matters: the text must
 * be saved before Restart, and the controller added after it, because adding it is what reads the
 * store.
 */
using Reachout.Engine.Storage;
using Reachout.Game.state;
using Reachout.Game.Tests.Support;
using Xunit;

namespace Reachout.Game.Tests.state;

/// <summary>A stored text the game cannot read gives a fresh record and is kept aside in a file of its own, never dropped.</summary>
public sealed class DamagedStoredTextTests : GameTestBase
{
    /// <summary>
    /// One bad spot makes the whole record unreadable, even beside good members, as with coin 5
    /// next to a broken escape. The numbers must be plain whole ints: 2147483648 is one above
    /// int.MaxValue, and 1e3 is refused although its value is whole. A repeated member is refused
    /// too, rather than letting one of the two win.
    /// </summary>
    public static TheoryData<string, string> UnreadableTexts => new()
    {
        { DataParam.SAVEDATA, "{\"coin\":12,\"offmusic\":tr" },
        { DataParam.SAVEDATA, "\"a player called Sam\"" },
        { DataParam.SAVEDATA, "[{\"coin\":1}]" },
        { DataParam.SAVEDATA, "{\"coin\":\"lots\"}" },
        { DataParam.SAVEDATA, "{\"coin\":1.5}" },
        { DataParam.SAVEDATA, "{\"offmusic\":1}" },
        { DataParam.SAVEDATA, "{\"takenGift\":[true,0]}" },
        { DataParam.SAVEDATA, "{\"takenGift\":null}" },
        { DataParam.SAVEDATA, "{\"takenGift\":[true,null]}" },
        { DataParam.SAVEDATA, "{\"coin\":null}" },
        { DataParam.SAVEDATA, "{\"coin\":2147483648}" },
        { DataParam.SAVEDATA, "{\"coin\":1e3}" },
        { DataParam.SAVEDATA, "{\"coin\":1,\"coin\":2}" },
        { DataParam.SAVEDATA, "{\"coin\":5,\"note\":\"\\ud800\"}" },
        { DataParam.SAVESHOP, "[{\"countVideo\":1,\"unlock\":true}" },
        { DataParam.SAVESHOP, "{\"countVideo\":1,\"unlock\":true}" },
        { DataParam.SAVESHOP, "[{\"unlock\":\"yes\"}]" },
        { DataParam.SAVESHOP, "[{\"countVideo\":null}]" },
        { DataParam.SAVESHOP, "[{\"countVideo\":1,\"unlock\":true},5]" },
        { DataParam.SAVESHOP, "[{\"\\ud800\":1}]" },
        { DataParam.SAVEMOREGAME, "<xml/>" },
        { DataParam.SAVEMOREGAME, "[3,4]" },
        { DataParam.SAVEMOREGAME, "{\"indexClicked\":3}" },
        { DataParam.SAVEMOREGAME, "{\"indexClicked\":[\"a\"]}" },
        { DataParam.SAVEMOREGAME, "{\"indexClicked\":null}" },
        { DataParam.SAVEMOREGAME, "{\"indexClicked\":[1],\"indexClicked\":[2]}" },
    };

    [Theory]
    [MemberData(nameof(UnreadableTexts))]
    public void An_unreadable_text_gives_a_fresh_record_and_survives_in_a_file_of_its_own(string key, string text)
    {
        Store.SetString(key, text);
        Store.Save();
        Restart();

        var dc = AddDatacontroller(TestCatalogues.With(3, 4));
        // Turns the records into their texts, so one comparison covers every written member of all
        // three, including the two whose keys were not damaged.
        dc.SetSaveTemp();
        Assert.Equal(FreshTexts.All, (dc.tempsaveData, dc.tempsaveShop, dc.tempsaveMoreGame));
        Assert.True(World.Log.Contains($"{key}: "), "the reason is logged");

        // Saves the fresh records over the damaged text, so from here the file kept aside has to
        // carry it.
        Host.Focus(false);
        Assert.Equal(text, File.ReadAllText(KeptAside(key, 1)));
        Assert.NotEqual(text, ReadFromDisk(key));
        // A second store opened on the same path shows what is on disk and not just in memory.
        // Exactly three keys means no damaged text lingers under an extra one.
        Assert.Equal([DataParam.SAVEDATA, DataParam.SAVEMOREGAME, DataParam.SAVESHOP], new KeyValueStore(StorePath).Keys.Order());
    }

    /// <summary>
    /// For the player's record and n = 1 this gives savedata.unread-1.txt. Numbers start at 1 for
    /// each key.
    /// </summary>
    private string KeptAside(string key, int n) => Path.Combine(TempFolder, $"{key}.unread-{n}.txt");

    /// <summary>
    /// These count as nothing stored, whatever shape the record has: an empty array is accepted for
    /// the player's record, while an array with an object in it is unreadable.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("null")]
    [InlineData("  ")]
    public void An_absent_text_gives_a_fresh_record_and_keeps_nothing_aside(string text)
    {
        foreach (var key in new[] { DataParam.SAVEDATA, DataParam.SAVESHOP, DataParam.SAVEMOREGAME })
            Store.SetString(key, text);
        Store.Save();
        Restart();

        var dc = AddDatacontroller(TestCatalogues.With(3, 4));
        dc.SetSaveTemp();

        Assert.Equal(FreshTexts.All, (dc.tempsaveData, dc.tempsaveShop, dc.tempsaveMoreGame));
        Assert.Empty(Directory.GetFiles(TempFolder, "*.unread-*"));
    }

    [Fact]
    public void Unknown_members_are_skipped_but_the_text_is_kept_aside_since_the_next_save_drops_them()
    {
        const string text = "{\"coin\":40,\"gems\":3}";
        Store.SetString(DataParam.SAVEDATA, text);
        Store.Save();
        Restart();

        var dc = AddDatacontroller(TestCatalogues.With(3, 4));

        Assert.Equal(40, dc.saveData.coin);
        // No focus loss came before this check, so the copy is made while reading and does not
        // wait for the save that would drop the unknown member.
        Assert.Equal(text, File.ReadAllText(KeptAside(DataParam.SAVEDATA, 1)));
    }

    [Fact]
    public void A_later_damaged_text_gets_a_file_of_its_own_and_rereading_the_same_one_adds_nothing()
    {
        Store.SetString(DataParam.SAVEDATA, "first damage");
        Store.Save();
        Restart();
        AddDatacontroller(TestCatalogues.With(3, 4));
        Host.Focus(false);

        Store.SetString(DataParam.SAVEDATA, "second damage");
        Store.Save();
        Restart();
        AddDatacontroller(TestCatalogues.With(3, 4));
        Restart(); // read again without a save in between
        AddDatacontroller(TestCatalogues.With(3, 4));

        Assert.Equal("first damage", File.ReadAllText(KeptAside(DataParam.SAVEDATA, 1)));
        Assert.Equal("second damage", File.ReadAllText(KeptAside(DataParam.SAVEDATA, 2)));
        // The second text was still in the store at the last restart and so was read twice, yet it
        // has one file only.
        Assert.False(File.Exists(KeptAside(DataParam.SAVEDATA, 3)));
    }

    [Fact]
    public void A_huge_unreadable_text_is_kept_aside_once_and_the_live_store_stays_small()
    {
        // 5 << 20 is 5,242,880 characters, far above the 4096 bytes allowed for the store below.
        var huge = "{\"coin\":\"" + new string('x', 5 << 20) + "\"}";
        Store.SetString(DataParam.SAVEDATA, huge);
        Store.Save();
        Restart();

        AddDatacontroller(TestCatalogues.With(3, 4));
        Host.Focus(false);
        // A second round is needed because each save keeps the previous store as its backup. After
        // the first save the backup can still hold the huge text; after the second, both files
        // hold only small records.
        Restart();
        AddDatacontroller(TestCatalogues.With(3, 4));
        Host.Focus(false);

        Assert.Equal(huge, File.ReadAllText(KeptAside(DataParam.SAVEDATA, 1)));
        Assert.Single(Directory.GetFiles(TempFolder, "*.unread-*"));
        Assert.True(new FileInfo(StorePath).Length < 4096, "the store holds only the records");
        Assert.True(new FileInfo(StorePath + ".bak").Length < 4096, "and so does its backup");
    }

    [Fact]
    public void Texts_an_older_version_kept_inside_the_store_move_out_to_files()
    {
        // The main record is readable, so the files found later can come only from the two extra
        // keys.
        Store.SetString(DataParam.SAVEDATA, FreshTexts.SaveData);
        Store.SetString("savedata.backup", "old damage");
        Store.SetString("savedata.backup.2", "older damage");
        Store.Save();
        Restart();

        AddDatacontroller(TestCatalogues.With(3, 4));
        Host.Focus(false);

        Assert.Equal([DataParam.SAVEDATA, DataParam.SAVEMOREGAME, DataParam.SAVESHOP], new KeyValueStore(StorePath).Keys.Order());
        // Sorted by content, so the test does not depend on which text gets which number.
        var kept = Directory.GetFiles(TempFolder, "savedata.unread-*").Select(File.ReadAllText).Order();
        Assert.Equal(["old damage", "older damage"], kept);
    }
}
