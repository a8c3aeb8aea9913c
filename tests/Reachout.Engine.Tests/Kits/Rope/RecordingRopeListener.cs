/*
 * Turns rope callbacks into a text log, a hazard list and two counters that tests can compare
 * afterwards.
 */
using System.Numerics;
using Reachout.Engine.Kits.Rope;
using Reachout.Engine.Physics;
using Reachout.Engine.Scene;

namespace Reachout.Engine.Tests.Kits.Rope;

/// <summary>Keeps what a rope reported, in order.</summary>
internal sealed class RecordingRopeListener : IRopeListener
{
    public readonly List<string> Log = new();
    public readonly List<(Collider2D Hazard, Vector2 Point)> Hazards = new();
    public int Created;
    public int Destroyed;

    public void OnPieceCreated(GameObject piece, Collider2D? bend)
    {
        Created++;
        // Pieces without a bend are counted but not logged, so the log holds just the wraps and
        // unwraps, in the order they came.
        if (bend is not null) Log.Add("wrap " + bend.Name);
    }

    public void OnPieceDestroyed(GameObject piece, Collider2D? bend)
    {
        Destroyed++;
        if (bend is not null) Log.Add("unwrap " + bend.Name);
    }

    public void OnPiecesDestroyed() { }

    public void OnHazardMet(Collider2D hazard, Vector2 point) => Hazards.Add((hazard, point));
}
