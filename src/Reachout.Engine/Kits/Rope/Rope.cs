using System.Numerics;
using Reachout.Engine.Physics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;

namespace Reachout.Engine.Kits.Rope;

/// <summary>
/// An elastic rope in the scene from an anchor object to an end object. Each physics step it follows
/// both objects, bending around solid colliders (<see cref="ColliderObstacleSource"/>) and letting go
/// when it straightens; it is cut into pieces no longer than <see cref="PieceLength"/>, at most
/// <see cref="MaxPieceCount"/>, each a child object (all made as the rope starts; a piece taken off is kept inactive for the next); a run
/// that begins to meet a hazard is reported once; it is drawn as one line with round joints.
/// The first piece, made when the rope starts, is the rope's own and is not reported as created.
/// </summary>
public sealed class Rope : Behaviour
{
    /// <summary>Layer 2, "Ignore Raycast": where the rope's pieces go unless another layer is named.</summary>
    public const int DefaultIgnoreLayer = 2;

    private readonly List<RopePiece> _desired = new();
    private readonly List<Slot> _pieces = new();
    private readonly Stack<Slot> _spareSlots = new();
    // Pieces not in the chain, kept inactive for the next piece: made as the rope starts, so the arm
    // growing and shrinking all through a level makes no new objects.
    private readonly Stack<GameObject> _sparePieces = new();
    // Room for a line with this many bends is made while the level starts.
    private const int BendsRoomedAtStart = 62;
    private Vector2[] _linePoints = new Vector2[BendsRoomedAtStart + 2];
    private ColliderObstacleSource? _source;
    private LineRenderer? _line;
    private RopePath? _path;
    private RopeObstacle? _lastHazard;
    private string? _ignoreLayerName;
    private int _ignoreLayer = DefaultIgnoreLayer;
    private int _maxPieceCount = 120;
    private float _pieceLength = 0.25f;

    /// <summary>The fixed end (at the character).</summary>
    public Transform? Anchor { get; set; }

    /// <summary>The free end (the hand).</summary>
    public Transform? EndObject { get; set; }

    /// <summary>Told of pieces made and destroyed and of hazards met.</summary>
    public IRopeListener? Listener { get; set; }

