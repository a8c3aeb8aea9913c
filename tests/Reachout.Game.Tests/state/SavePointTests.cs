/*
 * Drives every kind of progress change through the running game, shop and settings objects, then
 * checks what the store holds on disk. The tests make a change, let Host.Frame() run the save, and
 * compare Store.SavesCompleted with a count taken beforehand, so the order of baseline, change and
 * frame matters. Act turns a case name into the game call for it. The nested reader parses the
 * store file independently of the live controller, which lets memory and disk be compared when
 * they are meant to differ.
 */
using System.Numerics;
using Reachout.Engine.Storage;
using Reachout.Game.state;
using Reachout.Game.Tests.level;
using Reachout.Game.Tests.Support;
using Reachout.Game.ui;
using Xunit;

namespace Reachout.Game.Tests.state;

/// <summary>Progress reaches the disk where it is made, not only when the window loses focus.</summary>
public sealed class SavePointTests : LevelTestBase
{
    public static TheoryData<string> SavePoints => new()
    {
        "win", "loss", "skip", "purchase", "skin worn", "gift taken", "gift reward", "music switched off", "vibration switched off",
    };

    [Theory]
    [MemberData(nameof(SavePoints))]
    public void Each_save_point_writes_the_records_to_the_disk_in_its_own_frame(string point)
    {
        // The balance and the unlocked skin 2 are there for the purchase and skin worn cases; the
        // other cases run from the same start.
        StartLevel(1, s =>
        {
            s.hightestLevel = 1;
            s.coin = 500;
        });
        Datacontroller.instance!.saveShop[2].unlock = true;
        // Setup may itself ask for a save. This frame flushes it before the baseline is read, or
        // it would be counted as the save of the act.
        Host.Frame();
        var saves = Store.SavesCompleted;

        Act(point);
        Host.Frame();

        // A count of exactly one more rules out both a missed and a doubled save. Comparing the
        // disk with the live records written afresh then shows that the save holds the change and
        // not the state before it.
        Assert.Equal(saves + 1, Store.SavesCompleted);
        Assert.Equal(SavedRecordsJson.Write(Save), ReadFromDisk(DataParam.SAVEDATA));
        Assert.Equal(SavedRecordsJson.Write(Datacontroller.instance.saveShop), ReadFromDisk(DataParam.SAVESHOP));
    }

    /// <summary>
    /// A name without a case here does nothing, and the test then fails on the save count, so a new
    /// entry in SavePoints needs a case too.
    /// </summary>
    private void Act(string point)
    {
        switch (point)
        {
            case "win": Level.CheckState(2); break;
            case "loss": Game.LoseFunc(null, Vector3.Zero); break;
            case "skip": Game.EventSkipLevel(); break;
            case "purchase": ShopRow(1).BtnUnlock(); break;
            case "skin worn": ShopRow(2).BtnUse(); break;
            case "gift taken": Game.AddGift(true); break;
            case "gift reward":
                var gift = Game.resultPanel!.takeGiftPanel!;
                // The panel is laid out and given its gift before Reward is called directly,
                // without a tap.
                gift.SetRect();
                gift.Display(1, 1);
                gift.Reward();
                break;
            case "music switched off": Settings().BtnMusic(); break;
            case "vibration switched off": Settings().BtnVibra(); break;
        }
    }

    /// <summary>
    /// Rows are found by their own index, not by the order of the search, and inactive ones count
    /// because the shop need not be open. First throws if no row has the index.
    /// </summary>
    private BouderShop ShopRow(int index)
    {
        var rows = new List<BouderShop>();
        World.FindObjectsOfType(rows, includeInactive: true);
        return rows.First(r => r.index == index);
    }

    private SettingPopUp Settings()
    {
        Game.ShowSettingPanel();
        return Game.settingPanel!;
    }

