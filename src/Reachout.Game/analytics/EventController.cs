using Reachout.Engine.Platform;
using Reachout.Engine.Scene;

namespace Reachout.Game.analytics;

/// <summary>
/// Every analytics and attribution event of the game, as static operations callable from
/// anywhere. Analytics events wait for <see cref="analyticsInitDone"/> (dropped before it);
/// attribution events are always sent. The component itself starts the analytics platform and
/// the remote configuration once per run (the other part of this class).
/// </summary>
public sealed partial class EventController : Behaviour
{
    /// <summary>The analytics service was found ready; set once per run, never reset.</summary>
    public static bool analyticsInitDone;

    /// <summary>Zero prefix of the latest level event that was sent; the play-level milestone reuses it.</summary>
    public static string nameTempParam = "";

    /// <summary>
    /// Bounds sent: at 256 entries Called drops the oldest before it adds, so the list stops
    /// growing in a long run.
    /// </summary>
    private const int CallsKept = 256;

    /// <summary>The latest event operations called in this run, as "NAME" or "NAME:value", oldest first, whether or not they were sent.</summary>
    public static readonly CallLog sent = new(CallsKept);

    /// <summary>
    /// Matched exactly, not as thresholds: level 25 is reported, 24 and 26 are not.
    /// </summary>
    private static readonly int[] PlayLevelMilestones = [5, 25, 50, 100];
    private static readonly int[] HintMilestones = [5, 10, 20];
    private static readonly int[] InterMilestones = [5, 15, 30];
    private static readonly int[] VideoMilestones = [5, 10, 30];

    public static void PLAY_LEVEL_EVENT(int value)
    {
        Called("PLAY_LEVEL_EVENT", value);
        LevelEvent("play_level_event", "play_level_para", "play_level_", value);
        // Must come after LevelEvent, which stores the prefix that AB_PLAY_LEVEL reads. With
        // analytics ready, value 5 sets nameTempParam to "00" and sends "play_level_005", then
        // "ab_play_level_005"; the one call leaves two entries in sent.
        AB_PLAY_LEVEL(value);
    }

    public static void AB_PLAY_LEVEL(int value)
    {
        Called("AB_PLAY_LEVEL", value);
        if (analyticsInitDone && Array.IndexOf(PlayLevelMilestones, value) >= 0)
            Log(EventTextCache.Numbered(EventTextCache.Joined("ab_play_level_", nameTempParam), value));
    }

    public static void WIN_LEVEL_EVENT(int value)
    {
        Called("WIN_LEVEL_EVENT", value);
        LevelEvent("win_level_event", "win_level_para", "win_level_", value);
    }

    public static void LOSE_LEVEL_EVENT(int value)
    {
        Called("LOSE_LEVEL_EVENT", value);
        LevelEvent("lose_level_event", "lose_level_para", "lose_level_", value);
    }

    public static void SKIP_LEVEL_NAME(int value)
    {
        Called("SKIP_LEVEL_NAME", value);
        LevelEvent("skip_level_name", "skip_level_para", "skip_level_", value);
    }

    public static void HINT_LEVEL_NAME(int value)
    {
        Called("HINT_LEVEL_NAME", value);
        LevelEvent("hint_level_name", "hint_level_para", "hint_level_", value);
    }

    public static void SUM_VIDEO_SHOW_NAME(string value)
    {
        Called("SUM_VIDEO_SHOW_NAME", value);
        Log("video_show_all_game", "video_show_all_game_para", EventTextCache.Joined("video_showed_", value));
    }

    public static void SUM_INTER_ALL_GAME()
    {
        Called("SUM_INTER_ALL_GAME");
        Log("inter_show_all_game", "inter_show_all_game_para", "inter_show_all_game_value");
    }

    public static void AB_HINT(int value)
    {
        Called("AB_HINT", value);
        Milestone("ab_hint_", HintMilestones, value);
    }

    public static void AB_INTER(int value)
    {
        Called("AB_INTER", value);
        Milestone("ab_inter_show_", InterMilestones, value);
    }

    public static void AB_VIDEO(int value)
    {
        Called("AB_VIDEO", value);
        Milestone("ab_video_show_", VideoMilestones, value);
    }

    public static void REMOVE_ADS_FUNTION()
    {
        Called("REMOVE_ADS_FUNTION");
        Log("remove_ads_funtion", "remove_ads_para", "remove_ads_done");
    }

    public static void FLOW_FIRST_OPEN(string value)
    {
        Called("FLOW_FIRST_OPEN", value);
        Log("flow_first_open", "flow_first_open_para", EventTextCache.Joined("flow_", value));
    }

    public static void FOLLOW_BUTTON_GAMEPLAY(string value)
    {
        Called("FOLLOW_BUTTON_GAMEPLAY", value);
        Log("game_play", "game_play_para", EventTextCache.Joined(value, "level_click"));
    }

