using Reachout.Engine.Storage;

namespace Reachout.Desktop.Hosting;

/// <summary>
/// Opens the game's data folder off the window's thread. Its lock is taken on a helper thread
/// while the display is probed, and the window opens only once it is held; then, on the same
/// helper while the window opens, the temporaries a killed game left are removed, a reset's saved
/// files set aside and the player's saved strings read (boot waits for them). Nothing in the
/// folder but the lock's own file is written before the lock is held and the display is known to work.
/// </summary>
internal sealed class DataFolderOpening : IDisposable
{
    private readonly string? _dataDir;
    private readonly bool _reset;
    private string _folder = "";
    private readonly TaskCompletionSource<DataFolderLock?> _locking = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource<bool> _display = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource<KeyValueStore?> _reading = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>For the data folder given, else the player's own; nothing is touched before <see cref="TakeLock"/>.</summary>
    public DataFolderOpening(string? dataDir, bool reset)
    {
        _dataDir = dataDir;
        _reset = reset;
    }

    /// <summary>The exit code when the folder cannot be used (set once a wait has said false).</summary>
    public int ExitCode { get; private set; } = 1;

    /// <summary>Waits for the lock, taken on another thread; false, with the reason told, when another game holds it or the folder cannot be used.</summary>
    public bool WaitForLock() => _locking.Task.Result is not null;

    /// <summary>Says whether a window can be opened: the saved strings are read only for a game that will run.</summary>
    public void DisplayFound(bool found) => _display.TrySetResult(found);

    /// <summary>
    /// On the helper thread, after <see cref="TakeLock"/>: once the display is found, tidies the
    /// folder, sets a reset's files aside and reads the saved strings for <see cref="WaitForStore"/>.
    /// </summary>
    public void ReadOnceShown()
    {
        try
        {
            var taken = _locking.Task.IsCompletedSuccessfully ? _locking.Task.Result : null;
            _reading.SetResult(taken is not null && _display.Task.Result ? Read(taken) : null);
        }
        catch (Exception e) { _reading.TrySetException(e); }
    }

    /// <summary>Takes the lock, on a helper thread, for <see cref="WaitForLock"/>; an unforeseen failure is passed to the waiter.</summary>
    public void TakeLock()
    {
        try { _locking.SetResult(TryTake()); }
        catch (Exception e) { _locking.TrySetException(e); }
    }

    /// <summary>The player's saved strings; throws <see cref="StartRefusedException"/>, the reason told, when they cannot be read.</summary>
    public KeyValueStore WaitForStore() => _reading.Task.Result ?? throw new StartRefusedException(ExitCode);

    private DataFolderLock? TryTake()
    {
        _folder = KeyValueStore.ResolveDataFolder(_dataDir);
        try
        {
            return DataFolderLock.Take(_folder);
        }
        catch (DataFolderInUseException e)
        {
            Console.Error.WriteLine($"reachout: {e.Message}.");
            ExitCode = DesktopApp.FolderInUseExitCode;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CannotUse(e);
        }
        return null;
    }

    private KeyValueStore? Read(DataFolderLock taken)
    {
        try
        {
            taken.RemoveLeftoverTemporaries();
            if (_reset) SetSavedProgressAside();
            return KeyValueStore.OpenInFolder(_folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CannotUse(e);
            return null;
        }
    }

    private void CannotUse(Exception e) => Console.Error.WriteLine($"reachout: cannot use the data folder {_folder}: {e.Message}");

    private void SetSavedProgressAside()
    {
        foreach (var name in new[] { KeyValueStore.FileName, KeyValueStore.FileName + ".bak" })
        {
            var path = Path.Combine(_folder, name);
            if (!File.Exists(path)) continue;
            var aside = SafeFile.MoveAside(path, "reset") ?? throw new IOException($"could not set {path} aside");
            Console.WriteLine($"reachout: saved progress set aside as {aside}");
        }
    }

    /// <summary>Lets go of the lock once taken, after the helper is done with the folder (a game that never looked for a display reads nothing).</summary>
    public void Dispose()
    {
        _display.TrySetResult(false);
        try
        {
            _locking.Task.Wait();
            _reading.Task.Wait();
        }
        catch (AggregateException) { }
        if (_locking.Task.IsCompletedSuccessfully) _locking.Task.Result?.Dispose();
    }
}
