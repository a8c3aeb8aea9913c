using System.Globalization;
using System.Text.Json;

namespace Reachout.SaveKillHarness;

/// <summary>The progress a saved player record holds: the highest level unlocked and the coins.</summary>
public readonly record struct SavedProgress(int HightestLevel, int Coin)
{
    /// <summary>Reads the record's text as the game stores it; false when it is not one.</summary>
    public static bool TryRead(string text, out SavedProgress progress)
    {
        progress = default;
        if (text.Length == 0) return true; // nothing saved yet reads as a fresh player
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            progress = new SavedProgress(root.GetProperty("hightestLevel").GetInt32(), root.GetProperty("coin").GetInt32());
            return true;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return false;
        }
    }

    /// <summary>Whether this progress is at least <paramref name="other"/> in both measures.</summary>
    public bool NotBehind(SavedProgress other) => HightestLevel >= other.HightestLevel && Coin >= other.Coin;

    public string Line() => string.Create(CultureInfo.InvariantCulture, $"{HightestLevel} {Coin}");

    public static bool TryParseLine(string line, out SavedProgress progress)
    {
        progress = default;
        var parts = line.Split(' ');
        if (parts.Length != 2
            || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out var h)
            || !int.TryParse(parts[1], CultureInfo.InvariantCulture, out var c)) return false;
        progress = new SavedProgress(h, c);
        return true;
    }

    public override string ToString() => $"level {HightestLevel}, {Coin} coins";
}
