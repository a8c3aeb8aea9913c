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
        if (instance == null) instance = this;
        if (_musiccontrol == null) _musiccontrol = MusicController.instance;
        if (dataController == null) dataController = Datacontroller.instance;
        joyStick ??= Transform as RectTransform;
        Show(false);
    }

    protected override void Update()
    {
        if (gameController == null) gameController = GameController.instance;
    }

    private static bool Blocked
    {
        get
        {
            var level = LevelManager.instance;
            return DataParam.isDrag || level == null || level!._stateLevel != Statelevel.begin;
        }
    }

    public override void OnPointerDown(PointerEventData e)
    {
        if (Blocked) return;
        isUpMouse = true;
        _musiccontrol?.SoundHandStretch();
        var hand = HandControl.instance;
        if (hand != null)
        {
            var p = hand!.Transform.Position;
            distanceHand = new Vector2(p.X, p.Y);
        }

        if (joyStick != null) MoveCentreTo(joyStick!, e.Position);
        Show(true);
        DragStep(e);
        GameController.instance?.PlayAnimFace("khochiu", true, false);
        HideHint();
        hand?.SetPivotBegin(new Vector3(e.Position, 0));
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
        GameController.instance?.PlayAnimFace("", false, true);
    }

    /// <summary>Sends the joystick home and clears the deflection.</summary>
    public void SetUpJoystick() => GoHome();

    public void setPlayer(GameObject objPlayerPr) => objPlayer = objPlayerPr;

    private void DragStep(PointerEventData e)
    {
        var cam = Camera.Main;
        if (cam == null || joyStick == null) return;
        var finger = cam!.ScreenToWorld(e.Position);
        var home = cam.ScreenToWorld(ScreenCentre(joyStick!));
        direction = finger - home;
        var width = Background != null ? Background!.Size.X : 0f;
        var k = width / 10f;
        Vector2 v;
        if (direction.Length() > k) v = direction.LengthSquared() > 0 ? Vector2.Normalize(direction) : Vector2.Zero;
        else v = k > 0 ? direction / k : Vector2.Zero;
        Input = v;
        if (Handle != null) Handle!.AnchoredPosition = KnobOffset(e.Position);
        ClampByMode();
        HandControl.instance?.RotateHand(World.Current.Time.FixedDeltaTime);
    }

    private void GoHome()
    {
        if (joyStick != null && rect != null) MoveCentreTo(joyStick!, ScreenCentre(rect!));
        Input = Vector2.Zero;
        if (Handle != null) Handle!.AnchoredPosition = Vector2.Zero;
    }

    // The knob follows the finger inside the ring, so the stick is seen to lean the way the hand goes.
    private Vector2 KnobOffset(Vector2 finger)
    {
        if (Background == null || Handle == null || !joyStick!.Parent!.GameObject.ActiveInHierarchy) return Vector2.Zero;
        var scale = joyStick.Canvas?.ScaleFactor ?? 1f;
        var offset = (finger - ScreenCentre(joyStick)) / (scale > 0 ? scale : 1f);
        var reach = MathF.Max(0f, (Background!.Size.X - Handle!.Size.X) * 0.5f);
        return offset.Length() > reach && offset != Vector2.Zero ? Vector2.Normalize(offset) * reach : offset;
    }

    // A floating joystick shows only under the finger.
    private void Show(bool shown)
    {
        if (joyStick == null) return;
        _graphics.Clear();
        joyStick!.GameObject.GetComponentsInChildren(_graphics, includeInactive: true);
        foreach (var g in _graphics) g.Enabled = shown;
    }

    private void HideHint()
    {
        var level = LevelManager.instance;
        if (level == null || dataController == null) return;
        if (dataController!.saveData.tut <= 2)
        {
            level!.hint?.GameObject.SetActive(false);
            level.tut?.SetActive(false);
            return;
        }

        var game = gameController != null ? gameController : GameController.instance;
        var hintButton = game?.btnHint;
        if (hintButton == null || !hintButton!.Interactable) level!.hint?.GameObject.SetActive(false);
    }
}
