using Reachout.Engine.Scene;
using System.Collections;
using Reachout.Engine.Time;
using Reachout.Game.analytics;
using Reachout.Game.state;

namespace Reachout.Game.ads;

// Rewarded videos: the reward runs 0.1 s of real time after the video closes, only if it was earned.
public sealed partial class AdsController
{
    private static readonly WaitForSecondsRealtime RewardDelay = new(0.1f);

    /// <summary>Whether a rewarded video has loaded and would play now.</summary>
    public bool IsVideoReady => Mediation.IsRewardedReady(videoId);

    /// <summary>
    /// Shows a rewarded video for the placement <paramref name="name"/>; <paramref name="_ac"/>
    /// runs after it closes if the viewer earned the reward. With no video ready it only asks for one.
    /// </summary>
    public void ShowVideo(Action _ac, string name)
    {
        if (!Mediation.IsRewardedReady(videoId))
        {
            RequestVideo();
            return;
        }
        doneWatchAds = false;
        acreward = _ac;
        nameEventVideo = name;
        Mediation.ShowRewarded(videoId);
        World.Time.TimeScale = 0f;
        if (soundController.IsAlive())
        {
            soundController.MuteAllMusic();
            soundController.MuteAllSound();
        }
        EventController.AF_VIDEO_AD_ELIGIBLE();
    }

    public void RequestVideo() => Mediation.LoadRewarded(videoId);

    private void OnRewardedLoaded(string adUnitId)
    {
        Log.Error("========= video load sucess");
        retryAttemptVideo = 0;
        EventController.AF_VIDEO_API_CALLED();
    }

    private void OnRewardedLoadFailed(string adUnitId, int errorCode) => Log.Error("========= video load false");

    private void OnRewardedDisplayed(string adUnitId) => EventController.AF_VIDEO_DISPLAYED();

    private void OnRewardReceived(string adUnitId, string label, int amount) => doneWatchAds = true;

    private void OnRewardedHidden(string adUnitId)
    {
        RestoreAudioSettings();
        StartCoroutine(delayAction());
    }

    private void OnRewardedDisplayFailed(string adUnitId, int errorCode)
    {
        World.Time.TimeScale = 1f;
        RestoreAudioSettings();
    }

    /// <summary>Waits 0.1 s of real time (game time is still frozen), pays an earned reward, then asks for the next video.</summary>
    public IEnumerator delayAction()
    {
        yield return RewardDelay;
        FinishVideo();
    }

    /// <summary>The shown video is watched to its end and closed: its reward is paid now, without the real-time wait.</summary>
    internal void CompleteVideo()
    {
        doneWatchAds = true;
        RestoreAudioSettings();
        FinishVideo();
    }

    private void FinishVideo()
    {
        if (doneWatchAds)
        {
            acreward?.Invoke();
            var name = nameEventVideo ?? "";
            EventController.SUM_VIDEO_SHOW_NAME(name);
            if (name.Contains("skip", StringComparison.Ordinal)) EventController.SKIP_LEVEL_NAME(DataParam.levelHintOrSkip);
            else if (name == "hint") EventController.HINT_LEVEL_NAME(DataParam.levelHintOrSkip);
            DataParam.countShowVideo += 1;
            EventController.AB_VIDEO(DataParam.countShowVideo);
            if (DataParam.countShowVideo % 5 == 0 || DataParam.countShowVideo == 2)
                EventController.SHOW_VIDEO_ATTRIBUTION(DataParam.countShowVideo);
        }
        RequestVideo();
        acreward = null;
        doneWatchAds = false;
        World.Time.TimeScale = 1f;
    }
}
