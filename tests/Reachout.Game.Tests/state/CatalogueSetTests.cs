/*
 * Checks how the level, skin and gift catalogues are loaded and how faults in them are reported.
 * MakeContent writes a small content folder that is sound by default, and each test swaps or
 * deletes one part before CatalogueSet.Load reads it. A fault must surface as a CatalogueException
 * that names the file and, where tested, the rule or the missing levels. One test goes through
 * Datacontroller instead, to see that a fault stops the start.
 */
using System.Text.Json.Nodes;
using Reachout.Game.state;
using Reachout.Game.Tests.Support;
using Xunit;

namespace Reachout.Game.Tests.state;

public sealed class CatalogueSetTests : GameTestBase
{
    /// <summary>
    /// Two skins, so the valid skin indexes for gifts are 0 and 1.
    /// </summary>
    private const string Skins =
        "{\"skins\":[{\"name\":\"classic\",\"price\":0,\"look\":{\"fill\":\"#f6c9a0\",\"accent\":\"#c98b5e\",\"pattern\":\"plain\"}}," +
        "{\"name\":\"mint\",\"price\":150,\"look\":{\"fill\":\"#9be3c5\",\"accent\":\"#3fa27c\",\"pattern\":\"dots\"}}]}";
    /// <summary>
    /// Sound together with Skins: the SKIN entry points at index 1, and there is a COIN entry,
    /// which the gift rules require.
    /// </summary>
    private const string Gifts = "{\"gifts\":[{\"type\":\"SKIN\",\"value\":1},{\"type\":\"COIN\",\"value\":100}]}";

    /// <summary>
    /// Level files hold only an empty object, which is enough because loading the set needs them to
    /// exist, not to be playable. levelFiles has to match maxCount in levels for the set to load.
    /// </summary>
    private string MakeContent(string levels = "{\"maxCount\":3}", string skins = Skins, string gifts = Gifts, int levelFiles = 3)
    {
        var root = Path.Combine(TempFolder, "content");
        Directory.CreateDirectory(Path.Combine(root, "catalogues"));
        Directory.CreateDirectory(Path.Combine(root, "levels"));
        File.WriteAllText(Path.Combine(root, "catalogues", "levels.json"), levels);
        File.WriteAllText(Path.Combine(root, "catalogues", "skins.json"), skins);
        File.WriteAllText(Path.Combine(root, "catalogues", "gifts.json"), gifts);
        for (var n = 1; n <= levelFiles; n++) File.WriteAllText(Path.Combine(root, "levels", $"level{n}.json"), "{}");
        return root;
    }

    [Fact]
    public void Sound_catalogues_load_in_file_order()
    {
        var set = CatalogueSet.Load(MakeContent());

        Assert.Equal(3, set.levelData.maxCount);
        // The skin's name in the file ends up in priceForInApp.
        Assert.Equal(["classic", "mint"], set.dataSkin.shopInfo.Select(s => s.priceForInApp));
        Assert.Equal(150, set.dataSkin.shopInfo[1].price);
        Assert.Equal("dots", set.dataSkin.shopInfo[1].sp.pattern);
        Assert.Equal(GiftInfo.TYPEGIFTSELECT.SKIN, set.giftData.giftInfo[0].typeGiftSelect);
        Assert.Equal((GiftInfo.TYPEGIFTSELECT.COIN, 100), (set.giftData.giftInfo[1].typeGiftSelect, set.giftData.giftInfo[1].value));
    }

    /// <summary>
    /// Each row breaks one rule and leaves the other catalogues sound. A SKIN gift with value 2,
    /// for instance, is refused because the default two skins only allow 0 and 1.
    /// </summary>
    [Theory]
    [InlineData("levels", "{\"maxCount\":0}", "at least 1")]
    [InlineData("levels", "{\"maxCount\":\"3\"}", "whole number")]
    [InlineData("levels", "maxCount=3", "one JSON object")]
    [InlineData("skins", "{\"skins\":[]}", "at least one skin")]
    [InlineData("skins", "{\"skins\":[{\"name\":\"a\",\"price\":-5,\"look\":{\"fill\":\"#ffffff\",\"accent\":\"#000000\",\"pattern\":\"plain\"}}]}", "price")]
    [InlineData("skins", "{\"skins\":[{\"name\":\"a\",\"price\":5,\"look\":{\"fill\":\"white\",\"accent\":\"#000000\",\"pattern\":\"plain\"}}]}", "look.fill")]
    [InlineData("gifts", "{\"gifts\":[{\"type\":\"SKIN\",\"value\":1}]}", "at least one COIN entry")]
    [InlineData("gifts", "{\"gifts\":[{\"type\":\"SKIN\",\"value\":2},{\"type\":\"COIN\",\"value\":5}]}", "skin index from 0 to 1")]
    [InlineData("gifts", "{\"gifts\":[{\"type\":\"GEM\",\"value\":2}]}", "\"COIN\" or \"SKIN\"")]
    public void A_broken_catalogue_names_its_file_and_rule(string catalogue, string text, string rule)
    {
        var root = catalogue switch
        {
            "levels" => MakeContent(levels: text),
            "skins" => MakeContent(skins: text),
            _ => MakeContent(gifts: text),
        };

        var e = Assert.Throws<CatalogueException>(() => CatalogueSet.Load(root));

        // The file is named by its place in the content folder, not by the temporary path it was
        // read from.
        Assert.Equal($"content/catalogues/{catalogue}.json", e.File);
        Assert.Contains(rule, e.Rule);
    }

