using System.Numerics;
using Reachout.Engine.Input;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;

namespace Reachout.Engine.UI;

/// <summary>
/// A pressable element: on a press it becomes the event system's selected object, tints its
/// graphic and squashes briefly; a click (press and release on it without a drag) calls OnClick.
/// Does nothing while not Interactable or inside a non-interactable canvas group. The squash runs
/// on unscaled time so buttons answer while the game is paused.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool _interactable = true;
    private float _squash = 1f;
    private bool _held;

    public UiEvent OnClick { get; } = new();

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyTint();
        }
    }

    /// <summary>The graphic tinted by the button's state; the Image on the same object by default.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalTint { get; set; } = Color.White;

    public Color PressedTint { get; set; } = new(0.85f, 0.85f, 0.85f);

    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.8f);

    /// <summary>Scale while held, 1 for no squash.</summary>
    public float PressScale { get; set; } = 0.92f;

    /// <summary>Seconds the squash takes to spring back after release.</summary>
    public float ReleaseTime { get; set; } = 0.12f;

    public bool IsInteractableNow => _interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    protected override void Awake()
    {
        if (!TargetGraphic.IsAlive()) TargetGraphic = GetComponent<Graphic>();
        ApplyTint();
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractableNow) return;
        GameObject.World.Pointer.Events.CurrentSelectedGameObject = GameObject;
        _held = true;
        _squash = PressScale;
        ApplySquash();
        ApplyTint();
    }

    public void OnPointerUp(PointerEventData e)
    {
        _held = false;
        ApplyTint();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractableNow) OnClick.Invoke();
    }

    /// <summary>Clicks the button from code, as a tap would (when interactable).</summary>
    public void Click()
    {
        if (IsInteractableNow) OnClick.Invoke();
    }

    protected internal override void Update()
    {
        if (_held || _squash >= 1f) return;
        var dt = GameObject.World.Time.UnscaledDeltaTime;
        _squash = ReleaseTime <= 0 ? 1f : MathF.Min(1f, _squash + (1f - PressScale) * dt / ReleaseTime);
        ApplySquash();
    }

    protected override void OnDisable()
    {
        _held = false;
        _squash = 1f;
        ApplySquash();
        ApplyTint();
    }

    private void ApplySquash()
    {
        if (Transform is RectTransform rt) rt.EffectScale = new Vector2(_squash, _squash);
    }

    private void ApplyTint()
    {
        if (TargetGraphic is not { } g) return;
        g.StateTint = !_interactable ? DisabledTint : _held ? PressedTint : NormalTint;
    }
}
