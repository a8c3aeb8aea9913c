using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;

namespace Reachout.Engine.Animation;

/// <summary>
/// A skeleton on its object: each bone is a child object (nested as the bones are) and each slot a
/// child of its bone with a <see cref="SpriteRenderer"/>, so the drawer draws the attachments like
/// any sprite and other objects can hang under a bone. Slots stack in draw order by a small depth
/// step. It plays by itself with the world's game time while AutoUpdate is set; an owner that drives
/// it clears AutoUpdate and calls <see cref="Update(float)"/>.
/// </summary>
public sealed class SkeletonAnimation : Behaviour, ISpritesShown
{
    /// <summary>Depth between two slots: later slots sit nearer the camera.</summary>
    public const float SlotDepthStep = 0.001f;

    private Transform[] _boneObjects = [];
    private SpriteRenderer[] _renderers = [];
    private string?[] _shownSprite = [];
    private int _sortingOrder;
    private string _sortingLayer = SortingLayers.Default;

    public SkeletonData? Data { get; private set; }

    public Skeleton Skeleton { get; private set; } = null!;

    public AnimationState AnimationState { get; private set; } = null!;

    public bool AutoUpdate { get; set; } = true;

    public bool IsInitialized => Data is not null;

    /// <summary>Sorting order given to every slot's renderer.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set { _sortingOrder = value; for (var i = 0; i < _renderers.Length; i++) _renderers[i].SortingOrder = value; }
    }

    public string SortingLayerName
    {
        get => _sortingLayer;
        set { _sortingLayer = value; for (var i = 0; i < _renderers.Length; i++) _renderers[i].SortingLayerName = value; }
    }

    /// <summary>Name of the skin in use; setting it dresses the skeleton (ArgumentException for an unknown name).</summary>
    public string Skin
    {
        get => Skeleton.Skin.Name;
        set => SetSkin(value);
    }

    public string? CurrentAnimationName => AnimationState.CurrentAnimationName;

    /// <summary>Builds the bone and slot objects for data under this object and shows the setup pose.</summary>
    public void Initialize(SkeletonData data)
    {
        if (Data is not null) throw new InvalidOperationException($"skeleton \"{Data.Name}\" is already built on {GameObject.Name}");
        Data = data;
        Skeleton = new Skeleton(data);
        AnimationState = new AnimationState(data);
        _boneObjects = new Transform[data.Bones.Count];
        for (var i = 0; i < _boneObjects.Length; i++)
        {
            var b = data.Bones[i];
            var go = new GameObject(b.Name);
            go.Transform.SetParent(b.Parent < 0 ? Transform : _boneObjects[b.Parent], false);
            _boneObjects[i] = go.Transform;
        }
        _renderers = new SpriteRenderer[data.Slots.Count];
        _shownSprite = new string?[data.Slots.Count];
        for (var i = 0; i < _renderers.Length; i++)
        {
            var s = data.Slots[i];
            var go = new GameObject(s.Name);
            go.Transform.SetParent(_boneObjects[s.Bone], false);
            go.Transform.LocalPosition = new Vector3(s.Offset, -(i + 1) * SlotDepthStep);
            var r = go.AddComponent<SpriteRenderer>();
            r.SortingOrder = _sortingOrder;
            r.SortingLayerName = _sortingLayer;
            r.Visible = false;
            _renderers[i] = r;
        }
        Refresh();
    }

    /// <summary>Plays the clip of that name on track 0 from its start (see <see cref="Animation.AnimationState.SetAnimation"/>).</summary>
    public TrackEntry SetAnimation(string name, bool loop) => AnimationState.SetAnimation(0, name, loop);

    public void SetSkin(string name)
    {
        Skeleton.SetSkin(name);
        SyncSlots();
    }

    /// <summary>Puts bones and slots back to the setup pose and shows it (until the next update).</summary>
    public void SetToSetupPose()
    {
        Skeleton.SetToSetupPose();
        Sync();
    }

    /// <summary>Puts the slots back to the setup pose and applies the current clip again.</summary>
    public void SetSlotsToSetupPose()
    {
        Skeleton.SetSlotsToSetupPose();
        Refresh();
    }

    /// <summary>Advances the animation by deltaTime seconds of game time, poses the skeleton and shows it.</summary>
    public void Update(float deltaTime)
    {
        if (Data is null) return;
        AnimationState.Update(deltaTime);
        Refresh();
    }

    /// <summary>Applies the current clip at its current time and shows the pose.</summary>
    public void Refresh()
    {
        if (Data is null) return;
        AnimationState.Apply(Skeleton);
        Sync();
    }

    /// <summary>The object of a bone, to hang other objects on; null when there is no such bone.</summary>
    public Transform? FindBoneObject(string name)
    {
        var b = Data?.FindBone(name);
        return b is null ? null : _boneObjects[b.Index];
    }

    /// <summary>The renderer of a slot; null when there is no such slot.</summary>
    public SpriteRenderer? FindSlotRenderer(string name)
    {
        var s = Data?.FindSlot(name);
        return s is null ? null : _renderers[s.Index];
    }

    protected internal override void Update()
    {
        if (AutoUpdate) Update(GameObject.World.Time.DeltaTime);
    }

    private void Sync()
    {
        var bones = Skeleton.Bones;
        for (var i = 0; i < _boneObjects.Length; i++)
        {
            var b = bones[i];
            var t = _boneObjects[i];
            t.LocalPosition = new Vector3(b.Position, 0);
            t.LocalRotation = b.Rotation;
            t.LocalScale = new Vector3(b.Scale, 1);
        }
        SyncSlots();
    }

    /// <summary>The sprites of every attachment its slots start with or its clips switch to, in the skin in use.</summary>
    public void AddSpritesShown(List<Sprite> sprites)
    {
        if (Data is null) return;
        var library = GameObject.World.Renderers.Sprites;
        void Add(int slot, string? attachment)
        {
            if (attachment is not null && library.TryGet(Skeleton.ResolveSprite(slot, attachment), out var sprite)) sprites.Add(sprite);
        }
        for (var i = 0; i < Data.Slots.Count; i++) Add(i, Data.Slots[i].Attachment);
        foreach (var clip in Data.Clips)
            foreach (var timeline in clip.Timelines)
                if (timeline.Kind == TimelineKind.Attachment)
                    foreach (var key in timeline.Keys) Add(timeline.Target, key.Attachment);
    }

    private void SyncSlots()
    {
        var slots = Skeleton.Slots;
        var library = GameObject.World.Renderers.Sprites;
        for (var i = 0; i < _renderers.Length; i++)
        {
            var r = _renderers[i];
            r.Color = Skeleton.Color * slots[i].Color;
            var name = Skeleton.ResolveSprite(i);
            // Names come from the data, so the same string usually means the same sprite: look up only on change.
            if (!ReferenceEquals(name, _shownSprite[i]) || (name is not null && r.Sprite is null))
            {
                _shownSprite[i] = name;
                r.Sprite = name is not null && library.TryGet(name, out var sprite) ? sprite : null;
            }
            r.Visible = r.Sprite is not null;
        }
    }
}
