using Reachout.Game.Tests.Support;
using Xunit;

namespace Reachout.Game.Tests.state;

/// <summary>
/// The store files under <c>state/saves/</c> were written by the game before its records had one
/// description for writing and reading. A save of the same data must give the same bytes, and those
/// files must load as they are, with nothing kept aside.
/// </summary>
public sealed class SavedRecordsCompatTests : GameTestBase
{
    public static TheoryData<string> Fixtures => new() { SavedRecordsFixtures.Fresh, SavedRecordsFixtures.Full };

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Saving_the_same_data_writes_the_stored_file_byte_for_byte(string name)
    {
        var dc = AddDatacontroller(SavedRecordsFixtures.Catalogues);
        SavedRecordsFixtures.Fill(name, dc);

        Host.Focus(false);

        Assert.Equal(File.ReadAllText(SavedRecordsFixtures.PathOf(name)), File.ReadAllText(StorePath));
        Assert.Equal(File.ReadAllBytes(SavedRecordsFixtures.PathOf(name)), File.ReadAllBytes(StorePath));
    }

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void A_stored_file_loads_as_the_data_it_was_saved_from_and_saves_back_unchanged(string name)
    {
        var expected = AddDatacontroller(SavedRecordsFixtures.Catalogues);
        SavedRecordsFixtures.Fill(name, expected);
        var want = SavedRecordFields.Describe(expected);
        File.Copy(SavedRecordsFixtures.PathOf(name), StorePath, overwrite: true);

        Restart();
        var dc = AddDatacontroller(SavedRecordsFixtures.Catalogues);

        Assert.Equal(want, SavedRecordFields.Describe(dc));
        Assert.Empty(Directory.GetFiles(TempFolder, "*.unread-*"));
        Host.Focus(false);
        Assert.Equal(File.ReadAllBytes(SavedRecordsFixtures.PathOf(name)), File.ReadAllBytes(StorePath));
    }
}
