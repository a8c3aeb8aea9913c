using System.Numerics;
using Reachout.Engine.Animation;
using Reachout.Engine.Physics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;

namespace Reachout.Game.level;

/// <summary>
/// A hazard: touching it loses the level. Its kind gives it one behaviour: still, a patrol, a trap
/// shown only on the loss, a projectile, a bar stretching from a fixed end, a blinking laser or a
/// pendulum. It never decides the loss itself: the hand reads the "LoseObj" tag and hands this
/// hazard to the gameplay controller. The level manager starts it and, while the stretch is live,
/// updates it each frame.
/// </summary>
public partial class ObjectLose : Behaviour
{
    public enum TypeObj
    {
        Normal = 0,
        Move = 1,
        TrapDisplay = 2,
        Shot = 3,
        MoveScaleBox = 4,
        Laser = 5,
        ConLac = 6,
    }

    public const string LoseTag = "LoseObj";
    public const string HarmlessTag = "Untagged";

    /// <summary>Layer of the laser's box while it is off and during its first on-phase.</summary>
    public const int LaserFirstLayer = 9;

    /// <summary>Layer of the laser's box during its later on-phases.</summary>
    public const int LaserLayer = 10;

    public GameObject? myParent;
    public TypeObj typeObj;
    public GameObject[] pointMoves = [];
    public int currentPoint;
    public bool moveback;
    public float speed;
    public GameObject? sp;
    public string loseAnimName = "finishToLose1";
    public bool disableWhenLose;
    public ObjectShot? myObjectShot;
    public Collider2D? boxNormalScale;
    public LineRenderer? line;
    public bool cannotcalculateZAxis;
    public bool laserStatic;
    public Tween? dot;
    public GameObject? myBoxOrigin;
    public int dirShot;
    public float distance;
    public Vector3 posTemp;
    public Vector2 scaleTemp;
    public Vector2 posForBoxMoveScale;

    public void OnStart()
    {
        switch (typeObj)
        {
            case TypeObj.Move: StartMove(); break;
            case TypeObj.TrapDisplay: if (sp.IsAlive()) sp.SetActive(false); break;
            case TypeObj.Shot: StartShot(); break;
            case TypeObj.MoveScaleBox: StartMoveScaleBox(); break;
            case TypeObj.Laser: StartLaser(); break;
            case TypeObj.ConLac: dot = GetComponentInParent<Tween>(); break;
        }
    }

    public void OnUpdate(float deltaTime) => TypeObjectFunc(deltaTime);

    protected virtual void TypeObjectFunc(float deltaTime)
    {
        switch (typeObj)
        {
            case TypeObj.Move: UpdateMove(deltaTime); break;
            case TypeObj.Shot: UpdateShot(deltaTime); break;
            case TypeObj.MoveScaleBox: UpdateMoveScaleBox(deltaTime); break;
            case TypeObj.Laser: UpdateLaser(deltaTime); break;
        }
    }

    /// <summary>The hazard that caused the loss: a hidden trap shows itself.</summary>
    public void OnLose()
    {
        if (typeObj == TypeObj.TrapDisplay && sp.IsAlive()) sp.SetActive(true);
    }

    /// <summary>A pendulum's running swing stops when the loss begins.</summary>
    public void StopConLac()
    {
        if (typeObj == TypeObj.ConLac && dot.IsAlive()) dot.TogglePause();
    }

    /// <summary>
    /// Depth from the position on the diagonal grid, so that lower hazards come in front:
    /// a = x/2 - y and b = x/2 + y, each rounded half away from zero; (b - a) hundredths.
    /// </summary>
    public float calculateZ()
    {
        var p = Transform.Position;
        var a = p.X * 0.5f - p.Y;
        var b = p.X * 0.5f + p.Y;
        var x = (int)(a > 0 ? a + 0.5f : a - 0.5f);
        var y = (int)(b > 0 ? b + 0.5f : b - 0.5f);
        return (y - x) * 0.01f;
    }

    // The picture travels with the hazard: under it, at its origin.
    private void AttachSprite()
    {
        if (!sp.IsAlive()) return;
        var t = sp.Transform;
        t.SetParent(Transform, worldPositionStays: false);
        t.LocalPosition = Vector3.Zero;
    }
}
