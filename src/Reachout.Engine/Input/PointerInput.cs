using System.Numerics;

namespace Reachout.Engine.Input;

/// <summary>
/// The one pointer (the finger; the mouse on the desktop). Hosts queue presses, moves and releases in
/// screen pixels (origin bottom-left, y up); the world applies them at the start of the next frame.
/// </summary>
public sealed class PointerInput
{
    private readonly Queue<(PointerPhase phase, Vector2 position, Vector2 wheel)> _queue = new();

    internal PointerInput()
    {
        Events = new EventSystem();
    }

    public EventSystem Events { get; }

    public Vector2 Position { get; private set; }
    public bool IsDown { get; private set; }
    public bool PressedThisFrame { get; private set; }
    public bool ReleasedThisFrame { get; private set; }

    public void Press(Vector2 screen) => _queue.Enqueue((PointerPhase.Down, screen, Vector2.Zero));
    public void Move(Vector2 screen) => _queue.Enqueue((PointerPhase.Move, screen, Vector2.Zero));
    public void Release(Vector2 screen) => _queue.Enqueue((PointerPhase.Up, screen, Vector2.Zero));

    /// <summary>A mouse wheel turned at a screen point, in notches (y up positive); goes to the scroll handler under it.</summary>
    public void Scroll(Vector2 screen, Vector2 notches)
    {
        if (notches != Vector2.Zero) _queue.Enqueue((PointerPhase.Scroll, screen, notches));
    }

    internal void Dispatch()
    {
        PressedThisFrame = false;
        ReleasedThisFrame = false;
        while (_queue.TryDequeue(out var e))
        {
            switch (e.phase)
            {
                case PointerPhase.Down:
                    if (IsDown) Events.Release(Position);
                    IsDown = true;
                    PressedThisFrame = true;
                    Position = e.position;
                    Events.Press(e.position);
                    break;
                case PointerPhase.Move:
                    Position = e.position;
                    if (IsDown) Events.Move(e.position);
                    break;
                case PointerPhase.Up:
                    if (!IsDown) break;
                    Position = e.position;
                    IsDown = false;
                    ReleasedThisFrame = true;
                    Events.Release(e.position);
                    break;
                case PointerPhase.Scroll:
                    Events.Scroll(e.position, e.wheel);
                    break;
            }
        }
    }
}
