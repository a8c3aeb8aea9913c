/*
 * Sets record fields in memory, saves by taking the focus away, restarts, and compares a text
 * listing of the records before and after. Fields, listing and test values come from
 * SavedRecordFields by reflection, so a new public field becomes a case by itself. A last test
 * checks that the JSON description lists the same fields in the same order.
 */
using Reachout.Game.state;
using Reachout.Game.Tests.Support;
using Xunit;

namespace Reachout.Game.Tests.state;

/// <summary>Every field of every saved record survives a save to the store file and a restart.</summary>
public sealed class SavedRecordsRoundTripTests : GameTestBase
{
    /// <summary>
    /// Shared by the catalogue and NonDefault, so that test values stay in the range the reader
    /// keeps: with 5 levels, currentLevel becomes 4 and hightestLevel 5.
    /// </summary>
    private const int Levels = 5;

    private static CatalogueSet Catalogues => TestCatalogues.With(Levels, skins: 4);

    public static TheoryData<string, string> EveryField()
    {
        var data = new TheoryData<string, string>();
        foreach (var (key, type) in SavedRecordFields.Records)
            foreach (var field in SavedRecordFields.Fields(type))
                data.Add(key, field.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryField))]
    public void A_field_set_alone_comes_back_after_a_save_and_a_restart(string key, string fieldName)
    {
        var dc = AddDatacontroller(Catalogues);
        var fresh = SavedRecordFields.Describe(dc);
        var record = SavedRecordFields.Record(dc, key);
        var field = record.GetType().GetField(fieldName)!;
        field.SetValue(record, SavedRecordFields.NonDefault(field, Levels));
        var set = SavedRecordFields.Describe(dc);
        // Without this check a value equal to the default would pass even if the field were never
        // written.
        Assert.NotEqual(fresh, set);

        Host.Focus(false);
        Restart();
        var back = AddDatacontroller(Catalogues);

        // The full listing is compared, so a field that disturbs another one on its way to disk
        // fails too.
        Assert.Equal(set, SavedRecordFields.Describe(back));
        Assert.Empty(Directory.GetFiles(TempFolder, "*.unread-*"));
    }

    [Fact]
    public void Every_field_set_at_once_comes_back_after_a_save_and_a_restart()
    {
        var dc = AddDatacontroller(Catalogues);
        foreach (var (key, type) in SavedRecordFields.Records)
        {
            var record = SavedRecordFields.Record(dc, key);
            // For the shop only skin 2 changes; the listing holds all four skins, so the other
            // three must come back untouched.
            foreach (var field in SavedRecordFields.Fields(type)) field.SetValue(record, SavedRecordFields.NonDefault(field, Levels));
        }
        var set = SavedRecordFields.Describe(dc);

        Host.Focus(false);
        Restart();
        var back = AddDatacontroller(Catalogues);

        Assert.Equal(set, SavedRecordFields.Describe(back));
    }

    [Fact]
    public void The_stored_description_names_every_field_of_every_record_in_field_order()
    {
        foreach (var (_, type) in SavedRecordFields.Records)
        {
            var described = SavedRecordsContext.Default.GetTypeInfo(type);
            Assert.NotNull(described);
            // The sequences are compared position by position, so a missing, renamed or reordered
            // property fails.
            Assert.Equal(SavedRecordFields.Fields(type).Select(f => f.Name), described.Properties.Select(p => p.Name));
        }
    }
}
