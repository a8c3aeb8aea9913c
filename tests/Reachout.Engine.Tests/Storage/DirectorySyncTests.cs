/*
 * Checks that DirectorySync.Flush accepts an existing folder and throws an IOException naming the
 * path of a missing one; outside Linux the test returns without checking anything.
 */
using Reachout.Engine.Storage;
using Xunit;

namespace Reachout.Engine.Tests.Storage;

public class DirectorySyncTests
{
    [Fact]
    public void A_folder_flush_that_cannot_happen_is_an_error_not_a_silent_success()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var folder = new TempFolder();
        DirectorySync.Flush(folder.Path);

        var gone = Path.Combine(folder.Path, "removed");
        var refused = Assert.Throws<IOException>(() => DirectorySync.Flush(gone));
        Assert.Contains(gone, refused.Message);
    }
}
