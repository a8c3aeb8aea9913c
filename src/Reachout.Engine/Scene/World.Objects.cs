/*
 * Runs the life cycle of objects and components and answers lookups over the tree. Components
 * enter through OnComponentAdded; Wake, Enable and Disable then move them along by the _awoken and
 * _live flags, and RefreshActivation pushes a changed active state down the tree through the same
 * methods. Destroy only queues, and FlushDestroys, which Step calls after the end-of-frame
 * routines, tears the queue down through DestroyNow. Enabled behaviours wait in _pendingStart
 * until RunPendingStarts.
 */
namespace Reachout.Engine.Scene;

public sealed partial class World
{
    internal void RegisterRoot(GameObject go) => _roots.Add(go.Transform);

    internal void UnregisterRoot(GameObject go) => _roots.Remove(go.Transform);

    internal void NotifyLayerChanged(GameObject go) => Physics.OnLayerChanged(go);

    internal void OnComponentAdded(Component c)
    {
        if (c is Behaviour b) _behaviours.Add(b);
        if (c is Reachout.Engine.Physics.Collider2D or Reachout.Engine.Physics.Rigidbody2D) Physics.OnComponentAdded(c);
        // During a Build the component waits for FlushAwake. Outside one, a component on an
        // inactive object is not queued: Propagate wakes it when the object becomes active.
        if (_buildDepth > 0) _pendingAwake.Add(c);
        else if (c.GameObject.ActiveInHierarchy) Wake(c);
    }

    private void Wake(Component c)
    {
        // The flag is set before the callback, so a Wake nested inside Awake cannot run it twice.
        if (!c._awoken)
        {
            c._awoken = true;
            c.InvokeAwake();
        }
        // Checked after Awake, which may itself have destroyed, disabled or enabled the component.
        // A component that does not want enabling still gets its Awake.
        if (!c._destroyed && !c._live && c.WantsEnable && c.GameObject.ActiveInHierarchy) Enable(c);
    }

    private void Enable(Component c)
    {
        c._live = true;
        c.InvokeEnable();
        // Toggling before Start queues the behaviour once. RunPendingStarts clears _startQueued
        // even when it skips an inactive behaviour, so the next Enable queues it again.
        if (c is Behaviour b && !b._started && !b._startQueued)
        {
            b._startQueued = true;
            _pendingStart.Add(b);
        }
    }

    private void Disable(Component c)
    {
        c._live = false;
        c.InvokeDisable();
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        // Before Awake there is nothing to deliver, as Wake reads WantsEnable itself.
        if (!b._awoken || b._destroyed) return;
        var shouldLive = b.WantsEnable && b.GameObject.ActiveInHierarchy;
        if (shouldLive && !b._live) Enable(b);
        else if (!shouldLive && b._live) Disable(b);
    }

    /// <summary>Recomputes active-in-hierarchy below this object and delivers Awake, OnEnable and OnDisable.</summary>
    internal void RefreshActivation(GameObject go)
    {
        var parent = go.Transform.Parent;
        // A root counts as having an active parent, so its own ActiveSelf decides.
        var active = go.ActiveSelf && (!parent.IsAlive() || parent.GameObject._activeInHierarchy);
        Propagate(go, active);
    }

