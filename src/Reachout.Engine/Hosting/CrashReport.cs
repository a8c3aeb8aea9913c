using System.Globalization;
using System.Text;
using Reachout.Engine.Scene;
using Reachout.Engine.Storage;

namespace Reachout.Engine.Hosting;

/// <summary>
/// What a host does when an exception escapes a frame: writes a crash report to the data folder,
/// lets the game save as it does when quitting, and gives the short line to show the player.
/// </summary>
public static class CrashReport
{
    /// <summary>Exit code of a game that stopped on an unexpected error (after saving).</summary>
    public const int ExitCode = 70;

    /// <summary>Handles <paramref name="error"/>; returns the message for the player (one or two lines).</summary>
    public static string Handle(World world, Exception error, int frame)
    {
        var when = world.Services.Clock.Now;
        var report = Write(world, error, frame, when);
        var saved = SaveProgress(world, out var saveError);
        var folder = world.Store.Folder;
        DataFolderLog.Append(folder, when, $"the game stopped on an unexpected error ({error.GetType().Name}: {error.Message}); report: {report ?? "not written"}; progress {(saved ? "saved" : "not saved: " + saveError)}");
        var message = new StringBuilder("reachout: the game stopped on an unexpected error");
        message.Append(saved ? "; your progress was saved." : $"; saving progress failed too ({saveError}).");
        if (report is not null) message.Append("\nreachout: the details are in ").Append(report);
        return message.ToString();
    }

    /// <summary>Writes the report beside the store (<c>crash-report-N.txt</c>); null when there is no folder or it takes no writes.</summary>
    public static string? Write(World world, Exception error, int frame, DateTime when)
    {
        if (world.Store.Folder is not { } folder) return null;
        var text = new StringBuilder();
        text.Append("Reachout crash report\n");
        text.Append("time: ").Append(when.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)).Append('\n');
        text.Append("frame: ").Append(frame.ToString(CultureInfo.InvariantCulture)).Append('\n');
        text.Append("scene: ").Append(world.Scenes.ActiveSceneName).Append('\n');
        text.Append('\n').Append(error).Append('\n');
        text.Append("\nlast log lines:\n");
        foreach (var line in world.Log.Recent.TakeLast(40)) text.Append("  ").Append(line).Append('\n');
        try
        {
            return SafeFile.KeepText(folder, "crash-report", text.ToString());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // The game's own quit path saves; a second exception there must not hide the first.
    private static bool SaveProgress(World world, out string? error)
    {
        error = null;
        var before = world.Store.SavesCompleted;
        try
        {
            world.SendApplicationFocus(false);
            world.SendApplicationQuit();
        }
        catch (Exception e)
        {
            error = $"{e.GetType().Name}: {e.Message}";
            return false;
        }
        if (world.Store.FilePath is null || world.Store.SavesCompleted > before) return true;
        error = "nothing reached the disk";
        return false;
    }
}