    public static void FOLLOW_BUTTON_MAIN(string value)
    {
        Called("FOLLOW_BUTTON_MAIN", value);
        Log("main_click", "main_para", EventTextCache.Joined("main_", value, "_click"));
    }

    public static void MORE_GAME()
    {
        Called("MORE_GAME");
        Log("more_game", "more_game_para", "more_game_click");
    }

    public static void SHOW_INTER_ATTRIBUTION(int value)
    {
        Called("SHOW_INTER_ATTRIBUTION", value);
        Attribution(EventTextCache.Numbered("inter_show_", value));
    }

    public static void SHOW_VIDEO_ATTRIBUTION(int value)
    {
        Called("SHOW_VIDEO_ATTRIBUTION", value);
        Attribution(EventTextCache.Numbered("video_show_", value));
    }

    public static void AF_INTERS_AD_ELIGIBLE()
    {
        Called("AF_INTERS_AD_ELIGIBLE");
        Attribution("af_inters_ad_eligible");
    }

    public static void AF_INTERS_API_CALLED()
    {
        Called("AF_INTERS_API_CALLED");
        Attribution("af_inters_api_called");
    }

    public static void AF_INTERS_DISPLAYED()
    {
        Called("AF_INTERS_DISPLAYED");
        // HasCurrent is tested before Current is read; with no world only the log line is skipped
        // and the code goes on to Attribution.
        if (World.HasCurrent) World.Current.Log.Error("==========event inter");
        Attribution("af_inters_displayed");
    }

    /// <summary>
    /// Recorded in sent under the method's name but sent as "af_rewarded_ad_eligible"; the other
    /// AF_VIDEO operations differ in the same way, so search for both spellings.
    /// </summary>
    public static void AF_VIDEO_AD_ELIGIBLE()
    {
        Called("AF_VIDEO_AD_ELIGIBLE");
        Attribution("af_rewarded_ad_eligible");
    }

    public static void AF_VIDEO_API_CALLED()
    {
        Called("AF_VIDEO_API_CALLED");
        Attribution("af_rewarded_api_called");
    }

    public static void AF_VIDEO_DISPLAYED()
    {
        Called("AF_VIDEO_DISPLAYED");
        Attribution("af_rewarded_ad_displayed");
    }

    public static void AF_LEVEL_ACHIEVED()
    {
        Called("AF_LEVEL_ACHIEVED");
        Attribution("af_level_achieved");
    }

    /// <summary>
    /// The zero prefix of a level number in event texts: "00" up to 9 (zero and negatives too),
    /// "0" from 10 to 99, nothing from 100, so that the texts sort by level.
    /// </summary>
    public static string ZeroPrefix(int level) => level <= 9 ? "00" : level <= 99 ? "0" : "";

    /// <summary>
    /// Makes the texts this level's events and the next ad counts' events will be named with, while
    /// the level loads, so that sending them in play makes none.
    /// </summary>
    public static void PrepareTexts(int level, int interShown, int videosShown)
    {
        foreach (var head in LevelTextHeads) EventTextCache.Joined("flow_", EventTextCache.Padded(head, level));
        EventTextCache.Numbered("inter_show_", (interShown / 5 + 1) * 5);
        EventTextCache.Numbered("video_show_", videosShown < 2 ? 2 : (videosShown / 5 + 1) * 5);
    }

    private static readonly string[] LevelTextHeads = ["play_level_", "win_level_", "lose_level_", "skip_level_", "hint_level_"];

    private static void Called(string name) => sent.Add(name);

    private static void Called(string name, int value) => sent.Add(name, value);

    private static void Called(string name, string value) => sent.Add(name, value);

    private static void LevelEvent(string name, string key, string text, int value)
    {
        if (!analyticsInitDone) return;
        nameTempParam = ZeroPrefix(value);
        Log(name, key, EventTextCache.Padded(text, value));
    }

    private static void Milestone(string name, int[] counts, int value)
    {
        if (analyticsInitDone && Array.IndexOf(counts, value) >= 0) Log(EventTextCache.Numbered(name, value));
    }

    private static void Log(string name)
    {
        if (analyticsInitDone && Services is { } s) s.Analytics.LogEvent(name);
    }

    private static void Log(string name, string key, string value)
    {
        if (analyticsInitDone && Services is { } s) s.Analytics.LogEvent(name, key, value);
    }

    private static void Attribution(string name)
    {
        Services?.Attribution.SendEvent(name, name, "");
    }

    /// <summary>
    /// Looked up again at each use, so events follow whichever world is current; null means there
    /// is none, and callers must check for it.
    /// </summary>
    private static PlatformServices? Services => World.HasCurrent ? World.Current.Services : null;

    /// <summary>
    /// Clears the static state that would otherwise carry over from one test to the next. Resetting
    /// _startedThisRun lets a new component's Start run the platform start-up again.
    /// </summary>
    internal static void ResetForTests()
    {
        analyticsInitDone = false;
        nameTempParam = "";
        _startedThisRun = false;
        sent.Clear();
    }
}
