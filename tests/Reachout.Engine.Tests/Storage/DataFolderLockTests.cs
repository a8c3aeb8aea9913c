/*
 * Checks that DataFolderLock gives a data folder to one holder at a time and that taking it clears
 * the temporaries of unfinished saves. What blocks a second holder is the held lock, not the mere
 * presence of the lock file.
 */
using Reachout.Engine.Storage;
using Xunit;

namespace Reachout.Engine.Tests.Storage;

public class DataFolderLockTests
{
    [Fact]
    public void A_second_game_on_the_same_folder_is_refused_by_name_until_the_first_lets_go()
    {
        using var folder = new TempFolder();
        var first = DataFolderLock.Acquire(folder.Path);

        var refused = Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Acquire(folder.Path));
        Assert.Contains(folder.Path, refused.Message);
        Assert.Contains("already running", refused.Message);

        first.Dispose();
        using var second = DataFolderLock.Acquire(folder.Path);
        Assert.True(File.Exists(second.FilePath));
    }

    [Fact]
    public void A_lock_file_left_by_a_dead_game_is_taken_over_and_its_unfinished_saves_cleared()
    {
        using var folder = new TempFolder();
        // What a killed game leaves: the lock file (no lock held on it) and a save's temporaries.
        File.WriteAllText(folder.File(DataFolderLock.FileName), "4242\n");
        File.WriteAllText(folder.File("store.json.4242-7.tmp"), "{\"half\":");
        File.WriteAllText(folder.File("store.json.bak.4242-8.tmp"), "{}");
        File.WriteAllText(folder.File("remote-config-active.json.4242-9.tmp"), "{");
        // Ends in .tmp but lacks the two joined numbers that the save temporaries carry before it,
        // so the cleanup must leave it alone.
        File.WriteAllText(folder.File("notes.tmp"), "not ours");

        DataFolderLock.Acquire(folder.Path).Dispose();

        Assert.Equal(new[] { "notes.tmp", DataFolderLock.FileName }, folder.Names());
        // The lock file outlives Dispose, and its old number has been replaced by this process's
        // id.
        Assert.Equal($"{Environment.ProcessId}\n", File.ReadAllText(folder.File(DataFolderLock.FileName)));
    }
}
