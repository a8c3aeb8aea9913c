namespace Reachout.Game.state;

/// <summary>What reading one stored text gave.</summary>
internal enum StoredText
{
    /// <summary>No key, an empty text, "[]" or JSON null: the record keeps its fresh values.</summary>
    Absent,

    /// <summary>Every member was understood and kept.</summary>
    Read,

    /// <summary>Read, but some members or entries had no place in the record and will not be saved again.</summary>
    ReadWithLoss,

    /// <summary>Not JSON, not the record's shape, or a member of the wrong type: the record stays fresh.</summary>
    Rejected,
}