    private void Propagate(GameObject go, bool active)
    {
        var was = go._activeInHierarchy;
        go._activeInHierarchy = active;
        if (was != active)
        {
            var comps = go._components;
            // Callbacks may add components, so the loop goes by index and reads Count afresh on
            // each pass.
            for (var i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (c._destroyed) continue;
                if (active)
                {
                    if (_buildDepth > 0 && !c._awoken) continue; // woken when the build ends
                    Wake(c);
                }
                else if (c._live) Disable(c);
            }
            if (!active) Routines.StopAllOf(go);
            Physics.OnActiveChanged(go);
        }
        var children = go.Transform._children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            // With the parent turning active, a child whose ActiveSelf is false still gets false,
            // so its subtree stays unchanged and hears nothing.
            Propagate(child, active && child.ActiveSelf);
        }
    }

    internal void Destroy(EngineObject o)
    {
        if (o._destroyPending) return;
        o._destroyPending = true;
        _pendingDestroy.Add(o);
    }

    internal void DestroyNow(EngineObject o)
    {
        switch (o)
        {
            case GameObject go:
                DestroyTree(go);
                // Only the top object is unlinked; its descendants stay linked inside the
                // destroyed tree.
                if (go.Transform.Parent.IsAlive(out var p)) p._children.Remove(go.Transform);
                else UnregisterRoot(go);
                break;
            case Transform:
                throw new InvalidOperationException("destroy the game object, not its transform");
            case Component c:
                DestroyComponent(c);
                c.GameObject._components.Remove(c);
                break;
        }
    }

    private void DestroyTree(GameObject go)
    {
        if (go._destroyed) return;
        var children = go.Transform._children;
        // Children go first, so their OnDestroy runs while the parent's components are still
        // intact.
        for (var i = children.Count - 1; i >= 0; i--) DestroyTree(children[i].GameObject);
        var comps = go._components;
        for (var i = 0; i < comps.Count; i++) DestroyComponent(comps[i]);
        Routines.StopAllOf(go);
        go._activeInHierarchy = false;
        go._destroyed = true;
    }

    private void DestroyComponent(Component c)
    {
        if (c._destroyed) return;
        // OnDisable comes before OnDestroy, and a component that never awoke gets neither.
        // _destroyed is set only after both callbacks.
        if (c._live) Disable(c);
        if (c._awoken) c.InvokeDestroy();
        c._destroyed = true;
        if (c is Behaviour b) Routines.StopAll(b);
        if (c is Reachout.Engine.Physics.Collider2D or Reachout.Engine.Physics.Rigidbody2D) Physics.OnComponentRemoved(c);
    }

    private static readonly Predicate<Behaviour> IsDestroyed = static b => b._destroyed;

    private void FlushDestroys()
    {
        // Destroying may queue more destroys (OnDestroy handlers); take them in the same frame.
        for (var i = 0; i < _pendingDestroy.Count; i++)
        {
            var o = _pendingDestroy[i];
            // It may already be gone with a parent queued earlier.
            if (!o._destroyed) DestroyNow(o);
        }
        _pendingDestroy.Clear();
        // Teardown leaves destroyed behaviours in _behaviours, so the indexes of a running Step
        // loop do not shift; they are dropped here in one pass.
        _behaviours.RemoveAll(IsDestroyed);
    }

    /// <summary>Destroys every root that is not marked to survive scene loads, at once.</summary>
    internal void DestroySceneObjects()
    {
        for (var i = _roots.Count - 1; i >= 0; i--)
        {
            // OnDestroy may remove other roots too. If destroying index 4 of five roots leaves
            // two, indexes 3 and 2 are skipped and the loop resumes at 1.
            if (i >= _roots.Count) continue;
            var go = _roots[i].GameObject;
            if (!go._survivesSceneLoad) DestroyNow(go);
        }
        _behaviours.RemoveAll(IsDestroyed);
    }

    internal GameObject? FindByName(string name)
    {
        foreach (var r in _roots)
            if (FindIn(r.GameObject, name, null).IsAlive(out var found)) return found;
        return null;
    }

    internal GameObject? FindByTag(string tag)
    {
        foreach (var r in _roots)
            if (FindIn(r.GameObject, null, tag).IsAlive(out var found)) return found;
        return null;
    }

    private static GameObject? FindIn(GameObject go, string? name, string? tag)
    {
        // Depth first, parent before children; an inactive object ends its branch. A null name or
        // tag matches anything.
        if (!go.ActiveInHierarchy) return null;
        if ((name is null || go.Name == name) && (tag is null || go.Tag == tag)) return go;
        foreach (var c in go.Transform._children)
            if (FindIn(c.GameObject, name, tag).IsAlive(out var found)) return found;
        return null;
    }

    /// <summary>Every live, active behaviour of type T, in creation order.</summary>
    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        // Matches are appended; what the caller's list already holds stays.
        foreach (var b in _behaviours)
            if (b is T t && !b._destroyed && (includeInactive || b.IsActiveAndEnabled)) results.Add(t);
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var b in _behaviours)
            if (b is T t && !b._destroyed && (includeInactive || b.IsActiveAndEnabled)) return t;
        return null;
    }

    public void FindGameObjectsWithTag(string tag, List<GameObject> results)
    {
        foreach (var r in _roots) CollectTag(r.GameObject, tag, results);
    }

    private static void CollectTag(GameObject go, string tag, List<GameObject> results)
    {
        if (!go.ActiveInHierarchy) return;
        if (go.Tag == tag) results.Add(go);
        foreach (var c in go.Transform._children) CollectTag(c.GameObject, tag, results);
    }
}
