/*
 * Checks that ContentPaths.Find climbs from a start folder to the nearest content folder that
 * holds catalogues, and that ContentPaths.Root leads to the shipped levels file.
 */
using Reachout.Game.Tests.Support;
using Xunit;

namespace Reachout.Game.Tests;

public sealed class ContentPathsTests : GameTestBase
{
    [Fact]
    public void The_content_folder_is_found_at_or_above_the_start_folder()
    {
        var root = Directory.CreateDirectory(Path.Combine(TempFolder, "content", "catalogues")).Parent!.FullName;
        Directory.CreateDirectory(Path.Combine(TempFolder, "other", "content")); // no catalogues: not the game's
        var deep = Directory.CreateDirectory(Path.Combine(TempFolder, "other", "bin", "Debug")).FullName;

        // The climb goes Debug, bin, other, TempFolder. It must pass over other/content, which
        // lacks catalogues, and go on to the one above.
        Assert.Equal(root, ContentPaths.Find(deep));
        Assert.Equal(root, ContentPaths.Find(TempFolder));
    }

    [Fact]
    public void The_shipped_content_is_beside_the_test_binaries()
    {
        Assert.True(File.Exists(Path.Combine(ContentPaths.Root, "catalogues", "levels.json")));
    }
}
