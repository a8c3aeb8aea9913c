using Reachout.Engine.Scene;

namespace Reachout.Game.level;

/// <summary>A turret that fires its projectile hazard again and again.</summary>
public class ObjectShot : Behaviour
{
    public ObjectLose? objectLost;
    public GameObject? pointStart;
    public float timeDelayShot = 2;
    public float timedelay;
    public bool canShot;

    public void OnStart()
    {
        if (objectLost.IsAlive())
        {
            // Its body is made while the level starts, then kept while it waits to be fired.
            GameObject.World.Physics.Prebuild(objectLost.GameObject);
            objectLost.GameObject.SetActive(false);
        }
        canShot = true;
        timedelay = timeDelayShot * 0.5f;
    }

    public void OnUpdate(float deltaTime)
    {
        if (!canShot) return;
        timedelay -= deltaTime;
        if (timedelay > 0) return;
        if (objectLost.IsAlive())
        {
            if (pointStart.IsAlive()) objectLost.Transform.Position = pointStart.Transform.Position;
            objectLost.GameObject.SetActive(true);
        }
        canShot = false;
        timedelay = timeDelayShot;
    }
}
