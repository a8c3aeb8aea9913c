using Reachout.Engine.Scene;

namespace Reachout.Engine.UI;

/// <summary>Clips everything below it (drawing and the pointer) to its rectangle.</summary>
public sealed class RectMask : Behaviour
{
}
