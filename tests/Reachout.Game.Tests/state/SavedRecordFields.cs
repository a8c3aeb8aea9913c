using System.Collections;
using System.Globalization;
using System.Reflection;
using Reachout.Game.state;

namespace Reachout.Game.Tests.state;

/// <summary>
/// Every field of every saved record, found by reflection so that a field added to a record is
/// covered without touching the tests: a readable listing of a controller's records, and a value
/// other than the default for any field.
/// </summary>
internal static class SavedRecordFields
{
    /// <summary>The skin whose record the per-field cases change (not skin 0, which is always owned).</summary>
    public const int Skin = 2;

    /// <summary>Store key and type of each saved record.</summary>
    public static readonly (string Key, Type Type)[] Records =
    [
        (DataParam.SAVEDATA, typeof(SaveData)),
        (DataParam.SAVEMOREGAME, typeof(SaveMoreGame)),
        (DataParam.SAVESHOP, typeof(SaveShop)),
    ];

    public static FieldInfo[] Fields(Type record) => record.GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>The record of <paramref name="key"/> held by the controller (for the shop, skin <see cref="Skin"/>'s).</summary>
    public static object Record(Datacontroller dc, string key) => key switch
    {
        DataParam.SAVEDATA => dc.saveData,
        DataParam.SAVEMOREGAME => dc.saveMoreGame,
        DataParam.SAVESHOP => dc.saveShop[Skin],
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, "not a saved record"),
    };

    /// <summary>One line per field of every record the controller holds, every skin included.</summary>
    public static List<string> Describe(Datacontroller dc)
    {
        var lines = new List<string>();
        Describe(lines, DataParam.SAVEDATA, dc.saveData);
        Describe(lines, DataParam.SAVEMOREGAME, dc.saveMoreGame);
        for (var i = 0; i < dc.saveShop.Count; i++) Describe(lines, $"{DataParam.SAVESHOP}[{i}]", dc.saveShop[i]);
        return lines;
    }

    private static void Describe(List<string> lines, string where, object record)
    {
        foreach (var field in Fields(record.GetType()))
            lines.Add($"{where}.{field.Name}={Show(field.GetValue(record))}");
    }

    private static string Show(object? value) => value switch
    {
        null => "null",
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        IEnumerable items => "[" + string.Join(",", items.Cast<object?>().Select(Show)) + "]",
        _ => value.ToString() ?? "",
    };

    /// <summary>
    /// A value for <paramref name="field"/> other than its default and within the range the reader
    /// keeps for a player with <paramref name="levels"/> levels, 4 skins and 1 gift.
    /// </summary>
    public static object NonDefault(FieldInfo field, int levels)
    {
        var type = field.FieldType;
        if (type == typeof(bool)) return true;
        if (type == typeof(int))
            return field.Name switch
            {
                nameof(SaveData.currentLevel) => levels - 1,
                nameof(SaveData.hightestLevel) => levels,
                nameof(SaveData.currentHand) => 3,
                nameof(SaveData.currentIndexGift) => 1,
                _ => 1_000_000 + Array.IndexOf(Fields(field.DeclaringType!), field),
            };
        if (type == typeof(List<bool>)) return Enumerable.Range(0, levels).Select(i => i % 3 != 0).ToList();
        if (type == typeof(List<int>)) return new List<int> { 3, -8, int.MaxValue, 0, 3 };
        throw new NotSupportedException($"{field.DeclaringType!.Name}.{field.Name} is a {type.Name}: give the record tests a value for it");
    }
}
