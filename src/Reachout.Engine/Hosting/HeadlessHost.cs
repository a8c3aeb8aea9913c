using System.Numerics;
using Reachout.Engine.Scene;

namespace Reachout.Engine.Hosting;

/// <summary>
/// Runs a world with no window and no sound device: frames of a given length, pointer input
/// scripted in screen pixels (origin bottom-left, y up) for a given screen size.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(int screenWidth = 540, int screenHeight = 960, float frameTime = 1f / 60f, World? world = null)
    {
        World = world ?? new World();
        World.ScreenWidth = screenWidth;
        World.ScreenHeight = screenHeight;
        FrameTime = frameTime;
    }

    public World World { get; }

    /// <summary>Seconds of real time each frame stands for.</summary>
    public float FrameTime { get; set; }

    /// <summary>Real seconds stepped so far.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Frames stepped so far.</summary>
    public int FrameCount { get; private set; }

    public void Frame() => Frame(FrameTime);

    public void Frame(float dt)
    {
        FrameCount++;
        World.Step(dt);
        Elapsed += dt;
    }

    /// <summary>
    /// Steps a frame as a program running the game headless does: an exception escaping it is
    /// handled as the desktop handles it (crash report, save) and its message returned; null when
    /// the frame went well.
    /// </summary>
    public string? GuardedFrame()
    {
        try
        {
            Frame();
            return null;
        }
        catch (Exception e)
        {
            return CrashReport.Handle(World, e, FrameCount);
        }
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    /// <summary>Steps frames until at least this many real seconds have passed.</summary>
    public void RunFor(float seconds)
    {
        var end = Elapsed + seconds - 1e-6f;
        while (Elapsed < end) Frame();
    }

    /// <summary>Steps frames until the condition holds (checked before each frame) or the time runs out; says whether it held.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        var end = Elapsed + maxSeconds;
        while (!condition())
        {
            if (Elapsed >= end) return false;
            Frame();
        }
        return true;
    }

    public void Press(Vector2 screen) => World.Pointer.Press(screen);
    public void Move(Vector2 screen) => World.Pointer.Move(screen);
    public void Release(Vector2 screen) => World.Pointer.Release(screen);

    /// <summary>Presses and releases on one point over two frames.</summary>
    public void Tap(Vector2 screen)
    {
        Press(screen);
        Frame();
        Release(screen);
        Frame();
    }

    /// <summary>Presses at one point, moves in a straight line over the given time, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds, bool release = true)
    {
        Press(from);
        Frame();
        var steps = Math.Max(1, (int)MathF.Ceiling(seconds / FrameTime));
        for (var i = 1; i <= steps; i++)
        {
            Move(Vector2.Lerp(from, to, i / (float)steps));
            Frame();
        }
        if (!release) return;
        Release(to);
        Frame();
    }

    /// <summary>Tells the world the application lost or regained focus.</summary>
    public void Focus(bool hasFocus) => World.SendApplicationFocus(hasFocus);
}
