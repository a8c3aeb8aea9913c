/*
 * Pins how KeyValueStore keeps string pairs in store.json, with the text of the save before it in
 * store.json.bak. Most tests work in a TempFolder, write through one store and open another on the
 * same folder, so that what they check came from disk and not from memory. LoadReport tells which
 * source an opening used, and SetAsideFiles lists the unreadable files it moved out of the way.
 * The order of saves matters: a first save into an empty folder leaves no backup, so a test that
 * needs one saves twice or writes the file by hand.
 */
using System.Text;
using Reachout.Engine.Storage;
using Xunit;

namespace Reachout.Engine.Tests.Storage;

public class KeyValueStoreTests
{
    [Fact]
    public void Values_survive_a_save_and_a_new_store()
    {
        using var folder = new TempFolder();
        var first = KeyValueStore.OpenInFolder(folder.Path);
        Assert.Equal(StoreLoadReport.Fresh, first.LoadReport);
        first.SetString("hightestLevel", "12");
        // Quotes, backslash and line break must be escaped in JSON, and the emoji is a surrogate
        // pair in a C# string, so this value fails if escaping or encoding loses anything.
        first.SetString("text", "quote \" slash \\ newline \n é 漢字 🙂");
        first.SetString("empty", "");
        first.SetString("gone", "soon");
        first.Save();
        // These changes come after the first save, so the two files must differ: the main one ends
        // with 13 and no "gone", the backup with 12.
        first.DeleteKey("gone");
        first.SetString("hightestLevel", "13");
        first.Save();

        var second = KeyValueStore.OpenInFolder(folder.Path);

        Assert.Equal(StoreLoadReport.Main, second.LoadReport);
        Assert.Equal("13", second.GetString("hightestLevel"));
        Assert.Equal("quote \" slash \\ newline \n é 漢字 🙂", second.GetString("text"));
        Assert.True(second.HasKey("empty"));
        Assert.False(second.HasKey("gone"));
        // A key that was never written reads as the same empty text as a key set to "", so only
        // HasKey tells the two apart.
        Assert.Equal("", second.GetString("never written"));
        // The exact list also shows that a finished save leaves no temporary file behind.
        Assert.Equal(new[] { "store.json", "store.json.bak" }, folder.Names());
        Assert.Equal("12", new KeyValueStore(folder.File("store.json.bak")).GetString("hightestLevel"));
    }

    [Fact]
    public void In_memory_store_keeps_values_and_writes_nothing()
    {
        var store = new KeyValueStore();
        store.SetString("a", "1");
        // With no path there is nowhere to write, so Save has to return without an error and leave
        // the value readable.
        store.Save();

        Assert.Equal(StoreLoadReport.InMemory, store.LoadReport);
        Assert.Null(store.FilePath);
        Assert.Equal("1", store.GetString("a"));
    }

    /// <summary>
    /// One bad member condemns the whole file. The rows cover text that is not JSON, an empty file,
    /// a cut-off object, an array at the root, values that are not strings, lone surrogates in a
    /// value and in a key, and a repeated key, which counts as damage instead of letting one of its
    /// values win.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("{\"level\":\"4\"")]
    [InlineData("[\"level\",\"4\"]")]
    [InlineData("{\"level\":4}")]
    [InlineData("{\"level\":null}")]
    [InlineData("{\"level\":\"\\ud800\"}")]
    [InlineData("{\"\\udc00\":\"4\"}")]
    [InlineData("{\"level\":\"4\",\"level\":\"5\"}")]
    public void A_damaged_main_file_falls_back_to_the_backup_and_is_kept_aside(string garbage)
    {
        using var folder = new TempFolder();
        var writer = KeyValueStore.OpenInFolder(folder.Path);
        writer.SetString("level", "3");
        writer.Save();
        // The second save turns the text with 3 into the backup, so the fallback below yields 3,
        // and the 4 is lost with the main file.
        writer.SetString("level", "4");
        writer.Save();
        File.WriteAllText(folder.File("store.json"), garbage);

        var store = KeyValueStore.OpenInFolder(folder.Path);

        Assert.Equal(StoreLoadReport.Backup, store.LoadReport);
        Assert.Equal("3", store.GetString("level"));
        string aside = Assert.Single(store.SetAsideFiles);
        Assert.StartsWith(folder.File("store.json.damaged-"), aside);
        Assert.Equal(garbage, File.ReadAllText(aside));
        // The damaged file is moved, not copied: its old name is free again until the next save.
        Assert.False(File.Exists(folder.File("store.json")));

        // Saving after a fallback writes a new main file from the backup's values, so the next
        // opening reports Main, and the file kept aside stays where it is.
        store.Save();
        Assert.Equal(StoreLoadReport.Main, KeyValueStore.OpenInFolder(folder.Path).LoadReport);
        Assert.True(File.Exists(aside));
    }

