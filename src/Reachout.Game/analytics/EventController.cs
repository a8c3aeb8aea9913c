using Reachout.Engine.Scene;

namespace Reachout.Game.analytics;

/// <summary>Analytics events. (Its own issue completes the sending.)</summary>
public sealed class EventController : Behaviour
{
    private const int Keep = 256;

    /// <summary>The latest events sent in this process, as "NAME:value", newest last.</summary>
    public static readonly List<string> sent = new();

    private static void Send(string e)
    {
        if (sent.Count == Keep) sent.RemoveAt(0);
        sent.Add(e);
    }

    public static void PLAY_LEVEL_EVENT(int level) => Send($"PLAY_LEVEL_EVENT:{level}");
    public static void FLOW_FIRST_OPEN(string text) => Send($"FLOW_FIRST_OPEN:{text}");
    public static void FOLLOW_BUTTON_GAMEPLAY(string text) => Send($"FOLLOW_BUTTON_GAMEPLAY:{text}");
    public static void AB_HINT(int count) => Send($"AB_HINT:{count}");
    public static void AF_LEVEL_ACHIEVED() => Send("AF_LEVEL_ACHIEVED");
    public static void AF_INTERS_AD_ELIGIBLE() => Send("AF_INTERS_AD_ELIGIBLE");
    public static void AF_VIDEO_AD_ELIGIBLE() => Send("AF_VIDEO_AD_ELIGIBLE");
    public static void WIN_LEVEL_EVENT(int level) => Send($"WIN_LEVEL_EVENT:{level}");
    public static void LOSE_LEVEL_EVENT(int level) => Send($"LOSE_LEVEL_EVENT:{level}");
    public static void FOLLOW_BUTTON_MAIN(string text) => Send($"FOLLOW_BUTTON_MAIN:{text}");
}
