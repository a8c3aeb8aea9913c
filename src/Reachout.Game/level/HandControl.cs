using System.Numerics;
using Reachout.Engine.Scene;
using Reachout.Game.audio;

namespace Reachout.Game.level;

/// <summary>The hand at the end of the elastic arm. (The hand issue completes steering, catching and the take-in.)</summary>
public class HandControl : Behaviour
{
    public static HandControl? instance;
    public FixedJoystick? joystick;
    public LevelManager? _levelmanager;
    public MusicController? soundController;
    public Vector2 originHand;
    public int countCatch;

    public void OnAwake() => instance = this;

    public void OnStart()
    {
        if (joystick == null) joystick = FixedJoystick.instance;
        soundController = MusicController.instance;
        var p = Transform.Position;
        originHand = new Vector2(p.X, p.Y);
    }

    public void OnUpdate(float deltaTime) { }

    public void OnFixedUpdate(float deltaTime) { }
}
