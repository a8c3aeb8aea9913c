using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Reachout.Game.state;

/// <summary>
/// The stored JSON form of the saved records, as <see cref="SavedRecordsContext"/> describes it.
/// Reading builds a record from a value already checked by <see cref="JsonMembers.TryParse(string, out JsonNode?)"/>;
/// a member left out keeps the record's constructed default.
/// </summary>
internal static class SavedRecordsJson
{
    private static SavedRecordsContext Records => SavedRecordsContext.Default;

    public static string Write(SaveData d) => JsonSerializer.Serialize(d, Records.SaveData);

    public static string Write(SaveMoreGame m) => JsonSerializer.Serialize(m, Records.SaveMoreGame);

    public static string Write(List<SaveShop> shop) => JsonSerializer.Serialize(shop, Records.ListSaveShop);

    /// <summary>Kept writers of the three records' texts, for a controller's saves.</summary>
    public static RecordText<SaveData> SaveDataText() => new(Records.SaveData);

    public static RecordText<SaveMoreGame> SaveMoreGameText() => new(Records.SaveMoreGame);

    public static RecordText<List<SaveShop>> SaveShopText() => new(Records.ListSaveShop);

    /// <summary>Builds a player record; false when the value is not an object or a member has the wrong type.</summary>
    public static bool TryBuild(JsonNode node, out SaveData record, out bool lossy) => TryBuild(node, Records.SaveData, out record, out lossy);

    public static bool TryBuild(JsonNode node, out SaveMoreGame record, out bool lossy) => TryBuild(node, Records.SaveMoreGame, out record, out lossy);

    public static bool TryBuild(JsonNode node, out SaveShop record, out bool lossy) => TryBuild(node, Records.SaveShop, out record, out lossy);

    /// <summary>
    /// Builds a record of the description <paramref name="info"/>; <paramref name="lossy"/> says a
    /// member the record lacks was skipped, so the caller keeps the text aside before the next save drops it.
    /// </summary>
    private static bool TryBuild<T>(JsonNode node, JsonTypeInfo<T> info, out T record, out bool lossy) where T : class, new()
    {
        record = new T();
        lossy = false;
        if (node is not JsonObject o) return false;
        T? built;
        try
        {
            built = node.Deserialize(info);
        }
        catch (JsonException)
        {
            return false;
        }
        if (built is null) return false;
        record = built;
        foreach (var (name, _) in o)
            if (!Describes(info, name)) lossy = true;
        return true;
    }

    private static bool Describes(JsonTypeInfo info, string name)
    {
        foreach (var member in info.Properties)
            if (member.Name == name) return true;
        return false;
    }
}