    [Fact]
    public void Missing_level_files_are_named()
    {
        // Files 1 to 5 are written and 2 is then removed, so of the nine wanted, 2 and 6 to 9 are
        // missing. The message names a lone gap by itself and joins a run into a range.
        var root = MakeContent(levels: "{\"maxCount\":9}", levelFiles: 5);
        File.Delete(Path.Combine(root, "levels", "level2.json"));

        var e = Assert.Throws<CatalogueException>(() => CatalogueSet.Load(root));

        Assert.Equal("content/catalogues/levels.json", e.File);
        Assert.EndsWith("missing: level2.json, level6.json to level9.json", e.Message);
    }

    [Fact]
    public void A_missing_catalogue_file_is_named()
    {
        var root = MakeContent();
        File.Delete(Path.Combine(root, "catalogues", "gifts.json"));

        var e = Assert.Throws<CatalogueException>(() => CatalogueSet.Load(root));

        Assert.Equal("content/catalogues/gifts.json", e.File);
    }

    [Fact]
    public void The_shipped_catalogues_follow_the_rules()
    {
        // The shipped skins and gifts, checked over stand-in level files so the check does not wait for the levels.
        var shipped = Path.Combine(ContentRoot, "catalogues");
        var maxCount = (int)JsonNode.Parse(File.ReadAllText(Path.Combine(shipped, "levels.json")))!["maxCount"]!;
        var root = MakeContent(
            File.ReadAllText(Path.Combine(shipped, "levels.json")),
            File.ReadAllText(Path.Combine(shipped, "skins.json")),
            File.ReadAllText(Path.Combine(shipped, "gifts.json")),
            maxCount);

        var set = CatalogueSet.Load(root);

        Assert.True(set.dataSkin.shopInfo.Length >= 12);
        Assert.Contains(set.giftData.giftInfo, g => g.typeGiftSelect == GiftInfo.TYPEGIFTSELECT.SKIN);
        // The last gift in the shipped list has to be a COIN entry, so the order in the file
        // matters.
        Assert.Equal(GiftInfo.TYPEGIFTSELECT.COIN, set.giftData.giftInfo[^1].typeGiftSelect);
    }

    [Fact]
    public void A_broken_shipped_catalogue_stops_the_start_before_the_controller_becomes_the_instance()
    {
        // The content root is shared static state, so it is put back in the finally block even
        // when an assertion fails; otherwise later tests would read this broken folder.
        ContentPaths.UseRoot(MakeContent(gifts: "{\"gifts\":[]}"));
        try
        {
            var e = Assert.Throws<CatalogueException>(() => AddDatacontroller());
            Assert.Equal("content/catalogues/gifts.json", e.File);
            Assert.True(Datacontroller.instance == null);
        }
        finally
        {
            ContentPaths.ResetForTests();
        }
    }

    /// <summary>
    /// The first count is above the limit of 10000 and is refused for that alone. The second is
    /// exactly at the limit and so is allowed, but only three level files exist, so 4 to 10000 are
    /// reported as one range.
    /// </summary>
    [Theory]
    [InlineData(2147483647, "\"maxCount\" must be at most 10000 (it is 2147483647)")]
    [InlineData(10000, "missing: level4.json to level10000.json")]
    public void A_huge_level_count_is_refused_at_once_and_the_folder_is_listed_once(int maxCount, string problem)
    {
        // Doubled braces stand for single ones in an interpolated string, so 10000 gives
        // {"maxCount":10000}.
        var content = MakeContent(levels: $"{{\"maxCount\":{maxCount}}}");

        var e = Assert.Throws<CatalogueException>(() => CatalogueSet.Load(content));

        Assert.Contains(problem, e.Message);
    }
}
