/*
 * Tags each queued pointer event for the switch in PointerInput.Dispatch.
 */
namespace Reachout.Engine.Input;

/// <summary>
/// Up is ignored unless the pointer is down.
/// </summary>
public enum PointerPhase { Down, Move, Up, Scroll }
