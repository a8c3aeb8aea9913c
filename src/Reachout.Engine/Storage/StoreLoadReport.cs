namespace Reachout.Engine.Storage;

/// <summary>Where a <see cref="KeyValueStore"/> found its values when it was opened.</summary>
public enum StoreLoadReport
{
    /// <summary>Neither the main file nor its backup existed: a first start.</summary>
    Fresh,

    /// <summary>The main file was read.</summary>
    Main,

    /// <summary>The main file was missing or damaged; the backup was read.</summary>
    Backup,

    /// <summary>Every file present was damaged and set aside; the store starts empty.</summary>
    EmptyAfterDamage,

    /// <summary>The store has no file at all (tests and tools).</summary>
    InMemory,
}
