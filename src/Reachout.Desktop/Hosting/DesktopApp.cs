using Reachout.Desktop.Input;
using Reachout.Engine.Platform;
using Reachout.Engine.Platform.Web;
using Reachout.Engine.Scene;
using Reachout.Engine.Storage;
using Reachout.Game;
using Reachout.Game.audio;
using Reachout.Game.boot;
using Reachout.Game.state;

namespace Reachout.Desktop.Hosting;

/// <summary>The program: reads the command line, checks for a display, builds the world and runs the window.</summary>
public static class DesktopApp
{
    // Two threads render the effects well before the window is open; more only take cores from
    // the window's own opening (the first frame came 10 to 15 ms later with one a core).
    private static readonly ParallelOptions EffectThreads = new() { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount - 1, 1, 2) };

    /// <summary>Exit code when no window can be opened.</summary>
    public const int NoDisplayExitCode = 2;

    /// <summary>Exit code for a command line that cannot be used.</summary>
    public const int UsageExitCode = 64;

    /// <summary>Exit code when another game is already running on the data folder.</summary>
    public const int FolderInUseExitCode = 75;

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

        // The world is made on a thread of its own while the display is probed and the data folder
        // taken. From there start, for boot: the service settings' read (the process's first JSON
        // read, slow) and the sound effects' rendering (the first scene asks for them).
        Task? settingsRead = null;
        var making = Task.Factory.StartNew(() =>
        {
            settingsRead = Task.Run(() => ServiceSettings.Shipped);
            var made = new World();
            _ = Task.Run(() => Parallel.ForEach(SoundBank.EffectNames, EffectThreads, name => SoundBank.Shared.Get(name)));
            return made;
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        if (DisplayProbe.WhyNoDisplay() is { } why)
        {
            Console.Error.WriteLine($"reachout: {why}.");
            Console.Error.WriteLine("reachout: the game needs a window. On a machine with no screen, run it under a virtual one:");
            Console.Error.WriteLine("reachout:   xvfb-run -a dotnet run -c Release --project src/Reachout.Desktop -- --frames 120 --screenshot shot.png");
            return NoDisplayExitCode;
        }
        using var folderLock = OpenStore(options.DataDir, options.Reset, out var store, out var refusal);
        if (folderLock is null) return refusal;
        var world = making.Result;
        world.MakeCurrent();
        world.Store = store!;
        // Vibration has no motor here: a short shake of the view stands in for it.
        world.Device.Haptics = new ScreenShakeHaptics(world.ScreenShake);
        // A window can be closed from the game itself (the menu's quit button).
        world.Device.CanQuit = true;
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
        if (options.Monkey is { } seed) host.Monkey = new Monkey(seed);
        configure?.Invoke(host);
        var code = host.Run(() =>
        {
            // A read that failed fails again in the install, which reports it as before.
            try { settingsRead?.Wait(); }
            catch (AggregateException) { }
            GameBoot.Install(world, boot);
            // The random player must not open the browser at every more-games or rating tap.
            if (host.Monkey is not null) world.Services.Urls = new RecordingUrlOpener();
            world.Scenes.LoadNow(GameBoot.StartScene(world, boot));
        });
        if (host.Monkey is { } monkey) Console.WriteLine($"reachout: {monkey}, {host.FramesDrawn} frames");
        // The notice in the window is gone with it: a save that failed at the very end is said here.
        if (Datacontroller.instance is { SaveFailing: true } data)
            Console.Error.WriteLine($"reachout: your latest progress could not be saved; the reason is in {data.ProblemLogPath}");
        finished?.Invoke(host);
        return code;
    }

    /// <summary>
    /// Takes the data folder for this game (made if missing) and opens the player's saved strings
    /// in it; returns the folder's lock, held until the game ends, or null with the exit code after
    /// saying why it cannot. A reset moves the saved files aside (kept, never deleted) first.
    /// </summary>
    private static DataFolderLock? OpenStore(string? dataDir, bool reset, out KeyValueStore? store, out int refusal)
    {
        var folder = KeyValueStore.ResolveDataFolder(dataDir);
        refusal = 1;
        store = null;
        DataFolderLock? taken = null;
        try
        {
            taken = DataFolderLock.Acquire(folder);
            if (reset) SetSavedProgressAside(folder);
            store = KeyValueStore.OpenInFolder(folder);
            return taken;
        }
        catch (DataFolderInUseException e)
        {
            Console.Error.WriteLine($"reachout: {e.Message}.");
            refusal = FolderInUseExitCode;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"reachout: cannot use the data folder {folder}: {e.Message}");
        }
        taken?.Dispose();
        return null;
    }

    private static void SetSavedProgressAside(string folder)
    {
        foreach (var name in new[] { KeyValueStore.FileName, KeyValueStore.FileName + ".bak" })
        {
            var path = Path.Combine(folder, name);
            if (!File.Exists(path)) continue;
            var aside = SafeFile.MoveAside(path, "reset") ?? throw new IOException($"could not set {path} aside");
            Console.WriteLine($"reachout: saved progress set aside as {aside}");
        }
    }
}