    /// <summary>The longest piece in world units (positive); read when the rope starts.</summary>
    public float PieceLength
    {
        get => _pieceLength;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), $"piece length must be positive, got {value}");
            _pieceLength = value;
        }
    }

    /// <summary>The most pieces the rope is cut into (at least 1); read when the rope starts.</summary>
    public int MaxPieceCount
    {
        get => _maxPieceCount;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), $"a rope needs at least one piece, got {value}");
            _maxPieceCount = value;
        }
    }

    /// <summary>How far outside a corner the rope bends, in world units (about half its width).</summary>
    public float Margin { get; set; } = 0.05f;

    /// <summary>Objects with this tag are never bent around; meeting one is reported.</summary>
    public string? HazardTag { get; set; }

    /// <summary>
    /// The layer the rope ignores and puts its pieces on, by name. Missing, "Default" or a name no
    /// layer has: layer 2 ("Ignore Raycast").
    /// </summary>
    public string? IgnoreLayerName
    {
        get => _ignoreLayerName;
        set
        {
            _ignoreLayerName = value;
            var layer = LayerMask.NameToLayer(value);
            _ignoreLayer = layer <= 0 ? DefaultIgnoreLayer : layer;
            if (_source is not null) _source.IgnoreLayer = _ignoreLayer;
        }
    }

    public int IgnoreLayer => _ignoreLayer;

    /// <summary>The drawn arm: the line renderer on the rope's object, made on first use if none is there.</summary>
    public LineRenderer Line
    {
        get
        {
            if (_line.IsAlive()) return _line;
            _line = GetComponent<LineRenderer>() ?? GameObject.AddComponent<LineRenderer>();
            _line.RoundJoints = true;
            _line.UseWorldSpace = true;
            // A rope of its own colour: the shared default material must not be tinted by one rope.
            if (ReferenceEquals(_line.Material, Material.Default)) _line.Material = new Material("Rope");
            return _line;
        }
    }

    /// <summary>The pieces now in the chain.</summary>
    public int PieceCount => _pieces.Count;

    /// <summary>The geometry, once the rope has started.</summary>
    public RopePath? Path => _path;

    public GameObject GetPiece(int index) => _pieces[index].Object;

    protected override void Awake() => _ = Line;

    protected override void Start() => EnsureStarted();

    protected internal override void FixedUpdate() => Step();

    /// <summary>Starts the rope now if it has not started (it starts by itself before its first step).</summary>
    public void EnsureStarted()
    {
        if (_path is not null || !Anchor.IsAlive() || !EndObject.IsAlive()) return;
        _source = new ColliderObstacleSource(GameObject.World.Physics)
        {
            IgnoreLayer = _ignoreLayer,
            HazardTag = HazardTag,
            ExcludeA = Anchor,
            ExcludeB = EndObject,
        };
        _path = new RopePath(_source, Flat(Anchor.Position), Flat(EndObject.Position), Margin, _pieceLength, _maxPieceCount);
        _source.Prepare();
        MakeSpares();
        _pieces.Add(Create(null, report: false));
        Sync(alignAtAnchor: true, report: true);
    }

    /// <summary>Follows the two end objects: wraps, unwraps, recuts the pieces and looks for hazards.</summary>
    public void Step()
    {
        EnsureStarted();
        if (_path is null) return;
        _source!.HazardTag = HazardTag;
        _source.BeginStep();
        var anchor = Flat(Anchor!.Position);
        var end = Flat(EndObject!.Position);
        if (DropLostPieces())
        {
            // Pieces destroyed from outside: the rope snaps straight between its ends.
            _path.Reset(anchor, end);
            Sync(alignAtAnchor: true, report: true);
            return;
        }

        var anchorMoved = anchor != _path.Anchor;
        var endMoved = end != _path.End;
        if (endMoved) _path.MoveEnd(end);
        if (anchorMoved) _path.MoveAnchor(anchor);
        if (anchorMoved || endMoved) Sync(alignAtAnchor: !anchorMoved || endMoved, report: true);
        CheckHazards();
    }

    /// <summary>
    /// Shortens the rope by length from one end; that end's object moves to the new end along the
    /// rope. Pieces taken in whole are destroyed; the last piece always remains. A negative length
    /// does nothing.
    /// </summary>
    public void TakeIn(float length, RopeEnd end)
    {
        EnsureStarted();
        if (_path is null || !(length > 0f)) return;
        _source!.BeginStep();
        var at = _path.TakeIn(length, end);
        var moved = end == RopeEnd.Anchor ? Anchor! : EndObject!;
        var z = moved.Position.Z;
        moved.Position = new Vector3(at, z);
        Sync(alignAtAnchor: end == RopeEnd.End, report: true);
    }

    private void CheckHazards()
    {
        if (!_path!.FindHazardHit(out var hit))
        {
            _lastHazard = null;
            return;
        }

        if (ReferenceEquals(hit.Obstacle, _lastHazard)) return;
        _lastHazard = hit.Obstacle;
        if (ColliderObstacleSource.ColliderOf(hit.Obstacle).IsAlive(out var collider)) Listener?.OnHazardMet(collider, hit.Point);
    }

    // Destroyed pieces (by the rope's owner) leave the chain; true when there were any.
    private bool DropLostPieces()
    {
        var lost = false;
        for (var i = _pieces.Count - 1; i >= 0; i--)
        {
            var slot = _pieces[i];
            if (slot.Object.IsAlive() && !slot.Object._destroyPending) continue;
            lost = true;
            _pieces.RemoveAt(i);
            Listener?.OnPieceDestroyed(slot.Object, slot.BendCollider);
            Release(slot);
        }

        return lost;
    }

    /// <summary>
    /// Matches the piece objects to the path's pieces. Aligned at the anchor, pieces are added and
    /// removed at the end side; aligned at the end (the anchor moved), at the anchor side. A piece
    /// whose bend differs from the one it started with is replaced.
    /// </summary>
    private void Sync(bool alignAtAnchor, bool report)
    {
        _path!.CopyPieces(_desired);
        var n = _desired.Count;
        var destroyed = false;
        if (alignAtAnchor)
        {
            while (_pieces.Count > n)
            {
                DestroyAt(_pieces.Count - 1);
                destroyed = true;
            }
        }
        else
        {
            while (_pieces.Count > n)
            {
                DestroyAt(0);
                destroyed = true;
            }
        }

        for (var i = 0; i < _pieces.Count; i++)
        {
            var j = alignAtAnchor ? i : i + (n - _pieces.Count);
            var bend = ColliderObstacleSource.ColliderOf(_desired[j].BendObstacle);
            if (ReferenceEquals(_pieces[i].BendCollider, bend)) continue;
            DestroyAt(i);
            destroyed = true;
            _pieces.Insert(i, Create(bend, report));
        }

        if (alignAtAnchor)
        {
            while (_pieces.Count < n) _pieces.Add(Create(ColliderObstacleSource.ColliderOf(_desired[_pieces.Count].BendObstacle), report));
        }
        else
        {
            while (_pieces.Count < n) _pieces.Insert(0, Create(ColliderObstacleSource.ColliderOf(_desired[n - _pieces.Count - 1].BendObstacle), report));
        }

        for (var i = 0; i < n; i++) Place(_pieces[i].Object.Transform, _desired[i]);
        DrawLine();
        if (destroyed && report) Listener?.OnPiecesDestroyed();
    }

    private Slot Create(Collider2D? bend, bool report)
    {
        var go = TakeSparePiece() ?? NewPiece();
        var slot = _spareSlots.Count > 0 ? _spareSlots.Pop() : new Slot();
        slot.Object = go;
        slot.BendCollider = bend;
        if (report) Listener?.OnPieceCreated(go, bend);
        return slot;
    }

    private void DestroyAt(int index)
    {
        var slot = _pieces[index];
        _pieces.RemoveAt(index);
        Listener?.OnPieceDestroyed(slot.Object, slot.BendCollider);
        // NOTE: gone at once (inactive, kept for reuse), not at the end of the frame, so that the
        // level's purge of missing pieces right after sees them gone.
        slot.Object.SetActive(false);
        _sparePieces.Push(slot.Object);
        Release(slot);
    }

    private GameObject NewPiece()
    {
        var go = new GameObject("RopePiece") { Layer = _ignoreLayer };
        go.Transform.SetParent(Transform, worldPositionStays: false);
        return go;
    }

    // Every piece the rope may need, and room in its lists for them, while the level starts.
    private void MakeSpares()
    {
        _pieces.EnsureCapacity(_maxPieceCount);
        Line.EnsureCapacity(_linePoints.Length);
        _desired.EnsureCapacity(_maxPieceCount);
        for (var i = _sparePieces.Count + 1; i < _maxPieceCount; i++)
        {
            var go = NewPiece();
            go.SetActive(false);
            _sparePieces.Push(go);
            _spareSlots.Push(new Slot());
        }
    }

    // A kept piece as a fresh one stands: active, at the rope's origin. Null when none is kept
    // (pieces destroyed from outside are dropped).
    private GameObject? TakeSparePiece()
    {
        while (_sparePieces.Count > 0)
        {
            var go = _sparePieces.Pop();
            if (!go.IsAlive() || go._destroyPending || !ReferenceEquals(go.Transform.Parent, Transform)) continue;
            go.Layer = _ignoreLayer;
            go.Transform.LocalPosition = Vector3.Zero;
            go.Transform.LocalRotation = 0f;
            go.SetActive(true);
            return go;
        }
        return null;
    }

    private void Release(Slot slot)
    {
        slot.Object = null!;
        slot.BendCollider = null;
        _spareSlots.Push(slot);
    }

    private static void Place(Transform t, in RopePiece piece)
    {
        var mid = (piece.Start + piece.End) * 0.5f;
        t.Position = new Vector3(mid, t.Position.Z);
        var d = piece.End - piece.Start;
        if (d.LengthSquared() > 1e-12f) t.Rotation = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
    }

    private void DrawLine()
    {
        var count = _path!.BendCount + 2;
        if (_linePoints.Length < count) _linePoints = new Vector2[Math.Max(count, _linePoints.Length * 2)];
        for (var i = 0; i < count; i++) _linePoints[i] = _path.GetPoint(i);
        Line.SetPositions(_linePoints.AsSpan(0, count));
    }

    protected override void OnDestroy()
    {
        for (var i = 0; i < _pieces.Count; i++) Listener?.OnPieceDestroyed(_pieces[i].Object, _pieces[i].BendCollider);
        _pieces.Clear();
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    private sealed class Slot
    {
        public GameObject Object = null!;
        public Collider2D? BendCollider;
    }
}
