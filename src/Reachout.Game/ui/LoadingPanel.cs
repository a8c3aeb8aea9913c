using System.Collections;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Reachout.Game.ads;
using Reachout.Game.audio;
using Reachout.Game.state;

namespace Reachout.Game.ui;

/// <summary>
/// A loading bar that loads the scene <see cref="scenes"/> once it is first shown. The bar fills in
/// 1.5 s whatever the real progress and the scene appears once both are done. The first panel of a
/// run also sets the level to resume at, and the first scene change it allows may show an app-open ad.
/// </summary>
public class LoadingPanel : Behaviour
{
    /// <summary>Seconds the bar takes from empty to full.</summary>
    public const float FillSeconds = 1.5f;

    /// <summary>An app-open ad has been asked for in this run.</summary>
    public static bool showOpenAds;

    public Image? fillImage;
    public AsyncOperation? currentLoadingOperation;
    public string scenes = "Taptoplay";
    public Text? txtProcess;
    public Datacontroller? dataController;
    public MusicController? musicController;

    protected override void Start()
    {
        if (!DataParam.opengamebegin) StartOfRun();
        var world = GameObject.World;
        if (!world.Scenes.Has(scenes))
        {
            world.Log.Error($"no scene named \"{scenes}\" to load");
            return;
        }
        currentLoadingOperation = world.Scenes.LoadSceneAsync(scenes);
        currentLoadingOperation.AllowSceneActivation = false;
        StartCoroutine(Loading());
    }

    /// <summary>Resumes at the highest level reached (the last level once all are done) and starts the menu music.</summary>
    private void StartOfRun()
    {
        musicController = MusicController.instance;
        DataParam.opengamebegin = true;
        dataController = Datacontroller.instance;
        if (dataController.IsAlive())
        {
            var save = dataController.saveData;
            var maxCount = dataController.levelData.maxCount;
            if (save.hightestLevel > maxCount) save.hightestLevel = maxCount;
            save.currentLevel = save.hightestLevel >= maxCount ? save.hightestLevel - 1 : save.hightestLevel;
            // No levels at all would leave -1: play the first slot rather than an index before it.
            if (save.currentLevel < 0) save.currentLevel = 0;
        }
        if (musicController.IsAlive()) musicController.PlaySoundBG(true, 0);
    }

    private IEnumerator Loading()
    {
        yield return null;
        var op = currentLoadingOperation!;
        while (!op.IsDone)
        {
            var fill = fillImage.IsAlive() ? fillImage.FillAmount : 1f;
            fill = MathF.Min(1f, fill + GameObject.World.Time.DeltaTime / FillSeconds);
            if (fillImage.IsAlive()) fillImage.FillAmount = fill;
            if (txtProcess.IsAlive()) txtProcess.Content = Percent(fill);
            if (op.Progress >= 0.9f && fill >= 1f && !op.AllowSceneActivation && DataParam.loadUIDone)
            {
                op.AllowSceneActivation = true;
                if (!showOpenAds)
                {
                    if (AdsController.instance.IsAlive()) AdsController.instance.ShowAdIfAvailable();
                    showOpenAds = true;
                }
            }
            yield return null;
        }
    }

    /// <summary>The fill as a whole percentage (halves to the even neighbour) followed by " %".</summary>
    public static string Percent(float fill) =>
        ((int)Math.Round(fill * 100f, MidpointRounding.ToEven)).ToString(System.Globalization.CultureInfo.InvariantCulture) + " %";
}
