using System.Numerics;
using Reachout.Engine.Kits.Rope;
using Reachout.Engine.Physics;
using Reachout.Engine.Scene;
using Reachout.Game.state;
using Reachout.Game.ui;

namespace Reachout.Game.level;

/// <summary>
/// What the arm's rope means to the level: a piece made at a bend around a "boxnormal" obstacle
/// retags it "boxwraped" and outlines it, and the last such piece to go undoes both; every piece
/// made is listed with the level manager, and the list is purged after pieces go; a hazard the arm
/// meets loses the level unless touches are already stopped.
/// </summary>
public sealed class RopeLevelAdapter : Behaviour, IRopeListener
{
    public const string BoxNormalTag = "boxnormal";
    public const string BoxWrapedTag = "boxwraped";
    public const string LoseTag = "LoseObj";

    // Sized for a busy level from the start, so that wrapping in play does not grow them.
    private readonly Dictionary<GameObject, BoxDetectedWrap> _pieceBoxes = new(64, ReferenceEqualityComparer.Instance);
    private readonly Dictionary<BoxDetectedWrap, int> _wrapCounts = new(32, ReferenceEqualityComparer.Instance);

    public Rope? rope;

    protected override void Awake()
    {
        if (!rope.IsAlive()) rope = GetComponent<Rope>();
        if (!rope.IsAlive()) return;
        rope.Listener = this;
        rope.HazardTag = LoseTag;
    }

    public void OnPieceCreated(GameObject piece, Collider2D? bend)
    {
        if (bend.IsAlive() && BoxOf(bend).IsAlive(out var box))
        {
            _pieceBoxes[piece] = box;
            _wrapCounts.TryGetValue(box, out var count);
            _wrapCounts[box] = count + 1;
            if (count == 0)
            {
                box.Tag = BoxWrapedTag;
                box.SetOutline(1);
            }
        }

        if (LevelManager.instance.IsAlive()) LevelManager.instance.SetLstPiece(piece);
    }

    public void OnPieceDestroyed(GameObject piece, Collider2D? bend)
    {
        if (!_pieceBoxes.Remove(piece, out var box)) return;
        // NOTE: a box wrapped at two corners keeps its wrapped look until its last piece goes.
        var count = _wrapCounts[box] - 1;
        if (count > 0)
        {
            _wrapCounts[box] = count;
            return;
        }

        _wrapCounts.Remove(box);
        if (!box.IsAlive()) return;
        box.Tag = BoxNormalTag;
        box.SetOutline(0);
    }

    public void OnPiecesDestroyed() { if (LevelManager.instance.IsAlive()) LevelManager.instance.SetLstPiece(null); }

    public void OnHazardMet(Collider2D hazard, Vector2 point)
    {
        if (DataParam.isDrag) return;
        var game = GameController.instance;
        if (!game.IsAlive()) return;
        var lose = hazard.GetComponent<ObjectLose>() ?? hazard.GetComponentInParent<ObjectLose>();
        game.LoseFunc(lose, new Vector3(point, 0));
    }

    private static BoxDetectedWrap? BoxOf(Collider2D bend)
    {
        var tag = bend.GameObject.Tag;
        if (tag != BoxNormalTag && tag != BoxWrapedTag) return null;
        return bend.GetComponent<BoxDetectedWrap>();
    }
}
