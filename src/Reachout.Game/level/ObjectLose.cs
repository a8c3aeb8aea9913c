using Reachout.Engine.Animation;
using Reachout.Engine.Scene;

namespace Reachout.Game.level;

/// <summary>A hazard: touching it loses the level. (The hazards issue completes the moving kinds.)</summary>
public class ObjectLose : Behaviour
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

    public GameObject? myParent;
    public TypeObj typeObj;
    public GameObject? sp;
    public string loseAnimName = "finishToLose1";
    public bool disableWhenLose;
    public ObjectShot? myObjectShot;
    public Tween? dot;

    public void OnStart()
    {
        switch (typeObj)
        {
            case TypeObj.TrapDisplay:
                sp?.SetActive(false);
                break;
            case TypeObj.ConLac:
                dot = GetComponentInParent<Tween>();
                break;
        }
    }

    public void OnUpdate(float deltaTime) => TypeObjectFunc(deltaTime);

    protected virtual void TypeObjectFunc(float deltaTime) { }

    /// <summary>The hazard that caused the loss: a hidden trap shows itself.</summary>
    public void OnLose()
    {
        if (typeObj == TypeObj.TrapDisplay) sp?.SetActive(true);
    }

    /// <summary>A pendulum stops its swing when the loss begins.</summary>
    public void StopConLac()
    {
        if (typeObj == TypeObj.ConLac && dot != null) dot!.TogglePause();
    }
}
