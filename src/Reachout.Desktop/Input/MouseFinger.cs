using System.Numerics;
using Raylib_cs;
using Reachout.Desktop.Hosting;
using Reachout.Engine.Scene;

namespace Reachout.Desktop.Input;

/// <summary>
/// The left mouse button as the player's finger: down, drag and up go to the world's pointer in
/// game screen pixels. A press on the bars beside the game is ignored; a drag that leaves the game
/// keeps going, so a release outside still lets go. The wheel turned over the game scrolls the
/// scroll view under the pointer.
/// </summary>
public sealed class MouseFinger
{
    private bool _down;
    private Vector2 _last;

    public void Feed(World world, Viewport viewport)
    {
        var m = Raylib.GetMousePosition();
        var screen = viewport.ToScreen(m.X, m.Y);
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero && viewport.Contains(m.X, m.Y)) world.Pointer.Scroll(screen, wheel);
        if (!_down)
        {
            if (Raylib.IsMouseButtonPressed(MouseButton.Left) && viewport.Contains(m.X, m.Y))
            {
                _down = true;
                _last = screen;
                world.Pointer.Press(screen);
            }
            return;
        }
        if (screen != _last)
        {
            _last = screen;
            world.Pointer.Move(screen);
        }
        if (!Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            _down = false;
            world.Pointer.Release(screen);
        }
    }

    /// <summary>Lets go of a press that is held (the window lost focus mid-drag).</summary>
    public void Cancel(World world)
    {
        if (!_down) return;
        _down = false;
        world.Pointer.Release(_last);
    }
}
