/*
 * Applies a series of changes to one controller and calls SetSaveTemp after each. Every text must
 * match what SavedRecordsJson writes for the record, and is also compared with the text from the
 * step before.
 */
using Reachout.Game.state;
using Reachout.Game.Tests.Support;
using Xunit;

namespace Reachout.Game.Tests.state;

/// <summary>The records' texts written at a save point are the serializer's own, made again only for a record that changed.</summary>
public sealed class RecordTextTests : GameTestBase
{
    [Fact]
    public void Each_save_writes_the_serializers_text_and_keeps_the_text_of_a_record_left_unchanged()
    {
        var dc = AddDatacontroller(TestCatalogues.With(5, skins: 4));
        var steps = new (string Change, Action<Datacontroller> Apply)[]
        {
            ("nothing", _ => { }),
            ("coins and level", d => { d.saveData.coin = 1234; d.saveData.currentLevel = 3; }),
            ("a skin owned", d => d.saveShop[2].unlock = true),
            ("a more-games entry clicked", d => d.saveMoreGame.indexClicked.Add(7)),
            ("nothing again", _ => { }),
        };
        // Gives the first step earlier texts to compare with.
        dc.SetSaveTemp();
        foreach (var (change, apply) in steps)
        {
            var (data, shop, more) = (dc.tempsaveData, dc.tempsaveShop, dc.tempsaveMoreGame);
            apply(dc);
            dc.SetSaveTemp();
            Assert.Equal(SavedRecordsJson.Write(dc.saveData), dc.tempsaveData);
            Assert.Equal(SavedRecordsJson.Write(dc.saveShop), dc.tempsaveShop);
            Assert.Equal(SavedRecordsJson.Write(dc.saveMoreGame), dc.tempsaveMoreGame);
            // Equal content must be the same string object, not just an equal one. After the skin
            // step both sides are false for the shop and true for the other two records. A text
            // rebuilt without need would give false against true and fail.
            Assert.True(ReferenceEquals(data, dc.tempsaveData) == (data == dc.tempsaveData), $"{change}: the player's record");
            Assert.True(ReferenceEquals(shop, dc.tempsaveShop) == (shop == dc.tempsaveShop), $"{change}: the shop record");
            Assert.True(ReferenceEquals(more, dc.tempsaveMoreGame) == (more == dc.tempsaveMoreGame), $"{change}: the more-games record");
        }
    }
}