    [Fact]
    public void Garbage_in_both_files_reads_as_empty_with_both_kept_aside()
    {
        using var folder = new TempFolder();
        // These bytes are not valid UTF-8, so the file kept aside is compared as bytes; a copy
        // made through decoded text could change them.
        byte[] mainBytes = [0xFF, 0xFE, 0x00, 0x7B];
        File.WriteAllBytes(folder.File("store.json"), mainBytes);
        File.WriteAllText(folder.File("store.json.bak"), "{\"level\":");

        var store = KeyValueStore.OpenInFolder(folder.Path);

        Assert.Equal(StoreLoadReport.EmptyAfterDamage, store.LoadReport);
        Assert.False(store.HasKey("level"));
        Assert.Equal(2, store.SetAsideFiles.Count);
        // The list follows the order of reading: the main file first, then the backup.
        Assert.Equal(mainBytes, File.ReadAllBytes(store.SetAsideFiles[0]));
        Assert.Equal("{\"level\":", File.ReadAllText(store.SetAsideFiles[1]));
        Assert.Equal(2, folder.Names().Length);

        // Opening again finds nothing left to read and sets nothing more aside.
        var again = KeyValueStore.OpenInFolder(folder.Path);
        Assert.Equal(StoreLoadReport.Fresh, again.LoadReport);
        Assert.Empty(again.SetAsideFiles);
    }

    [Fact]
    public void Missing_main_file_reads_the_backup()
    {
        using var folder = new TempFolder();
        // Written the way an editor may write it: UTF-8 with a byte order mark.
        File.WriteAllText(folder.File("store.json.bak"), "{\"level\":\"7\"}", Encoding.UTF8);

        var store = KeyValueStore.OpenInFolder(folder.Path);

        // A missing main file is not damage: the report names the backup as the source, and
        // nothing is set aside.
        Assert.Equal(StoreLoadReport.Backup, store.LoadReport);
        Assert.Equal("7", store.GetString("level"));
        Assert.Empty(store.SetAsideFiles);
    }

    [Fact]
    public void Failed_save_throws_a_clear_error_and_leaves_the_last_save_intact()
    {
        using var folder = new TempFolder();
        var store = KeyValueStore.OpenInFolder(folder.Path);
        store.SetString("level", "1");
        store.Save();
        // A folder where the backup goes makes the save fail before the main file is touched.
        Directory.CreateDirectory(folder.File("store.json.bak"));
        store.SetString("level", "2");

        // Assert.Throws wants exactly IOException; a subclass, or the access error a platform may
        // raise here, would fail the test.
        var error = Assert.Throws<IOException>(store.Save);

        Assert.Contains(folder.File("store.json"), error.Message);
        Assert.Equal("1", KeyValueStore.OpenInFolder(folder.Path).GetString("level"));
        // The backup entry is the folder made above. With no third name in the list, the failed
        // save has also cleared away its temporary file.
        Assert.Equal(new[] { "store.json", "store.json.bak" }, folder.Names());
        // This delete works only on an empty folder, so the failed save put nothing in it. The
        // store still holds 2 in memory, and the retry needs no new SetString.
        Directory.Delete(folder.File("store.json.bak"));
        store.Save();
        Assert.Equal("2", KeyValueStore.OpenInFolder(folder.Path).GetString("level"));
    }

    [Fact]
    public void Each_save_uses_a_temporary_of_its_own_so_a_stray_one_blocks_nothing()
    {
        using var folder = new TempFolder();
        // What an older build or another program left where a fixed temporary name would go.
        Directory.CreateDirectory(folder.File("store.json.tmp"));
        var first = KeyValueStore.OpenInFolder(folder.Path);
        var second = KeyValueStore.OpenInFolder(folder.Path);
        first.SetString("level", "1");
        second.SetString("level", "2");

        first.Save();
        // The second store opened while there was no store.json, yet its save must turn the first
        // store's file into the backup. The stores do not merge: the last save wins.
        second.Save();

        Assert.Equal("2", KeyValueStore.OpenInFolder(folder.Path).GetString("level"));
        Assert.Equal(new[] { "store.json", "store.json.bak", "store.json.tmp" }, folder.Names());
    }

