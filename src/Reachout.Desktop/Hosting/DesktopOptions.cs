/*
 * Turns the argument list into one settings object that the start-up code, boot and the window
 * host then read. A single pass walks the arguments: each value option pulls its value from the
 * next argument and hands it to a small checker, which returns the usable form or throws.
 * Properties have private setters, so after parsing the object no longer changes from outside.
 * Every rejection is an ArgumentException, which DesktopApp.Run catches to print the message with
 * the usage text and return the usage exit code, before any folder or window is touched.
 */
using System.Globalization;

namespace Reachout.Desktop.Hosting;

/// <summary>The desktop's command line: what to run, for how long, and where to keep the player's data.</summary>
public sealed class DesktopOptions
{
    /// <summary>
    /// Written by hand, apart from the parser: a new option, default or language code has to be
    /// changed here as well.
    /// </summary>
    public const string Usage =
        "usage: Reachout.Desktop [--data-dir DIR] [--level N] [--autoplay] [--reset]\n" +
        "                        [--frames N] [--screenshot FILE.png] [--scene NAME] [--size WxH]\n" +
        "                        [--lang CODE] [--monkey SEED]\n" +
        "  --data-dir DIR        keep saved progress in DIR (default $XDG_DATA_HOME/reachout)\n" +
        "  --level N             start at level N\n" +
        "  --autoplay            let the bot play the levels along their hints\n" +
        "  --reset               start from fresh saved progress\n" +
        "  --frames N            run N frames, then quit\n" +
        "  --screenshot FILE.png save the last frame drawn to FILE.png\n" +
        "  --scene NAME          open the named scene first (for checking art and screens)\n" +
        "  --size WxH            open the window at this size in pixels (default 540x960)\n" +
        "  --lang CODE           show the game in this language (en, fr, es, de, pt, vi); kept for\n" +
        "                        later runs like a choice made in the settings\n" +
        "  --monkey SEED         random presses, drags, wheel turns, Esc, F11 and resizes in place of the mouse";

    /// <summary>Frames to run before quitting; null runs until the window closes.</summary>
    public int? Frames { get; private set; }
    /// <summary>
    /// Full path ending in .png. The host writes it on the frame that completes Frames, and a
    /// failed save makes the exit code 1.
    /// </summary>
    public string? Screenshot { get; private set; }
    /// <summary>
    /// Full path when given; null leaves the choice to KeyValueStore.ResolveDataFolder.
    /// </summary>
    public string? DataDir { get; private set; }
    public int? Level { get; private set; }
    public bool Autoplay { get; private set; }
    public bool Reset { get; private set; }
    public string? Scene { get; private set; }
    public string? Language { get; private set; }
    /// <summary>
    /// Acted on only after the whole line has parsed, so "--help --bogus" is still a usage error.
    /// </summary>
    public bool Help { get; private set; }

    /// <summary>Seed of the random player that stands in for the mouse; null for the mouse.</summary>
    public int? Monkey { get; private set; }

    /// <summary>Window size in pixels at start.</summary>
    public (int Width, int Height) Size { get; private set; } = (540, 960);

    /// <summary>Whether --size was given (it then wins over the size the window had last time).</summary>
    public bool SizeChosen { get; private set; }

    /// <summary>Parses the arguments; throws <see cref="ArgumentException"/> with a readable message on bad input.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        // A repeated option overwrites the earlier one: "--level 2 --level 5" gives 5.
        var o = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            switch (a)
            {
                case "--frames": o.Frames = PositiveInt(a, Value(args, ref i)); break;
                case "--screenshot": o.Screenshot = PngPath(Value(args, ref i)); break;
                case "--data-dir": o.DataDir = Path.GetFullPath(Value(args, ref i)); break;
                case "--level": o.Level = PositiveInt(a, Value(args, ref i)); break;
                case "--scene": o.Scene = Value(args, ref i); break;
                // WindowSize throws before either property is set, so SizeChosen is true only with
                // a checked size.
                case "--size": o.Size = WindowSize(Value(args, ref i)); o.SizeChosen = true; break;
                case "--lang": o.Language = LanguageCode(Value(args, ref i)); break;
                case "--monkey": o.Monkey = Seed(a, Value(args, ref i)); break;
                case "--autoplay": o.Autoplay = true; break;
                case "--reset": o.Reset = true; break;
                case "-h" or "--help": o.Help = true; break;
                default: throw new ArgumentException($"unknown option \"{a}\"");
            }
        }
        return o;
    }

    /// <summary>
    /// Moves i onto the value so that the loop's own i++ steps past it: with "--level 3" at i = 0
    /// it returns "3" and leaves i at 1. A following argument that starts with "--" counts as a
    /// missing value, so "--data-dir --reset" is refused rather than taken as a folder name.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new ArgumentException($"{args[i]} needs a value");
        return args[++i];
    }

    private static int PositiveInt(string flag, string text)
    {
        // NumberStyles.None admits digits only, so "+5", "-5" and " 5" fail, as does a number
        // above int.MaxValue.
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
            throw new ArgumentException($"{flag} needs a whole number of at least 1, not \"{text}\"");
        return n;
    }

    /// <summary>
    /// Unlike PositiveInt, accepts 0.
    /// </summary>
    private static int Seed(string flag, string text)
    {
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
            throw new ArgumentException($"{flag} needs a whole number of at least 0, not \"{text}\"");
        return n;
    }

    private static (int, int) WindowSize(string text)
    {
        // Splits on a lower-case x only: "800x600" gives (800, 600), while "800X600" stays one
        // part and "1x2x3" makes three, and both are refused.
        var parts = text.Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 100 and <= 8192 && h is >= 100 and <= 8192) return (w, h);
        throw new ArgumentException($"--size needs WIDTHxHEIGHT in pixels (100 to 8192 each), not \"{text}\"");
    }

    private static string LanguageCode(string text)
    {
        // Asks the game for its languages, so both the check and the message follow that list.
        var languages = Reachout.Game.boot.GameBoot.Languages();
        if (languages.Contains(text)) return text;
        throw new ArgumentException($"--lang needs one of {string.Join(", ", languages)}, not \"{text}\"");
    }

    private static string PngPath(string text)
    {
        // Case is ignored, so "shot.PNG" passes; a relative name is resolved against the current
        // directory at parse time.
        if (!text.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new ArgumentException($"--screenshot needs a file name ending in .png, not \"{text}\"");
        return Path.GetFullPath(text);
    }
}
