using System.Numerics;

namespace Reachout.Game.content;

/// <summary>A point of the hint path and how long the bot holds the hand there.</summary>
public readonly record struct HintPoint(Vector2 At, float Wait = 0f);
