using Reachout.Engine.Storage;
using Reachout.Game.state;
using Reachout.Game.Tests.Support;
using Xunit;

namespace Reachout.Game.Tests.state;

/// <summary>A store with a lone surrogate or a key given twice never stops the start: it is bad input like any other.</summary>
public sealed class BrokenStoreTextTests : GameTestBase
{
    [Theory]
    [InlineData("{\"savedata\":\"\\ud800\"}")]
    [InlineData("{\"\\udc00\":\"1\",\"savedata\":\"{}\"}")]
    [InlineData("{\"savedata\":\"{}\",\"savedata\":\"{\\\"coin\\\":9}\"}")]
    public void A_store_file_that_breaks_is_set_aside_with_its_bytes_and_the_game_starts_fresh(string file)
    {
        File.WriteAllText(StorePath, file);

        Restart();
        var dc = AddDatacontroller(TestCatalogues.With(3, 4));
        dc.SetSaveTemp();

        Assert.Equal(StoreLoadReport.EmptyAfterDamage, Store.LoadReport);
        Assert.Equal(file, File.ReadAllText(Assert.Single(Store.SetAsideFiles)));
        Assert.Equal(FreshTexts.All, (dc.tempsaveData, dc.tempsaveShop, dc.tempsaveMoreGame));
    }

    [Theory]
    [InlineData(DataParam.SAVEDATA, "{\"coin\":5,\"note\":\"\\ud800\"}")]
    [InlineData(DataParam.SAVEDATA, "{\"coin\":5,\"coin\":6}")]
    [InlineData(DataParam.SAVESHOP, "[{\"\\ud800\":1}]")]
    [InlineData(DataParam.SAVEMOREGAME, "{\"indexClicked\":[1],\"indexClicked\":[2]}")]
    public void A_stored_record_that_breaks_starts_fresh_and_says_why(string key, string text)
    {
        Store.SetString(key, text);
        Store.Save();
        Restart();

        var dc = AddDatacontroller(TestCatalogues.With(3, 4));
        dc.SetSaveTemp();

        Assert.Equal(FreshTexts.All, (dc.tempsaveData, dc.tempsaveShop, dc.tempsaveMoreGame));
        Assert.True(World.Log.Contains($"{key}: "), "the reason is logged");
    }
}
