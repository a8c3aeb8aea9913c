namespace Reachout.Engine.Storage;

/// <summary>
/// The player's saved strings, kept in one JSON file. A save never leaves a mix of old and new
/// text: it writes a temporary file of its own, flushes it to the disk, makes the previous main
/// file the new <c>store.json.bak</c> (one rename, so a backup exists at every moment), renames
/// the temporary over the main file and flushes the folder. On open, a missing or damaged main
/// file falls back to the backup; damaged files are renamed aside as <c>.damaged-N</c>, numbered,
/// never replaced or deleted.
/// </summary>
public sealed class KeyValueStore
{
    /// <summary>The store's file name inside the data folder.</summary>
    public const string FileName = "store.json";

    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly List<string> _setAside = new();

    // The file text of a save, written in place for the next one.
    private readonly System.Buffers.ArrayBufferWriter<byte> _text = new(4096);
    private System.Text.Json.Utf8JsonWriter? _json;
    private readonly List<string> _sortedKeys = new();

    /// <summary>Opens an in-memory store: no file, <see cref="Save"/> does nothing.</summary>
    public KeyValueStore()
    {
        LoadReport = StoreLoadReport.InMemory;
    }

    /// <summary>Opens the store kept at <paramref name="filePath"/>, reading what is there.</summary>
    public KeyValueStore(string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        FilePath = Path.GetFullPath(filePath);
        BackupPath = FilePath + ".bak";
        Folder = Path.GetDirectoryName(FilePath);
        Load();
    }

    /// <summary>Opens <c>store.json</c> in <paramref name="folder"/>.</summary>
    public static KeyValueStore OpenInFolder(string folder) => new(Path.Combine(folder, FileName));

    /// <summary>The main file, or null for an in-memory store.</summary>
    public string? FilePath { get; }

    /// <summary>The previous main file, kept by each save.</summary>
    public string? BackupPath { get; }

    /// <summary>Which file the values came from when the store was opened.</summary>
    public StoreLoadReport LoadReport { get; private set; }

    /// <summary>Damaged files renamed aside while opening, full paths, oldest first.</summary>
    public IReadOnlyList<string> SetAsideFiles => _setAside;

    /// <summary>The folder of the main file, or null for an in-memory store.</summary>
    public string? Folder { get; }

    /// <summary>Saves that reached the disk since the store was opened.</summary>
    public int SavesCompleted { get; private set; }

    /// <summary>
    /// Keeps a text that could not be read outside the store, in a file of its own beside it
    /// (<c>name-N.txt</c>; the same text twice is kept once), and returns where; an in-memory
    /// store, which keeps nothing past the process anyway, keeps nothing. Throws
    /// <see cref="IOException"/> when the file cannot be written.
    /// </summary>
    public string KeepAside(string name, string text)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(text);
        if (Folder is not { } folder)
            return "nowhere (the store has no file)";
        try
        {
            return SafeFile.KeepText(folder, name, text);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new IOException($"Could not keep a text aside in '{folder}': {e.Message}", e);
        }
    }

    /// <summary>The stored text, or "" for a key never written.</summary>
    public string GetString(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var value) ? value : "";
    }

    /// <summary>Stores <paramref name="value"/> in memory; it reaches the disk at the next <see cref="Save"/>.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        _values[key] = value;
    }

    /// <summary>Every key held, in no set order.</summary>
    public IReadOnlyCollection<string> Keys => _values.Keys;

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values.Remove(key);
    }

    /// <summary>
    /// Writes every value to the disk. On failure it throws an <see cref="IOException"/> naming
    /// the file; the files on disk then still hold the last good save and the values stay in
    /// memory, so the caller may try again.
    /// </summary>
    public void Save()
    {
        if (FilePath is null)
            return;
        string folder = Folder!;
        var bytes = StoreFormat.Write(_values, _text, ref _json, _sortedKeys);
        string? temporary = null;
        try
        {
            Directory.CreateDirectory(folder);
            temporary = SafeFile.WriteTemporary(FilePath, bytes);
            MoveIntoPlace(temporary);
            DirectorySync.Flush(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            if (temporary is not null) SafeFile.TryDelete(temporary);
            throw new IOException($"Could not save the key-value store to '{FilePath}': {e.Message}", e);
        }
        SavesCompleted++;
    }

    /// <summary>
    /// The data folder: <paramref name="explicitFolder"/> when given, else
    /// <c>$XDG_DATA_HOME/reachout</c>, else <c>~/.local/share/reachout</c>.
    /// </summary>
    public static string ResolveDataFolder(string? explicitFolder) =>
        ResolveDataFolder(
            explicitFolder,
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string ResolveDataFolder(string? explicitFolder, string? xdgDataHome, string? home)
    {
        if (!string.IsNullOrWhiteSpace(explicitFolder))
            return Path.GetFullPath(explicitFolder);
        // The XDG rules say a relative value is invalid and must be ignored.
        if (!string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            return Path.Combine(xdgDataHome, "reachout");
        if (!string.IsNullOrWhiteSpace(home))
            return Path.Combine(home, ".local", "share", "reachout");
        throw new InvalidOperationException(
            "No data folder: neither XDG_DATA_HOME nor a home folder is set; give a data folder explicitly.");
    }

    // NOTE: the main file and the backup must exist at every moment once written: the new backup
    // (a second name of the current main file) replaces the old one in a single rename, and only
    // then does the temporary replace the main file, in a single rename too.
    private void MoveIntoPlace(string temporary)
    {
        if (File.Exists(FilePath))
        {
            string nextBackup = SafeFile.TemporaryName(BackupPath!);
            // Some file systems have no hard links: a flushed copy does the same, slower.
            if (!DirectorySync.TryHardLink(FilePath!, nextBackup))
                nextBackup = SafeFile.WriteTemporary(BackupPath!, File.ReadAllBytes(FilePath!));
            try
            {
                File.Move(nextBackup, BackupPath!, overwrite: true);
            }
            finally
            {
                // Left over when the backup already was this very file (a rename onto itself does nothing).
                if (File.Exists(nextBackup)) SafeFile.TryDelete(nextBackup);
            }
        }
        File.Move(temporary, FilePath!, overwrite: true);
    }

    private void Load()
    {
        bool mainExists = File.Exists(FilePath);
        bool backupExists = File.Exists(BackupPath);
        if (!mainExists && !backupExists)
            LoadReport = StoreLoadReport.Fresh;
        else if (mainExists && TryLoad(FilePath!))
            LoadReport = StoreLoadReport.Main;
        else if (backupExists && TryLoad(BackupPath!))
            LoadReport = StoreLoadReport.Backup;
        else
            LoadReport = StoreLoadReport.EmptyAfterDamage;
    }

    private bool TryLoad(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside(path);
            return false;
        }
        if (!StoreFormat.TryRead(bytes, out var values))
        {
            SetAside(path);
            return false;
        }
        foreach (var (key, value) in values)
            _values[key] = value;
        return true;
    }

    private void SetAside(string path)
    {
        // When it cannot be moved it stays where it is: still not deleted.
        if (SafeFile.MoveAside(path, "damaged") is { } target)
            _setAside.Add(target);
    }
}
