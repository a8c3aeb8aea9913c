using System.Numerics;
using Reachout.Engine.Input;
using Reachout.Engine.Kits.Joystick;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Reachout.Game.audio;
using Reachout.Game.state;
using Reachout.Game.ui;

namespace Reachout.Game.level;

/// <summary>
/// The floating joystick that steers the hand: it jumps under the finger at touch-down, records the
/// finger's movement in world units since then (the hand moves by the same from where it stood),
/// and goes home at release. It also drives the face, the stretch sound and the first-touch hint.
/// Touches count only while the level is being played and touches are not stopped.
/// </summary>
public class FixedJoystick : JoystickBase
{
    public static FixedJoystick? instance;

    /// <summary>True while the joystick is held, from touch-down to release.</summary>
    public bool isUpMouse;
    public MusicController? _musiccontrol;
    public Datacontroller? dataController;
    public GameController? gameController;
    public Vector2 direction;
    public Vector2 distanceHand;
    public RectTransform? rect;
    public RectTransform? joyStick;
    public GameObject? objPlayer;

    private readonly List<Graphic> _graphics = new();

    protected override void Awake()
    {
        base.Awake();
        if (!instance.IsAlive()) instance = this;
        if (!_musiccontrol.IsAlive()) _musiccontrol = MusicController.instance;
        if (!dataController.IsAlive()) dataController = Datacontroller.instance;
        if (!joyStick.IsAlive()) joyStick = Transform as RectTransform;
        Show(false);
    }

    protected override void Update()
    {
        if (!gameController.IsAlive()) gameController = GameController.instance;
    }

    private static bool Blocked
    {
        get
        {
            var level = LevelManager.instance;
            return DataParam.isDrag || !level.IsAlive() || level._stateLevel != Statelevel.begin;
        }
    }

    public override void OnPointerDown(PointerEventData e)
    {
        if (Blocked) return;
        isUpMouse = true;
        if (_musiccontrol.IsAlive()) _musiccontrol.SoundHandStretch();
        var hand = HandControl.instance;
        if (hand.IsAlive())
        {
            var p = hand.Transform.Position;
            distanceHand = new Vector2(p.X, p.Y);
        }

        if (joyStick.IsAlive()) MoveCentreTo(joyStick, e.Position);
        Show(true);
        DragStep(e);
        if (GameController.instance.IsAlive()) GameController.instance.PlayAnimFace("khochiu", true, false);
        HideHint();
        if (hand.IsAlive()) hand.SetPivotBegin(new Vector3(e.Position, 0));
    }

    public override void OnDrag(PointerEventData e)
    {
        if (Blocked) return;
        DragStep(e);
    }

    public override void OnPointerUp(PointerEventData e)
    {
        if (Blocked) return;
        isUpMouse = false;
        GoHome();
        Show(false);
        if (GameController.instance.IsAlive()) GameController.instance.PlayAnimFace("", false, true);
    }

    /// <summary>Sends the joystick home and clears the deflection.</summary>
    public void SetUpJoystick() => GoHome();

    public void setPlayer(GameObject objPlayerPr) => objPlayer = objPlayerPr;

    private void DragStep(PointerEventData e)
    {
        var cam = Camera.Main;
        if (!cam.IsAlive() || !joyStick.IsAlive()) return;
        var finger = cam.ScreenToWorld(e.Position);
        var home = cam.ScreenToWorld(ScreenCentre(joyStick));
        direction = finger - home;
        var width = Background.IsAlive() ? Background.Size.X : 0f;
        var k = width / 10f;
        Vector2 v;
        if (direction.Length() > k) v = direction.LengthSquared() > 0 ? Vector2.Normalize(direction) : Vector2.Zero;
        else v = k > 0 ? direction / k : Vector2.Zero;
        Input = v;
        if (Handle.IsAlive()) Handle.AnchoredPosition = KnobOffset(e.Position);
        ClampByMode();
        if (HandControl.instance.IsAlive()) HandControl.instance.RotateHand(World.Current.Time.FixedDeltaTime);
    }

    private void GoHome()
    {
        if (joyStick.IsAlive() && rect.IsAlive()) MoveCentreTo(joyStick, ScreenCentre(rect));
        Input = Vector2.Zero;
        if (Handle.IsAlive()) Handle.AnchoredPosition = Vector2.Zero;
    }

    // The knob follows the finger inside the ring, so the stick is seen to lean the way the hand goes.
    private Vector2 KnobOffset(Vector2 finger)
    {
        if (!Background.IsAlive() || !Handle.IsAlive() || !joyStick!.Parent!.GameObject.ActiveInHierarchy) return Vector2.Zero;
        var scale = (joyStick.Canvas.IsAlive() ? joyStick.Canvas.ScaleFactor : 1f);
        var offset = (finger - ScreenCentre(joyStick)) / (scale > 0 ? scale : 1f);
        var reach = MathF.Max(0f, (Background.Size.X - Handle.Size.X) * 0.5f);
        return offset.Length() > reach && offset != Vector2.Zero ? Vector2.Normalize(offset) * reach : offset;
    }

    // A floating joystick shows only under the finger.
    private void Show(bool shown)
    {
        if (!joyStick.IsAlive()) return;
        _graphics.Clear();
        joyStick.GameObject.GetComponentsInChildren(_graphics, includeInactive: true);
        foreach (var g in _graphics) g.Enabled = shown;
    }

    private void HideHint()
    {
        var level = LevelManager.instance;
        if (!level.IsAlive() || !dataController.IsAlive()) return;
        if (dataController.saveData.tut <= 2)
        {
            if (level.hint.IsAlive()) level.hint.GameObject.SetActive(false);
            if (level.tut.IsAlive()) level.tut.SetActive(false);
            return;
        }

        var game = gameController.IsAlive() ? gameController : GameController.instance;
        var hintButton = game.IsAlive() ? game.btnHint : null;
        if ((!hintButton.IsAlive() || !hintButton.Interactable) && level.hint.IsAlive()) level.hint.GameObject.SetActive(false);
    }
}
