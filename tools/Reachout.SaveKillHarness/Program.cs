using Reachout.SaveKillHarness;

// Usage:
//   Reachout.SaveKillHarness [--kills N] [--seed S] [--folder DIR]
//       starts the game headless on a data folder N times (200 by default), kills it at a random
//       moment each time, and checks after each kill that the saved progress reads back and is not
//       behind the last save the game reported (every level end is one); prints the figures.
//   Reachout.SaveKillHarness play DIR
//       the game itself, as the harness starts it: autoplay on DIR, a line on stdout per save.
if (args.Length >= 1 && args[0] == "play")
    return args.Length == 2 ? PlayMode.Run(args[1]) : Usage();

var kills = 200;
var seed = 1;
string? folder = null;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--kills" when i + 1 < args.Length && int.TryParse(args[i + 1], out var k) && k > 0: kills = k; i++; break;
        case "--seed" when i + 1 < args.Length && int.TryParse(args[i + 1], out var s): seed = s; i++; break;
        case "--folder" when i + 1 < args.Length: folder = Path.GetFullPath(args[++i]); break;
        default: return Usage();
    }
}
return KillHarness.Run(kills, seed, folder);

static int Usage()
{
    Console.Error.WriteLine("usage: Reachout.SaveKillHarness [--kills N] [--seed S] [--folder DIR] | play DIR");
    return 64;
}