    [Fact]
    public void Several_changes_in_one_frame_make_one_save()
    {
        StartLevel(1);
        Host.Frame();
        var saves = Store.SavesCompleted;

        Level.CheckState(2);
        Game.AddGift(true);
        Datacontroller.instance!.AddCoin(40);
        Datacontroller.instance.AddCoin(40);
        Host.Frame();
        // The second frame would expose a save still pending from the first, as the count would
        // then be two higher.
        Host.Frame();

        Assert.Equal(saves + 1, Store.SavesCompleted);
        // The player starts with no coins, so 80 is the two additions of 40, both caught by the
        // single save.
        Assert.Equal(80, new KeyValueStoreReader(StorePath).Coin);
    }

    [Fact]
    public void A_won_level_survives_the_game_ending_without_focus_loss_or_quit()
    {
        // Winning level 2 raises the highest level from 2 to 3. No Host.Focus(false) comes before
        // the restart, so only the save made by the win can bring the 3 back.
        StartLevel(2, s => s.hightestLevel = 2);
        Level.CheckState(2);
        Host.Frame();

        Restart();
        var back = AddDatacontroller(TestCatalogues.With(5, 3));

        Assert.Equal(3, back.saveData.hightestLevel);
    }

    [Fact]
    public void A_failing_save_keeps_progress_tells_the_player_once_notes_why_and_succeeds_at_a_later_save_point()
    {
        StartLevel(1, s => s.hightestLevel = 1);
        // Losing focus writes the store while the highest level is still 1, which gives the later
        // disk check a known older value.
        Host.Focus(false);
        // A folder where the store's backup goes makes every save fail before the main file is touched.
        var blocker = StorePath + ".bak";
        // A file of that name would make CreateDirectory throw; File.Delete does nothing if there
        // is none.
        File.Delete(blocker);
        Directory.CreateDirectory(blocker);

        Level.CheckState(2);
        Host.Frame();

        Assert.True(Datacontroller.instance!.SaveFailing);
        Assert.Equal(2, Save.hightestLevel);
        // Memory has moved on to 2 while the file still reads 1: the failed save neither rolled
        // back the record nor damaged the store.
        Assert.Equal(1, new KeyValueStoreReader(StorePath).HightestLevel);
        Assert.Equal(Datacontroller.SaveFailedTerm, Notice());
        var log = Path.Combine(TempFolder, DataFolderLog.FileName);
        Assert.Contains("saving progress failed", File.ReadAllText(log));
        Assert.Contains(StorePath, File.ReadAllText(log));

        // Another failing save point: no second notice.
        Game.warningPanel!.SetActive(false);
        Game.AddGift(true);
        Host.Frame();
        // The panel was hidden just before, so a term here could only come from a notice shown
        // again.
        Assert.Null(Notice());

        Directory.Delete(blocker);
        // Coins are the only thing changed now, yet the level won during the failure must reach
        // the disk as well, since a save writes the whole record.
        Datacontroller.instance.AddCoin(40);
        Host.Frame();

        Assert.False(Datacontroller.instance.SaveFailing);
        Assert.Equal(2, new KeyValueStoreReader(StorePath).HightestLevel);
        Assert.Equal(40, new KeyValueStoreReader(StorePath).Coin);
        Assert.Contains("saving progress works again", File.ReadAllText(log));
        Assert.Null(Notice());
    }

    /// <summary>
    /// Null means that no notice is showing: the panel either does not exist yet or is inactive,
    /// whatever text it last held.
    /// </summary>
    private string? Notice() =>
        Game.warningPanel != null && Game.warningPanel.ActiveSelf ? Game.warningText!.localize.Term : null;

    /// <summary>The player record as the disk holds it.</summary>
    private sealed class KeyValueStoreReader(string path)
    {
        /// <summary>
        /// Read once at construction, so an instance is a snapshot; make a new one after each save.
        /// </summary>
        private readonly SaveData _record = Read(path);

        public int Coin => _record.coin;
        public int HightestLevel => _record.hightestLevel;

        private static SaveData Read(string path)
        {
            // A value that does not parse or build fails the test here, so a broken store cannot
            // pass as a record of defaults.
            Assert.True(JsonMembers.TryParse(new KeyValueStore(path).GetString(DataParam.SAVEDATA), out var node));
            Assert.True(SavedRecordsJson.TryBuild(node!, out SaveData record, out _));
            return record;
        }
    }
}
