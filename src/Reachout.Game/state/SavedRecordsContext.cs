using System.Text.Json.Serialization;

namespace Reachout.Game.state;

/// <summary>
/// The one description of the saved records that both saving and loading use, made at build time
/// from the records' fields: members named as the fields and in field order, no whitespace, numbers
/// and names as they are. A field added to a record is therefore written and read alike.
/// A text of another JSON type than the field's is refused, not converted, and a null is refused
/// where the field cannot hold one.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    WriteIndented = false,
    NumberHandling = JsonNumberHandling.Strict,
    PropertyNameCaseInsensitive = false,
    RespectNullableAnnotations = true,
    AllowDuplicateProperties = false)]
[JsonSerializable(typeof(SaveData))]
[JsonSerializable(typeof(SaveMoreGame))]
[JsonSerializable(typeof(SaveShop))]
[JsonSerializable(typeof(List<SaveShop>))]
internal sealed partial class SavedRecordsContext : JsonSerializerContext;
