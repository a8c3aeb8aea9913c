/*
 * Each Feed call plays one random step: first the pointer, pressed or held, then separate rolls
 * for the wheel, the back button and the window. The rolls share one Random, so adding or
 * reordering a draw changes what a seed plays afterwards. A press lives on between calls in _down
 * and _at until Release ends it.
 */
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Reachout.Desktop.Hosting;
using Reachout.Engine.Scene;

namespace Reachout.Desktop.Input;

/// <summary>
/// A random player for --monkey: presses, drags and lets go anywhere on the game, turns the wheel,
/// presses Esc, toggles full screen and resizes the window, all drawn from one seed so that a run
/// can be repeated. It stands in for the mouse.
/// </summary>
public sealed class Monkey
{
    private readonly Random _random;
    private bool _down;
    private Vector2 _at;

    public Monkey(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    public int Seed { get; }
    public int Presses { get; private set; }
    public int Moves { get; private set; }
    public int Wheels { get; private set; }
    public int Backs { get; private set; }
    public int FullScreens { get; private set; }
    public int Resizes { get; private set; }

    public void Feed(World world, Viewport viewport)
    {
        var size = new Vector2(viewport.Width, viewport.Height);
        if (_down)
        {
            // Rolled on each call while held, so a drag lasts about ten calls on average.
            if (Chance(0.1)) Release(world);
            else
            {
                // The clamp keeps the drag on the game: at width 400, x 390 plus 30 stops at 400.
                _at = Vector2.Clamp(_at + new Vector2(Between(-40, 40), Between(-40, 40)), Vector2.Zero, size);
                world.Pointer.Move(_at);
                Moves++;
            }
        }
        else if (Chance(0.2))
        {
            _at = RandomPoint(size);
            world.Pointer.Press(_at);
            _down = true;
            Presses++;
        }
        if (Chance(0.03))
        {
            world.Pointer.Scroll(RandomPoint(size), new Vector2(0, Between(-3, 3)));
            Wheels++;
        }
        if (Chance(0.01))
        {
            world.BackButton.Press();
            Backs++;
        }
        if (Chance(0.002))
        {
            // Let go before the window changes, so no press carries over into a viewport of
            // another size.
            Release(world);
            Raylib.ToggleBorderlessWindowed();
            FullScreens++;
        }
        else if (Chance(0.005) && !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            Release(world);
            // Next excludes its upper bound: widths run 200 to 999, heights 300 to 1199.
            Raylib.SetWindowSize(_random.Next(200, 1000), _random.Next(300, 1200));
            Resizes++;
        }
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"monkey {Seed}: {Presses} presses, {Moves} drag moves, {Wheels} wheel turns, {Backs} Esc, {FullScreens} full-screen toggles, {Resizes} resizes");

    private void Release(World world)
    {
        if (!_down) return;
        _down = false;
        world.Pointer.Release(_at);
    }

    private bool Chance(double p) => _random.NextDouble() < p;

    /// <summary>
    /// A draw of 0.75 in Between(-3, 3) gives -3 + 0.75 * 6 = 1.5.
    /// </summary>
    private float Between(float lo, float hi) => lo + (float)_random.NextDouble() * (hi - lo);

    private Vector2 RandomPoint(Vector2 size) => new(Between(0, size.X), Between(0, size.Y));
}