    [Fact]
    public void Every_save_makes_the_previous_text_the_backup()
    {
        using var folder = new TempFolder();
        var store = KeyValueStore.OpenInFolder(folder.Path);
        for (var level = 1; level <= 3; level++)
        {
            store.SetString("level", level.ToString());
            store.Save();
            // After save n the main file holds n and the backup n - 1; at level 3 they hold 3 and
            // 2. The first pass skips the backup because there is none yet.
            Assert.Equal(level.ToString(), new KeyValueStore(folder.File("store.json")).GetString("level"));
            if (level > 1)
                Assert.Equal((level - 1).ToString(), new KeyValueStore(folder.File("store.json.bak")).GetString("level"));
        }
        Assert.Equal(3, store.SavesCompleted);
    }

    [Fact]
    public void Damaged_files_are_numbered_and_none_replaces_another()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("store.json"), "first damage");
        Assert.Equal(StoreLoadReport.EmptyAfterDamage, KeyValueStore.OpenInFolder(folder.Path).LoadReport);
        // The first opening moved the bad file away, so this one is new damage under the same
        // name. Number 1 is taken, so it becomes number 2.
        File.WriteAllText(folder.File("store.json"), "second damage");
        KeyValueStore.OpenInFolder(folder.Path);

        Assert.Equal("first damage", File.ReadAllText(folder.File("store.json.damaged-1")));
        Assert.Equal("second damage", File.ReadAllText(folder.File("store.json.damaged-2")));
    }

    [Fact]
    public void A_text_kept_aside_goes_to_a_file_of_its_own_once_and_never_into_the_store()
    {
        using var folder = new TempFolder();
        var store = KeyValueStore.OpenInFolder(folder.Path);
        // A text of 1,048,576 characters, so any leak of it into store.json would break the
        // 100-byte limit checked at the end.
        var big = new string('x', 1 << 20);

        var kept = store.KeepAside("savedata.unread", big);
        // The same name with the same text returns the earlier path and makes no new file; only a
        // different text takes the next number.
        var again = store.KeepAside("savedata.unread", big);
        var other = store.KeepAside("savedata.unread", "another text");
        store.Save();

        Assert.Equal(folder.File("savedata.unread-1.txt"), kept);
        Assert.Equal(kept, again);
        Assert.Equal(folder.File("savedata.unread-2.txt"), other);
        Assert.Equal(big, File.ReadAllText(kept));
        Assert.True(new FileInfo(folder.File("store.json")).Length < 100);
    }

    [Fact]
    public void Save_into_an_impossible_folder_throws_a_clear_error()
    {
        using var folder = new TempFolder();
        // A plain file stands where the store's folder would have to be, so the folder cannot be
        // created whatever rights the test runs with.
        File.WriteAllText(folder.File("plain-file"), "");
        var store = new KeyValueStore(Path.Combine(folder.File("plain-file"), "store.json"));
        store.SetString("level", "1");

        var error = Assert.Throws<IOException>(store.Save);

        Assert.Contains("plain-file", error.Message);
        Assert.Equal("", File.ReadAllText(folder.File("plain-file")));
    }

    /// <summary>
    /// The given folder is used as it stands, while the other two get a "reachout" folder of their
    /// own. A blank given folder counts as none, and an empty or relative XDG value is passed over
    /// for home.
    /// </summary>
    [Theory]
    [InlineData("/given", "/xdg", "/home/p", "/given")]
    [InlineData(null, "/xdg", "/home/p", "/xdg/reachout")]
    [InlineData(null, "", "/home/p", "/home/p/.local/share/reachout")]
    [InlineData(null, "relative/xdg", "/home/p", "/home/p/.local/share/reachout")]
    [InlineData(" ", null, "/home/p", "/home/p/.local/share/reachout")]
    public void Data_folder_prefers_the_given_folder_then_XDG_then_home(string? given, string? xdg, string? home, string expected)
    {
        // The expected paths are Unix paths, so on other systems the test returns early and passes
        // without checking anything.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return;
        Assert.Equal(expected, KeyValueStore.ResolveDataFolder(given, xdg, home));
    }

    [Fact]
    public void Data_folder_with_no_home_at_all_is_a_clear_error()
    {
        // With all three missing there is no base for a path, and the method must throw instead of
        // returning a relative one.
        var error = Assert.Throws<InvalidOperationException>(() => KeyValueStore.ResolveDataFolder(null, null, null));
        Assert.Contains("data folder", error.Message);
    }
}
