/*
 * Checks that LevelResources.Register serves the level files of a folder as AllLevel/level
 * resources. xUnit makes a new instance for each test, so each has its own host and its own
 * temporary folder with one fixture copied in as level2.json, and Dispose deletes that folder
 * afterwards.
 */
using Reachout.Engine.Hosting;
using Reachout.Game.content;
using Reachout.Game.level;
using Xunit;

namespace Reachout.Game.Tests.content;

public sealed class LevelResourcesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("reachout-levels-").FullName;
    private readonly HeadlessHost _host = new();

    public LevelResourcesTests()
    {
        File.Copy(Fixtures.PathOf("around-obstacle.json"), Path.Combine(_folder, "level2.json"));
        LevelResources.Register(_host.World.Resources, _folder);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_level_file_is_served_by_its_number()
    {
        var level = _host.World.Resources.Instantiate("AllLevel/level2");

        Assert.Equal("level2", level.Name);
        Assert.NotNull(level.Transform.Find("boxnormal/obstacle0/box"));
    }

    /// <summary>
    /// level2.json is the only file there, so these fail for a number without a file, a leading
    /// zero, a missing number, and a path that would lead back to level2.
    /// </summary>
    [Theory]
    [InlineData("AllLevel/level3")]
    [InlineData("AllLevel/level02")]
    [InlineData("AllLevel/level")]
    [InlineData("AllLevel/level2/../level2")]
    public void Names_that_are_not_a_level_file_are_not_served(string name) =>
        Assert.False(_host.World.Resources.Has(name));

    [Fact]
    public void A_malformed_file_is_refused_when_it_loads_and_builds_nothing()
    {
        // Written after the constructor has registered the folder, so this also needs files to be
        // looked up when a level is asked for.
        File.WriteAllText(Path.Combine(_folder, "level5.json"),
            Fixtures.Text("minimal.json").Replace("\"hint\"", "\"hazards\": [{ \"type\": \"Move\", \"waypoints\": [[0, 0]] }], \"hint\""));
        // Counted before the load, to show that a refused level leaves no root object behind.
        var roots = _host.World.Roots.Count;

        var e = Assert.Throws<LevelFormatException>(() => _host.World.Resources.Instantiate("AllLevel/level5"));

        Assert.Equal("level5.json: hazards[0].waypoints: too few waypoints: needs at least 2, has 1", e.Message);
        Assert.Equal(roots, _host.World.Roots.Count);
    }

    [Fact]
    public void The_shipped_levels_are_served_from_the_content_folder()
    {
        // Uses a host of its own because the shared one already serves the temporary folder.
        var host = new HeadlessHost();
        LevelResources.Register(host.World.Resources);

        var level = host.World.Resources.Instantiate("AllLevel/level1");

        Assert.Equal("level1", level.Name);
        Assert.NotNull(level.Transform.Find("tut"));
    }

    [Fact]
    public void Every_shipped_level_reads_and_builds()
    {
        var folder = Fixtures.ShippedLevels();
        var files = Directory.GetFiles(folder, "level*.json");
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var level = LevelFileReader.ReadFile(file);
            // Needs no assertion: a level that cannot be read or built throws, which fails the
            // test.
            _host.World.Build(() => LevelBuilder.Build(level));
        }
    }
}
