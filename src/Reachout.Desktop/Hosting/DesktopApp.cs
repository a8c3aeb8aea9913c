using Reachout.Engine.Scene;
using Reachout.Game;

namespace Reachout.Desktop.Hosting;

/// <summary>The program: reads the command line, checks for a display, builds the world and runs the window.</summary>
public static class DesktopApp
{
    /// <summary>Exit code when no window can be opened.</summary>
    public const int NoDisplayExitCode = 2;

    /// <summary>Exit code for a command line that cannot be used.</summary>
    public const int UsageExitCode = 64;

    public static int Run(string[] args)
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
        var boot = new BootOptions
        {
            DataDir = options.DataDir,
            Level = options.Level,
            Autoplay = options.Autoplay,
            Reset = options.Reset,
            Scene = options.Scene,
            LocalServices = true,
        };
        using var host = new DesktopHost(world, options);
        return host.Run(() =>
        {
            GameBoot.Install(world, boot);
            world.Scenes.LoadNow(GameBoot.StartScene(world, boot));
        });
    }
}
