using Reachout.Engine.Scene;

namespace Reachout.Engine.Input;

/// <summary>An object under the pointer; a larger depth is nearer the viewer.</summary>
public readonly record struct PointerHit(GameObject Target, float Depth);
