using System.Numerics;

namespace Reachout.Game.autoplay;

/// <summary>
/// Where the bot's finger touches down: as near to where a player rests the thumb as it can while
/// the coming moves still fit on the screen. The finger moves as the hand is to move (the joystick
/// moves the hand by the finger's movement), so the moves are the path's points seen from the hand.
/// </summary>
public static class FingerPlan
{
    /// <summary>Pixels kept free at the screen's edges.</summary>
    public const float Margin = 6f;

    /// <param name="preferred">the touch the player would like (screen pixels)</param>
    /// <param name="moves">the finger's coming moves from the touch, in screen pixels, in order</param>
    /// <param name="screen">screen size in pixels</param>
    /// <param name="fitting">how many of the moves fit from the chosen touch (all when the whole way fits)</param>
    public static Vector2 PressPoint(Vector2 preferred, ReadOnlySpan<Vector2> moves, Vector2 screen, out int fitting)
    {
        var lo = Vector2.Zero;
        var hi = Vector2.Zero;
        fitting = 0;
        var room = screen - new Vector2(2 * Margin);
        for (var i = 0; i < moves.Length; i++)
        {
            var nlo = Vector2.Min(lo, moves[i]);
            var nhi = Vector2.Max(hi, moves[i]);
            var span = nhi - nlo;
            if (span.X > room.X || span.Y > room.Y) break;
            (lo, hi) = (nlo, nhi);
            fitting = i + 1;
        }

        // The touch q must keep q + lo and q + hi inside the margins.
        var min = new Vector2(Margin) - lo;
        var max = screen - new Vector2(Margin) - hi;
        return Vector2.Clamp(preferred, min, Vector2.Max(min, max));
    }

    /// <summary>Whether a finger at this point is on the screen, clear of the margins.</summary>
    public static bool OnScreen(Vector2 finger, Vector2 screen) =>
        finger.X >= Margin && finger.Y >= Margin && finger.X <= screen.X - Margin && finger.Y <= screen.Y - Margin;
}
