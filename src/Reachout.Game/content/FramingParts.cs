using Reachout.Engine.Scene;

namespace Reachout.Game.content;

/// <summary>The camera's framing centres after a win and after each kind of loss.</summary>
internal sealed record FramingParts(GameObject CenterWin, GameObject CenterLose, GameObject CenterLose2);
