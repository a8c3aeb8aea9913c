namespace Reachout.Engine.Scene;

/// <summary>
/// A part attached to a <see cref="GameObject"/>.
/// Lifecycle, per frame in this order (see <see cref="World.Step"/>): platform reports, pointer
/// events, fixed steps (each: FixedUpdate, physics step, contact callbacks), Update, routines,
/// LateUpdate, end-of-frame routines, deferred destroys, then a pending scene switch (whose
/// behaviours then start at once, so the frame drawn after it shows the scene started).
/// Awake runs when the component's object is first active in the hierarchy (for trees built by a
/// scene or resource builder: after the whole tree is built); OnEnable after it and whenever the
/// behaviour becomes active and enabled again; Start once, before the first fixed step or Update
/// that the behaviour takes part in; OnDisable when it stops being active and enabled; OnDestroy
/// when it is destroyed, if it had woken. Inactive objects get no callbacks.
/// </summary>
public abstract class Component : EngineObject
{
    internal bool _awoken;
    internal bool _started;
    internal bool _live; // OnEnable delivered and OnDisable not yet
    internal bool _startQueued;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public string Name { get => GameObject.Name; set => GameObject.Name = value; }

    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }

    public bool CompareTag(string t) => GameObject.Tag == t;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    internal virtual bool WantsEnable => true;

    internal virtual void InvokeAwake() { }
    internal virtual void InvokeEnable() { }
    internal virtual void InvokeDisable() { }
    internal virtual void InvokeDestroy() { }
}
