/*
 * Turns the first argument into one of three verbs and the verb's result into the process exit
 * code. Run first points ContentPaths at the content folder found from the current directory,
 * since the maker reads and writes its levels there, and only then dispatches. The option helpers
 * signal bad input by throwing ArgumentException, which Run turns into a message, the usage text
 * and exit code 64. Checking is done here, file by file, in one shared PlaySession; the other
 * verbs hand over to LevelMaker and ContactSheet.
 */
using System.Globalization;
using Reachout.Game;
using Reachout.Game.content;
using Reachout.Game.level;

namespace Reachout.LevelForge;

/// <summary>The forge's command line: check level files, make levels, draw contact sheets.</summary>
public static class ForgeCommand
{
    public const string Usage =
        "usage: Reachout.LevelForge check FILE...\n" +
        "       Reachout.LevelForge make --from N --to M --seed S\n" +
        "       Reachout.LevelForge sheet --from N --to M --out FILE.png   (needs a display: xvfb-run -a)\n" +
        "  check   plays each level file: its hint, straight drags, jittered hints, start delays\n" +
        "  make    generates levels N to M into content/levels and raises the level catalogue's count\n" +
        "  sheet   draws levels N to M through the game's painter into one picture";

    public static int Run(string[] args)
    {
        // The maker's progress lines format scores with the current culture, so this keeps 4.5
        // from printing as 4,5 on some machines.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        if (args.Length == 0 || args[0] is "-h" or "--help")
        {
            // Asking for help succeeds with 0, while giving no arguments prints the same text but
            // counts as a usage error, 64.
            Console.WriteLine(Usage);
            return args.Length == 0 ? 64 : 0;
        }
        try
        {
            // The repository's own content/, found from where the forge is run, so made levels land there.
            if (ContentPaths.Find(Environment.CurrentDirectory) is { } content) ContentPaths.UseRoot(content);
            return args[0] switch
            {
                "check" => Check(args.Skip(1).ToArray()),
                "make" => LevelMaker.Run(Range(args), Option(args, "--seed")),
                "sheet" => ContactSheet.Run(Range(args), OptionText(args, "--out")),
                _ => throw new ArgumentException($"unknown verb \"{args[0]}\""),
            };
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"levelforge: {e.Message}");
            Console.Error.WriteLine(Usage);
            return 64;
        }
    }

    /// <summary>
    /// Returns 0 when each file reads and its hint wins, else 1. The other measures are printed but
    /// do not affect the code.
    /// </summary>
    private static int Check(string[] files)
    {
        if (files.Length == 0) throw new ArgumentException("check needs at least one level file");
        using var session = new PlaySession();
        var allWon = true;
        foreach (var file in files)
        {
            LevelFile level;
            try
            {
                level = LevelFileReader.ReadFile(file);
            }
            catch (LevelFormatException e)
            {
                // Keeps the fields and order of LevelCheck.Line, so an unreadable file still
                // yields one line of the same shape, and the loop goes on to the next file.
                Console.WriteLine($"{file}: invalid ({e.Message}); straight: stuck; jitter: 0/{LevelCheck.JitterRuns}; window: 0 %; pieces: 0; score: 0.0");
                allWon = false;
                continue;
            }
            var check = LevelCheck.Run(session, level);
            Console.WriteLine(check.Line(file));
            allWon &= check.Hint.Won;
        }
        return allWon ? 0 : 1;
    }

    private static (int From, int To) Range(string[] args)
    {
        var from = Option(args, "--from");
        var to = Option(args, "--to");
        if (from < 1 || to < from) throw new ArgumentException($"--from and --to need 1 <= N <= M, not {from} and {to}");
        return (from, to);
    }

    /// <summary>
    /// A forgotten value is caught here too: in "--from --to 5" the text after --from is "--to",
    /// which does not parse.
    /// </summary>
    private static int Option(string[] args, string name)
    {
        var text = OptionText(args, name);
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
            throw new ArgumentException($"{name} needs a whole number, not \"{text}\"");
        return n;
    }

    /// <summary>
    /// Takes whatever follows the first occurrence of the name; a name that is absent or comes last
    /// throws.
    /// </summary>
    private static string OptionText(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        if (i < 0 || i + 1 >= args.Length) throw new ArgumentException($"{name} is needed");
        return args[i + 1];
    }
}
