using Reachout.Engine.Storage;
using Reachout.Game.ui;

namespace Reachout.Game.state;

/// <summary>
/// When and how the records reach the disk: at every save point (a level's end, a purchase, a skin
/// worn, a gift or reward credited, a settings change) at most once a frame, and on focus loss and
/// quit. A save that fails keeps everything in memory, is tried again at the next save point, is
/// told to the player once with a notice and written, with its reason, to the data folder's log.
/// </summary>
public partial class Datacontroller
{
    /// <summary>Localisation term of the notice shown when progress cannot be saved.</summary>
    public const string SaveFailedTerm = "savefailed";

    private bool _savePending;
    private bool _saveFailing;
    private bool _noticePending;
    private string? _lastLoggedProblem;

    // Texts that could not be read, by file name, waiting to be kept aside before the next save.
    private readonly List<(string Name, string Text)> _toKeepAside = new();

    /// <summary>Whether the last save failed (progress is then held in memory only).</summary>
    public bool SaveFailing => _saveFailing;

    /// <summary>Asks for a save at the end of this frame; several asks in one frame make one save.</summary>
    public void RequestSave() => _savePending = true;

    protected override void LateUpdate()
    {
        if (_savePending) SaveData();
        if (_noticePending) ShowSaveNotice();
    }

    /// <summary>Writes the three records to the store and flushes it to the disk; false when that failed.</summary>
    public bool SaveData()
    {
        _savePending = false;
        SetSaveTemp();
        Store.SetString(DataParam.SAVEDATA, tempsaveData);
        Store.SetString(DataParam.SAVEMOREGAME, tempsaveMoreGame);
        Store.SetString(DataParam.SAVESHOP, tempsaveShop);
        try
        {
            // An unread text goes aside first: the save replaces the only other copy of it.
            KeepPendingAside();
            Store.Save();
        }
        catch (IOException e)
        {
            SaveFailed(e.Message);
            return false;
        }
        if (_saveFailing) ProblemLog("saving progress works again");
        _saveFailing = false;
        _lastLoggedProblem = null;
        return true;
    }

    private void SaveFailed(string reason)
    {
        Log.Error($"saving progress failed: {reason}");
        if (reason != _lastLoggedProblem) ProblemLog($"saving progress failed, progress is kept in memory and saved again at the next chance: {reason}");
        _lastLoggedProblem = reason;
        if (_saveFailing) return;
        _saveFailing = true;
        _noticePending = true;
        ShowSaveNotice();
    }

    // The notice waits for a screen that can show it (none is up during the first loading screen).
    private void ShowSaveNotice()
    {
        if (SceneUi.Controller(GameObject.World) is not { warningPanel: not null } screen) return;
        _noticePending = false;
        screen.ShowWarningText(SaveFailedTerm);
    }

    /// <summary>The file in the data folder where save problems and crash reports are noted; null for a store with no folder.</summary>
    public string? ProblemLogPath => Store.Folder is { } folder ? Path.Combine(folder, DataFolderLog.FileName) : null;

    private void ProblemLog(string line) => DataFolderLog.Append(Store.Folder, GameObject.World.Services.Clock.Now, line);

    // The next save replaces the key's text, so a text not fully read is kept in a file of its own first.
    private void KeepAside(string key, string text, string why)
    {
        var name = key + ".unread";
        try
        {
            var kept = Store.KeepAside(name, text);
            Log.Error($"{key}: {why}; the stored text is kept in \"{kept}\"");
        }
        catch (IOException e)
        {
            Log.Error($"{key}: {why}; the stored text could not be kept aside yet ({e.Message}), so it is not saved over");
            _toKeepAside.Add((name, text));
        }
    }

    private void KeepPendingAside()
    {
        while (_toKeepAside.Count > 0)
        {
            var (name, text) = _toKeepAside[0];
            Store.KeepAside(name, text);
            _toKeepAside.RemoveAt(0);
        }
    }

    // Texts an older version kept aside inside the store itself ("savedata.backup", "savedata.backup.2"...)
    // move out to files of their own, so they are no longer rewritten at every save.
    private void MoveOldBackupKeysOut()
    {
        List<string>? old = null;
        foreach (var key in Store.Keys)
            if (IsOldBackupKey(key)) (old ??= new List<string>()).Add(key);
        if (old is null) return;
        foreach (var key in old)
        {
            var text = Store.GetString(key);
            try
            {
                var kept = Store.KeepAside(key[..key.IndexOf(".backup", StringComparison.Ordinal)] + ".unread", text);
                Store.DeleteKey(key);
                Log.Info($"{key}: moved out of the store to \"{kept}\"");
            }
            catch (IOException e)
            {
                Log.Error($"{key}: could not be moved out of the store yet: {e.Message}");
            }
        }
    }

    private static bool IsOldBackupKey(string key)
    {
        foreach (var record in new[] { DataParam.SAVEDATA, DataParam.SAVESHOP, DataParam.SAVEMOREGAME })
            if (key.StartsWith(record + ".backup", StringComparison.Ordinal)) return true;
        return false;
    }
}
