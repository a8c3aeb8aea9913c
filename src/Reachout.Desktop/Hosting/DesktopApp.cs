using Reachout.Engine.Platform;
using Reachout.Engine.Scene;
using Reachout.Engine.Storage;
using Reachout.Game;

namespace Reachout.Desktop.Hosting;

/// <summary>The program: reads the command line, checks for a display, builds the world and runs the window.</summary>
public static class DesktopApp
{
    /// <summary>Exit code when no window can be opened.</summary>
    public const int NoDisplayExitCode = 2;

    /// <summary>Exit code for a command line that cannot be used.</summary>
    public const int UsageExitCode = 64;

    /// <summary>Runs the game; <paramref name="configure"/> and <paramref name="finished"/> let a benchmark set the host up and read its figures.</summary>
    public static int Run(string[] args, Action<DesktopHost>? configure = null, Action<DesktopHost>? finished = null)
    {
        DesktopOptions options;
        try { options = DesktopOptions.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"reachout: {e.Message}");
            Console.Error.WriteLine(DesktopOptions.Usage);
            return UsageExitCode;
        }
        if (options.Help)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }

        if (DisplayProbe.WhyNoDisplay() is { } why)
        {
            Console.Error.WriteLine($"reachout: {why}.");
            Console.Error.WriteLine("reachout: the game needs a window. On a machine with no screen, run it under a virtual one:");
            Console.Error.WriteLine("reachout:   xvfb-run -a dotnet run -c Release --project src/Reachout.Desktop -- --frames 120 --screenshot shot.png");
            return NoDisplayExitCode;
        }

        var world = new World();
        // Vibration has no motor here: a short shake of the view stands in for it.
        world.Device.Haptics = new ScreenShakeHaptics(world.ScreenShake);
        // A window can be closed from the game itself (the menu's quit button).
        world.Device.CanQuit = true;
        if (!OpenStore(world, options.DataDir, options.Reset)) return 1;
        var boot = new BootOptions
        {
            DataDir = options.DataDir,
            Level = options.Level,
            Autoplay = options.Autoplay,
            Reset = options.Reset,
            Scene = options.Scene,
            Language = options.Language,
            LocalServices = true,
        };
        using var host = new DesktopHost(world, options);
        configure?.Invoke(host);
        var code = host.Run(() =>
        {
            GameBoot.Install(world, boot);
            world.Scenes.LoadNow(GameBoot.StartScene(world, boot));
        });
        finished?.Invoke(host);
        return code;
    }

    /// <summary>
    /// Opens the player's saved strings in the data folder (made if missing); says why and returns
    /// false when it cannot. A reset moves the saved files aside (kept, never deleted) first.
    /// </summary>
    private static bool OpenStore(World world, string? dataDir, bool reset)
    {
        var folder = KeyValueStore.ResolveDataFolder(dataDir);
        try
        {
            Directory.CreateDirectory(folder);
            if (reset) SetSavedProgressAside(folder);
            world.Store = KeyValueStore.OpenInFolder(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"reachout: cannot use the data folder {folder}: {e.Message}");
            return false;
        }
    }

    private static void SetSavedProgressAside(string folder)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        foreach (var name in new[] { KeyValueStore.FileName, KeyValueStore.FileName + ".bak" })
        {
            var path = Path.Combine(folder, name);
            if (!File.Exists(path)) continue;
            var aside = $"{path}.reset-{stamp}";
            File.Move(path, aside);
            Console.WriteLine($"reachout: saved progress set aside as {aside}");
        }
    }
}
