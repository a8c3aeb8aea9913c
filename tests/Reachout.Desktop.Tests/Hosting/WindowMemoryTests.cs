/*
 * Checks that a window placement survives a save and load through a folder, that unusable text
 * loads as null, and how the opening size is chosen. xUnit builds a new instance for each case, so
 * no case sees another's temp folder, and Dispose deletes it afterwards.
 */
using Reachout.Desktop.Hosting;
using Xunit;

namespace Reachout.Desktop.Tests.Hosting;

public sealed class WindowMemoryTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("reachout-window-memory-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void A_saved_placement_reads_back_as_it_was()
    {
        var placement = new WindowPlacement(720, 1280, -40, 55, true);
        Assert.True(WindowMemory.Save(_folder, placement));
        Assert.Equal(placement, WindowMemory.Load(_folder));
        // A successful save must leave no temporary file beside the real one.
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("{\"width\":720,\"height\"")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"width\":\"wide\",\"height\":1280,\"x\":0,\"y\":0,\"fullscreen\":false}")]
    [InlineData("{\"width\":720,\"height\":1280,\"x\":0,\"y\":0}")]
    [InlineData("{\"width\":5,\"height\":1280,\"x\":0,\"y\":0,\"fullscreen\":false}")]
    [InlineData("{\"width\":720,\"height\":99999,\"x\":0,\"y\":0,\"fullscreen\":false}")]
    [InlineData("{\"width\":720,\"height\":1280,\"x\":-9000000,\"y\":0,\"fullscreen\":false}")]
    public void A_missing_damaged_or_implausible_file_reads_as_nothing_remembered(string? text)
    {
        // The null case writes no file at all, so it stands for a first run.
        if (text is not null) File.WriteAllText(Path.Combine(_folder, WindowMemory.FileName), text);
        Assert.Null(WindowMemory.Load(_folder));
    }

    [Theory]
    [InlineData(false, 600, 800)]
    [InlineData(true, 540, 960)]
    public void The_window_opens_at_its_remembered_size_unless_the_command_line_names_one(bool chosen, int width, int height)
    {
        var options = DesktopOptions.Parse(chosen ? ["--size", "540x960"] : []);
        // With no arguments and nothing remembered the size is also 540x960, so the chosen case
        // shows that naming the default size still beats the remembered 600x800.
        Assert.Equal((width, height), WindowKeeper.OpeningSize(options, new WindowPlacement(600, 800, 0, 0, false)));
        Assert.Equal((540, 960), WindowKeeper.OpeningSize(options, null));
    }
}
