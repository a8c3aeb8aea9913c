using Reachout.Engine.Render;
using Reachout.Game.level;

namespace Reachout.Game.content;

/// <summary>The arm: its length limit, piece length, ignore layer and colours.</summary>
public sealed class RopeDef
{
    /// <summary>Largest <see cref="MaxPiece"/> a level may ask for.</summary>
    public const int MostPieces = 500;

    /// <summary>Shortest <see cref="PieceLength"/> a level may ask for, in world units.</summary>
    public const float ShortestPiece = 0.05f;

    /// <summary>The smallest limit that takes effect: the arm snaps back at the hand's danger count or at maxPiece - 1, whichever is more.</summary>
    public const int LeastMaxPiece = HandControl.DangerPieces + 1;

    public int MaxPiece { get; init; } = 120;
    public float PieceLength { get; init; } = 0.25f;
    /// <summary>Layer name the rope ignores; null: the ray-ignore layer.</summary>
    public string? IgnoreLayer { get; init; }
    public Color ColorHand { get; init; } = Color.FromHex("#f4c9a0");
    public Color ColorRed { get; init; } = Color.FromHex("#ff8a5c");
}
