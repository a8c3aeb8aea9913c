using Reachout.Engine.Scene;
using Reachout.Game.level;

namespace Reachout.Game.autoplay;

/// <summary>Words for a lost level, from the hazard the gameplay controller kept and the hand's count.</summary>
public static class LossReason
{
    public static string Of(ObjectLose? hazard, int caught, int toCatch)
    {
        if (!hazard.IsAlive()) return "lost with no hazard recorded";
        var ending = hazard.loseAnimName;
        if (hazard.myObjectShot.IsAlive() && hazard.myParent.IsAlive(out var shooter))
            return $"hit by the projectile of {shooter.Name} ({ending})";
        if (hazard.myParent.IsAlive(out var group))
            return $"touched {group.Name}, a {hazard.typeObj} hazard ({ending})";
        return $"came back with {caught} of {toCatch} targets ({ending})";
    }
}
