using Reachout.Engine.Scene;

namespace Reachout.Game.analytics;

/// <summary>Analytics events. (Its own issue completes the sending.)</summary>
public sealed class EventController : Behaviour
{
    /// <summary>Events sent in this process, as "NAME:value", newest last.</summary>
    public static readonly List<string> sent = new();

    public static void PLAY_LEVEL_EVENT(int level) => sent.Add($"PLAY_LEVEL_EVENT:{level}");
    public static void FLOW_FIRST_OPEN(string text) => sent.Add($"FLOW_FIRST_OPEN:{text}");
    public static void FOLLOW_BUTTON_GAMEPLAY(string text) => sent.Add($"FOLLOW_BUTTON_GAMEPLAY:{text}");
    public static void AB_HINT(int count) => sent.Add($"AB_HINT:{count}");
    public static void AF_LEVEL_ACHIEVED() => sent.Add("AF_LEVEL_ACHIEVED");
    public static void AF_INTERS_AD_ELIGIBLE() => sent.Add("AF_INTERS_AD_ELIGIBLE");
    public static void AF_VIDEO_AD_ELIGIBLE() => sent.Add("AF_VIDEO_AD_ELIGIBLE");
    public static void WIN_LEVEL_EVENT(int level) => sent.Add($"WIN_LEVEL_EVENT:{level}");
    public static void LOSE_LEVEL_EVENT(int level) => sent.Add($"LOSE_LEVEL_EVENT:{level}");
    public static void FOLLOW_BUTTON_MAIN(string text) => sent.Add($"FOLLOW_BUTTON_MAIN:{text}");
}
