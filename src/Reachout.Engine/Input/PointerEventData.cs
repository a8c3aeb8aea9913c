using System.Numerics;
using Reachout.Engine.Scene;

namespace Reachout.Engine.Input;

/// <summary>The state of the pointer passed to handlers. Screen pixels, origin bottom-left, y up.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>The front-most object under the pointer at this event.</summary>
    public GameObject? Hit { get; internal set; }
    /// <summary>The object that took the press.</summary>
    public GameObject? PointerPress { get; internal set; }
    /// <summary>The object that takes the drag.</summary>
    public GameObject? PointerDrag { get; internal set; }
    public bool Dragging { get; internal set; }
    /// <summary>The wheel turn of a scroll event, in notches: y up (away from the player) positive, x right positive.</summary>
    public Vector2 ScrollDelta { get; internal set; }
    internal bool EligibleForClick;
}
