using System.Numerics;

namespace Reachout.Engine.Kits.Rope;

/// <summary>
/// A piece of the rope no longer than the piece length, on run <see cref="Run"/> (0 starts at the
/// anchor). <see cref="BendObstacle"/> is the obstacle wrapped where the piece starts, when its
/// start (the end towards the anchor) is a bend; otherwise null.
/// </summary>
public readonly record struct RopePiece(Vector2 Start, Vector2 End, int Run, RopeObstacle? BendObstacle);
