using System.Collections;
using Reachout.Engine.Physics;
using Reachout.Engine.Time;

namespace Reachout.Engine.Scene;

/// <summary>
/// A component with callbacks and routines. The lifecycle order is stated on <see cref="Component"/>.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    /// <summary>Whether this behaviour takes part in callbacks while its object is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            World.Current.OnBehaviourEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !_destroyed && GameObject.ActiveInHierarchy;

    internal override bool WantsEnable => _enabled;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }
    protected internal virtual void OnApplicationQuit() { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }

    internal override void InvokeAwake() => Awake();
    internal override void InvokeEnable() => OnEnable();
    internal override void InvokeDisable() => OnDisable();
    internal override void InvokeDestroy() => OnDestroy();
    internal void InvokeStart() => Start();

    /// <summary>Runs a routine on this behaviour: it advances at once to its first yield.</summary>
    public Routine StartCoroutine(IEnumerator routine) => World.Current.Routines.Start(this, routine);

    /// <summary>
    /// Runs a routine as above, taking again <paramref name="reuse"/> when it is an ended routine of
    /// this behaviour (its holder's own handle), so that restarting a kept routine body makes nothing new.
    /// </summary>
    public Routine StartCoroutine(IEnumerator routine, Routine? reuse) => World.Current.Routines.Start(this, routine, reuse);

    /// <summary>
    /// An ended routine of this behaviour, made ahead (while a level loads) for
    /// <see cref="StartCoroutine(IEnumerator, Routine?)"/> to take later, so the first start in play makes nothing either.
    /// </summary>
    public Routine PrepareRoutine() => new() { _owner = this };

    public void StopCoroutine(Routine? routine) => World.Current.Routines.Stop(routine);

    public void StopAllCoroutines() => World.Current.Routines.StopAll(this);
}
