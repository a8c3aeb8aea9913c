namespace Reachout.Desktop.Drawing;

/// <summary>The letters the game's text face is loaded with.</summary>
public static class Codepoints
{
    /// <summary>
    /// Printable ASCII, Latin-1, Latin Extended-A and -B, Greek, Cyrillic, Latin Extended
    /// Additional (Vietnamese) and the common typographic marks (quotes, dashes, ellipsis, the narrow
    /// no-break space French sets before ! and ?, euro).
    /// </summary>
    public static int[] ForGame()
    {
        var list = new List<int>(1200);
        AddRange(list, 0x20, 0x7e);
        AddRange(list, 0xa0, 0x24f);
        AddRange(list, 0x370, 0x3ff);
        AddRange(list, 0x400, 0x4ff);
        AddRange(list, 0x1e00, 0x1eff);
        AddRange(list, 0x2010, 0x2027);
        list.AddRange(new[] { 0x202f, 0x2030, 0x2039, 0x203a, 0x20ac, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713 });
        return list.ToArray();
    }

    private static void AddRange(List<int> list, int first, int last)
    {
        for (var c = first; c <= last; c++) list.Add(c);
    }
}
