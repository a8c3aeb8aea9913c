/*
 * Starts the desktop program as a child process with a controlled display setting, waits for it
 * within a time limit and returns its exit code and text.
 */
using System.Diagnostics;

namespace Reachout.Desktop.Tests;

/// <summary>Runs the built desktop program (copied beside the tests) with the same dotnet host, and collects what it said.</summary>
internal static class DesktopRun
{
    public static string Program => Path.Combine(AppContext.BaseDirectory, "Reachout.Desktop.dll");

    public static (int ExitCode, string Output) Run(string? display, TimeSpan timeout, params string[] args)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        // Falls back to whichever dotnet the system path finds.
        if (string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet)) dotnet = "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Program);
        foreach (var a in args) start.ArgumentList.Add(a);
        // The child inherits the test's environment, so both variables are cleared first; a null
        // display then really means none.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is not null) start.Environment["DISPLAY"] = display;
        using var p = Process.Start(start)!;
        // Both streams are read while the program runs; otherwise a full pipe would block it and
        // the wait would time out.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(true);
            throw new TimeoutException($"the desktop did not finish within {timeout.TotalSeconds} s");
        }
        p.WaitForExit();
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
