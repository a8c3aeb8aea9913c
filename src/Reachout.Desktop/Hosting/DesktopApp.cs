using Reachout.Desktop.Input;
using Reachout.Engine.Platform;
using Reachout.Engine.Platform.Web;
using Reachout.Engine.Scene;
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

        // One helper thread, started at once, while this one probes the display: it takes the data
        // folder's lock (the window waits for it), starts for boot the sound effects' rendering (the
        // first scene asks for them) and the service settings' read (the process's first JSON read,
        // slow), makes the world and reads the saved strings.
        Task? settingsRead = null;
        using var folder = new DataFolderOpening(options.DataDir, options.Reset);
        var making = Task.Factory.StartNew(() =>
        {
            folder.TakeLock();
            _ = Task.Run(() => Parallel.ForEach(SoundBank.EffectNames, EffectThreads, name => SoundBank.Shared.Get(name)));
            settingsRead = Task.Run(() => ServiceSettings.Shipped);
            try { return new World(); }
            finally { folder.ReadOnceShown(); }
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        var why = DisplayProbe.WhyNoDisplay();
        folder.DisplayFound(why is null);
        if (why is not null)
        {
            Console.Error.WriteLine($"reachout: {why}.");
            Console.Error.WriteLine("reachout: the game needs a window. On a machine with no screen, run it under a virtual one:");
            Console.Error.WriteLine("reachout:   xvfb-run -a dotnet run -c Release --project src/Reachout.Desktop -- --frames 120 --screenshot shot.png");
            return NoDisplayExitCode;
        }
        // No window opens for a game that may not use the folder.
        if (!folder.WaitForLock()) return folder.ExitCode;
        using var host = new DesktopHost(making, options);
        if (options.Monkey is { } seed) host.Monkey = new Monkey(seed);
        configure?.Invoke(host);
        // Boot runs on the host's boot thread while the window opens: the world is made by then.
        var code = host.Run(() =>
        {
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
            var world = host.World;
            world.Store = folder.WaitForStore();
            // Vibration has no motor here: a short shake of the view stands in for it.
            world.Device.Haptics = new ScreenShakeHaptics(world.ScreenShake);
            // A window can be closed from the game itself (the menu's quit button).
            world.Device.CanQuit = true;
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
}
