using Reachout.Engine.Scene;

namespace Reachout.Game.ui;

/// <summary>
/// Opens a real scene and, once its controller has settled, one of its popups: the preview scenes'
/// single object. It survives the scene load it starts and removes itself after the popup opened.
/// </summary>
public sealed class PopUpPreview : Behaviour
{
    /// <summary>Frames the opened scene runs before the popup is asked for.</summary>
    public const int SettleFrames = 5;

    public string scene = MenuScene.Name;
    public Action<UIProperties>? open;

    private int _frames;

    protected override void Start()
    {
        GameObject.DontDestroyOnLoad();
        GameObject.World.Scenes.LoadScene(scene);
    }

    protected override void Update()
    {
        if (GameObject.World.Scenes.ActiveSceneName != scene) return;
        var controller = SceneUi.Controller(GameObject.World);
        if (!controller.IsAlive() || ++_frames < SettleFrames) return;
        open?.Invoke(controller);
        Destroy(GameObject);
    }
}
