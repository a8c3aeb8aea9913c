using System.Globalization;

namespace Reachout.Engine.Storage;

/// <summary>
/// The player's saved strings, kept in one JSON file. A save never leaves a mix of old and new
/// text: it writes a temporary file, flushes it to the disk, renames it over the main file
/// (the previous main file becomes <c>store.json.bak</c>) and flushes the folder. On open, a
/// missing or damaged main file falls back to the backup; damaged files are renamed aside with
/// a <c>.damaged-&lt;time&gt;</c> suffix and never deleted.
/// </summary>
public sealed class KeyValueStore
{
    /// <summary>The store's file name inside the data folder.</summary>
    public const string FileName = "store.json";

    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly List<string> _setAside = new();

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
        Load();
    }

    /// <summary>Opens <c>store.json</c> in <paramref name="folder"/>.</summary>
    public static KeyValueStore OpenInFolder(string folder) => new(Path.Combine(folder, FileName));

    /// <summary>The main file, or null for an in-memory store.</summary>
    public string? FilePath { get; }

    /// <summary>The previous main file, kept by each save.</summary>
    public string? BackupPath => FilePath is null ? null : FilePath + ".bak";

    /// <summary>Which file the values came from when the store was opened.</summary>
    public StoreLoadReport LoadReport { get; private set; }

    /// <summary>Damaged files renamed aside while opening, full paths, oldest first.</summary>
    public IReadOnlyList<string> SetAsideFiles => _setAside;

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
        string folder = Path.GetDirectoryName(FilePath)!;
        string temporary = FilePath + ".tmp";
        byte[] bytes = StoreFormat.Write(_values);
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            MoveIntoPlace(temporary);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            TryDelete(temporary);
            throw new IOException($"Could not save the key-value store to '{FilePath}': {e.Message}", e);
        }
        DirectorySync.Flush(folder);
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

    // NOTE: the main file must exist at every moment except, at worst, between the two renames
    // of the fallback, where the backup holds the old text and opening reads it.
    private void MoveIntoPlace(string temporary)
    {
        if (!File.Exists(FilePath))
        {
            File.Move(temporary, FilePath!);
            return;
        }
        try
        {
            // Unix: unlink backup, hard-link main as backup, rename temporary over main.
            File.Replace(temporary, FilePath!, BackupPath);
        }
        catch (IOException)
        {
            // Some file systems have no hard links; renames alone keep old-or-new too.
            if (File.Exists(FilePath))
                File.Move(FilePath!, BackupPath!, overwrite: true);
            File.Move(temporary, FilePath!);
        }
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
#pragma warning disable RS0030 // only names the set-aside file; the store opens before any world clock exists
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
#pragma warning restore RS0030
        string target = $"{path}.damaged-{stamp}";
        for (int n = 1; File.Exists(target) || Directory.Exists(target); n++)
            target = $"{path}.damaged-{stamp}-{n}";
        try
        {
            File.Move(path, target);
            _setAside.Add(target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left where it is: still not deleted, and a later save keeps it as the backup.
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
