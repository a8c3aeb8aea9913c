using System.Globalization;

namespace Reachout.Game.analytics;

/// <summary>
/// The texts events are named and valued with, each made once and then reused, so that recording an
/// event in play makes no new string. The set is small and bounded by what the game names: level
/// numbers, a few counts, button and placement names.
/// </summary>
public static class EventTextCache
{
    private static readonly Dictionary<(string, int), string> NumberedTexts = new();
    private static readonly Dictionary<(string, int), string> PaddedTexts = new();
    private static readonly Dictionary<(string, string, string), string> JoinedTexts = new();

    /// <summary>The head and the number: ("inter_show_", 5) gives "inter_show_5".</summary>
    public static string Numbered(string head, int number)
    {
        if (NumberedTexts.TryGetValue((head, number), out var text)) return text;
        text = head + number.ToString(CultureInfo.InvariantCulture);
        NumberedTexts[(head, number)] = text;
        return text;
    }

    /// <summary>The head and the number with its zero prefix: ("win_level_", 7) gives "win_level_007".</summary>
    public static string Padded(string head, int number)
    {
        if (PaddedTexts.TryGetValue((head, number), out var text)) return text;
        text = head + EventController.ZeroPrefix(number) + number.ToString(CultureInfo.InvariantCulture);
        PaddedTexts[(head, number)] = text;
        return text;
    }

    /// <summary>The parts one after another.</summary>
    public static string Joined(string a, string b, string c = "")
    {
        if (JoinedTexts.TryGetValue((a, b, c), out var text)) return text;
        text = a + b + c;
        JoinedTexts[(a, b, c)] = text;
        return text;
    }
}
