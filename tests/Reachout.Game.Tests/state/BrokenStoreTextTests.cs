using Reachout.Engine.Storage;
using Reachout.Game.Tests.Support;
using Xunit;

namespace Reachout.Game.Tests.state;

/// <summary>A store file with a lone surrogate or a key given twice never stops the start: it is bad input like any other.
/// (Stored record texts that break so are among the unreadable texts of <see cref="DamagedStoredTextTests"/>.)</summary>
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
}
