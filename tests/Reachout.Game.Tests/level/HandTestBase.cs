using System.Globalization;
using System.Numerics;
using Reachout.Engine.Kits.Rope;
using Reachout.Game.content;
using Reachout.Game.level;
using Reachout.Game.state;
using Xunit;

namespace Reachout.Game.Tests.level;

/// <summary>
/// The gameplay scene on one small level file, with a scripted finger in world units, put on the
/// screen through the scene's camera.
/// </summary>
public abstract class HandTestBase : LevelTestBase
{
    protected HandTestBase() : base(levels: 1)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
    }

    protected HandControl Hand => HandControl.instance!;
    protected FixedJoystick Joystick => FixedJoystick.instance!;
    protected Rope Arm => Hand._ropeEntity!;
    protected Vector2 HandAt => new(Hand.Transform.Position.X, Hand.Transform.Position.Y);
    protected Vector2 Finger { get; private set; }

    /// <summary>Opens the gameplay scene on this level file (by default with the tutorial over, so no hint).</summary>
    protected void Play(string levelJson, int tut = 3)
    {
        World.Resources.Register("AllLevel/level1", () => LevelBuilder.Build(LevelFileReader.Read("level1.json", levelJson)));
        StartLevel(0, s => s.tut = tut);
        Host.Frames(2);
    }

    protected static Vector2 ToScreen(Vector2 world) => Reachout.Engine.Render.Camera.Main!.WorldToScreen(world);

    protected void Press(Vector2 world)
    {
        Finger = world;
        Host.Press(ToScreen(world));
        Host.Frame();
    }

    /// <summary>Moves the finger in small steps, a frame each, then lets the hand catch up.</summary>
    protected void DragBy(Vector2 delta, float stepLength = 0.05f, int settleFrames = 30)
    {
        var from = Finger;
        var steps = Math.Max(1, (int)MathF.Ceiling(delta.Length() / stepLength));
        for (var i = 1; i <= steps; i++)
        {
            Finger = from + delta * ((float)i / steps);
            Host.Move(ToScreen(Finger));
            Host.Frame();
        }
        Host.Frames(settleFrames);
    }

    /// <summary>Drags so that the hand's target becomes this world point (the hand moves by the finger's movement).</summary>
    protected void DragHandTo(Vector2 target, float stepLength = 0.05f, int settleFrames = 30) =>
        DragBy(target - (Joystick.distanceHand + Joystick.direction), stepLength, settleFrames);

    protected void Release()
    {
        Host.Release(ToScreen(Finger));
        Host.Frame();
    }

    /// <summary>Touches down below the hand, steers it along the points and keeps holding.</summary>
    protected void Steer(params Vector2[] points)
    {
        Press(new Vector2(0, -1));
        foreach (var p in points) DragHandTo(p);
    }

    protected void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    protected static bool Decided(Statelevel state) => LevelManager.instance!._stateLevel == state;

    protected static int IsDone => DataParam.isDone;
}
