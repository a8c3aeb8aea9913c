using System.Numerics;
using Reachout.Engine.Physics;
using Reachout.Engine.Scene;

namespace Reachout.Engine.Kits.Rope;

/// <summary>What a <see cref="Rope"/> tells the game as it changes; the game decides what each means.</summary>
public interface IRopeListener
{
    /// <summary>A piece object was made during play; bend is the collider wrapped where the piece
    /// starts (its end towards the anchor), or null when it starts on a straight run.</summary>
    void OnPieceCreated(GameObject piece, Collider2D? bend);

    /// <summary>A piece object is being destroyed (taken in, merged, or with the rope); once per piece.</summary>
    void OnPieceDestroyed(GameObject piece, Collider2D? bend);

    /// <summary>One or more pieces were destroyed by the last change; they already compare as missing.</summary>
    void OnPiecesDestroyed();

    /// <summary>A run of the rope began to meet a hazard, at this world point (reported once per meeting).</summary>
    void OnHazardMet(Collider2D hazard, Vector2 point);
}
