/*
 * Ties a list of components to a transform and to the world that was current at construction. A
 * new object registers as a root, and Transform.SetParent later moves it within the tree. Changes
 * to layer, activation and components are stored here first and then reported to that same world,
 * while the static finds ask whichever world is current at the call. Component lookups scan the
 * object's own list and walk the tree through the transforms, passing over destroyed components.
 */
namespace Reachout.Engine.Scene;

/// <summary>
/// A node of the object tree: a name, a tag, a layer (0..31), an active flag and components.
/// Created in <see cref="World.Current"/> as a root of the active scene.
/// </summary>
public sealed class GameObject : EngineObject
{
    /// <summary>
    /// Kept in the order added, with the transform first, so a lookup that matches several
    /// components returns the earliest.
    /// </summary>
    internal readonly List<Component> _components = new(4);
    internal readonly World _world;
    private bool _activeSelf = true;
    /// <summary>
    /// Starts true because a new object is an active root; ActiveInHierarchy also requires that the
    /// object is not destroyed.
    /// </summary>
    internal bool _activeInHierarchy = true;
    internal bool _survivesSceneLoad;
    private int _layer;

    public GameObject(string name = "GameObject") : this(name, new Transform()) { }

    /// <summary>
    /// The transform is linked and listed before RegisterRoot, so the world receives an object
    /// whose Transform is already usable. It bypasses AttachComponent, so OnComponentAdded is not
    /// called for it.
    /// </summary>
    private GameObject(string name, Transform transform)
    {
        _world = World.Current;
        Name = name;
        Transform = transform;
        transform.GameObject = this;
        _components.Add(transform);
        _world.RegisterRoot(this);
    }

    /// <summary>Creates an object whose transform is of the given kind (for example a rectangle transform).</summary>
    public static GameObject Create<TTransform>(string name) where TTransform : Transform, new() =>
        new(name, new TTransform());

    public string Name { get; set; }

    /// <summary>A label the game matches on ("Untagged" by default).</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics and rendering layer, 0..31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            // The unsigned cast checks both ends at once: -1 becomes 4294967295, which is above 31
            // and is rejected.
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), "layers are 0..31");
            if (_layer == value) return;
            _layer = value;
            _world.NotifyLayerChanged(this);
        }
    }

    public Transform Transform { get; }

    public World World => _world;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy && !_destroyed;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>
    /// Sets only this object's own flag; under an inactive parent, ActiveSelf can be true while
    /// ActiveInHierarchy is false.
    /// </summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        _world.RefreshActivation(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AttachComponent(c);
        return c;
    }

    /// <summary>
    /// The owner and list entry are set before the world is told, so anything it triggers can
    /// already use the component's GameObject and find it by lookup.
    /// </summary>
    internal void AttachComponent(Component c)
    {
        if (_destroyed) throw new InvalidOperationException($"cannot add a component to destroyed object \"{Name}\"");
        c.GameObject = this;
        _components.Add(c);
        _world.OnComponentAdded(c);
    }

    public T? GetComponent<T>() where T : class
    {
        var list = _components;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is T t && !list[i]._destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// Appends without clearing, which lets GetComponentsInChildren gather a whole subtree into one
    /// list; a caller reusing a list must clear it first.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i]._destroyed) results.Add(t);
    }

    /// <summary>
    /// Depth first, starting with this object: a match deep under the first child wins over one on
    /// the second child. Unless includeInactive is set, an inactive object ends the search of its
    /// whole branch.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = Transform._children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        var children = Transform._children;
        for (var i = 0; i < children.Count; i++)
            children[i].GameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>
    /// Starts at this object itself and climbs to the root, ignoring whether the objects are
    /// active.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t.IsAlive(); t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Keeps this object's root alive across scene loads.</summary>
    public void DontDestroyOnLoad() => Transform.Root.GameObject._survivesSceneLoad = true;

    /// <summary>The first active object with this name, searching every root and its subtree.</summary>
    public static GameObject? Find(string name) => World.Current.FindByName(name);

    public static GameObject? FindWithTag(string tag) => World.Current.FindByTag(tag);

    public override string ToString() => $"GameObject({Name})";
}
