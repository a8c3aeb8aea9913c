using Reachout.Engine.Scene;

namespace Reachout.Game.ui;

/// <summary>A loading bar that loads the scene <see cref="scenes"/> once shown. (The menu's issue completes it.)</summary>
public class LoadingPanel : Behaviour
{
    public string scenes = "Taptoplay";
    public AsyncOperation? currentLoadingOperation;

    protected override void Start()
    {
        var world = GameObject.World;
        if (!world.Scenes.Has(scenes))
        {
            world.Log.Error($"no scene named \"{scenes}\" to load");
            return;
        }
        currentLoadingOperation = world.Scenes.LoadSceneAsync(scenes);
    }
}
