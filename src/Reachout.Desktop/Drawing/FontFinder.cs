using System.Diagnostics;

namespace Reachout.Desktop.Drawing;

/// <summary>Finds a TrueType file of the game's text face through fontconfig (the fc-match tool).</summary>
public static class FontFinder
{
    /// <summary>Faces asked for in order: a rounded-enough bold sans first.</summary>
    public static readonly string[] Patterns = { "DejaVu Sans:bold", "sans-serif:bold", "sans-serif" };

    /// <summary>The first matching .ttf / .otf file that exists, or null when fontconfig has none.</summary>
    public static string? Find()
    {
        foreach (var pattern in Patterns)
        {
            var file = Match(pattern);
            if (file is not null) return file;
        }
        return null;
    }

    private static string? Match(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            // Arguments as a list: the pattern never passes through a shell.
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var p = Process.Start(start);
            if (p is null) return null;
            var output = p.StandardOutput.ReadToEnd().Trim();
            if (!p.WaitForExit(3000)) { p.Kill(); return null; }
            if (p.ExitCode != 0 || output.Length == 0) return null;
            var ext = Path.GetExtension(output).ToLowerInvariant();
            return ext is ".ttf" or ".otf" && File.Exists(output) ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
