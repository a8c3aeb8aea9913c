/*
 * Parses the arguments, then takes each file through loading, conversion to four bytes a pixel,
 * Sheet.Fill and export. A file that fails is reported and counted while the others go on. The
 * exit code is 2 for bad usage, 1 when a file failed and 0 otherwise.
 */
using Raylib_cs;
using Reachout.ColourCheck;

// Shows screenshots as players without red or green cones see them: for each PNG given, writes
// NAME.check.png beside it (or into --out DIR): the original, deuteranopia and protanopia side by side.
const string usage = "usage: Reachout.ColourCheck [--out DIR] SHOT.png...";
var files = new List<string>();
string? outDir = null;
for (var i = 0; i < args.Length; i++)
{
    // An --out given last, with no folder after it, falls through to the unknown option branch.
    if (args[i] == "--out" && i + 1 < args.Length) outDir = args[++i];
    else if (args[i] is "-h" or "--help") { Console.WriteLine(usage); return 0; }
    else if (args[i].StartsWith("--", StringComparison.Ordinal)) { Console.Error.WriteLine($"unknown option \"{args[i]}\"\n{usage}"); return 2; }
    else files.Add(args[i]);
}
if (files.Count == 0) { Console.Error.WriteLine(usage); return 2; }
if (outDir != null) Directory.CreateDirectory(outDir);

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
var failed = 0;
foreach (var file in files)
{
    if (!File.Exists(file)) { Console.Error.WriteLine($"{file}: no such file"); failed++; continue; }
    var image = Raylib.LoadImage(file);
    if (image.Width == 0) { Console.Error.WriteLine($"{file}: not a picture raylib can read"); failed++; continue; }
    // Sheet.Fill steps through raw memory four bytes at a time, so both images need this format
    // first.
    Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
    var sheet = Raylib.GenImageColor(image.Width * 3, image.Height, Color.White);
    Raylib.ImageFormat(ref sheet, PixelFormat.UncompressedR8G8B8A8);
    Sheet.Fill(image, sheet);
    var name = Path.GetFileNameWithoutExtension(file) + ".check.png";
    // A bare file name has no folder part, hence the full path.
    var target = Path.Combine(outDir ?? Path.GetDirectoryName(Path.GetFullPath(file))!, name);
    if (!Raylib.ExportImage(sheet, target)) { Console.Error.WriteLine($"{target}: could not be written"); failed++; }
    else Console.WriteLine(target);
    Raylib.UnloadImage(sheet);
    Raylib.UnloadImage(image);
}
return failed == 0 ? 0 : 1;
