using System.Numerics;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Reachout.Game.audio;
using Reachout.Game.state;

namespace Reachout.Game.ui;

/// <summary>
/// Base of every popup: it fills the popup layer, is open exactly while its root object is active,
/// and can register its coin display with the coin-change notification.
/// </summary>
public class PopUpProperties : Behaviour
{
    public Vector2 scale = new(1.005f, 1.005f);
    public RectTransform rect = null!;
    public Datacontroller? dataController;
    public MusicController? soundController;

    public bool IsOpen => GameObject.ActiveSelf;

    public virtual void OpenMe() => GameObject.SetActive(true);

    public virtual void OpenMe(string desText) => OpenMe();

    public virtual void OpenMe(int index) => OpenMe();

    /// <summary>End-of-animation events of popup layouts close the popup.</summary>
    public virtual void EndEvent() => CloseMe();

    public virtual void CloseMe() => GameObject.SetActive(false);

    public virtual void DisplayCoinText() { }

    /// <summary>Stretches the popup over the popup layer and takes the singletons.</summary>
    public void SetRect()
    {
        if (!rect.IsAlive()) rect = (Transform as RectTransform)!;
        if (rect.IsAlive())
        {
            // The depth scale is 0 on purpose: popups are flat.
            rect.LocalScale = new Vector3(scale.X, scale.Y, 0);
            rect.OffsetMin = Vector2.Zero;
            rect.OffsetMax = Vector2.Zero;
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.LocalPosition = Vector3.Zero;
        }
        dataController = Datacontroller.instance;
        soundController = MusicController.instance;
    }

    public void ActiveActionDisplayCoin() => DataParam.AddCoinDisplay(_coinDisplay);

    /// <summary>Removes the most recent registration of this popup's coin display, if any.</summary>
    public void DisActionDisplayCoin() => DataParam.RemoveCoinDisplay(_coinDisplay);

    // This screen's coin display as a delegate, made with it, so that adding it in play makes nothing new.
    private readonly Action _coinDisplay;

    protected PopUpProperties() => _coinDisplay = DisplayCoinText;

    protected override void OnDestroy() => DataParam.ForgetCoinDisplays(this);
}
