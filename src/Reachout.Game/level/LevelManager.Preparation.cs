using Reachout.Engine.Scene;
using System.Numerics;

namespace Reachout.Game.level;

public sealed partial class LevelManager
{
    /// <summary>
    /// Level preparation, not play: fills the hint line from its children, the hazard, shooter and
    /// wrap-box lists, the target count and the character from the level's object tree.
    /// </summary>
    public void LoadAllHint()
    {
        if (hint.IsAlive())
        {
            var line = hint.Transform;
            lstPoshint = new Vector3[line.ChildCount];
            var points = new Vector2[line.ChildCount];
            for (var i = 0; i < line.ChildCount; i++)
            {
                lstPoshint[i] = line.GetChild(i).Position;
                points[i] = new Vector2(lstPoshint[i].X, lstPoshint[i].Y);
            }
            hint.UseWorldSpace = true;
            hint.SetPositions(points);
        }

        objectLose.Clear();
        objectShot.Clear();
        if (boxlose.IsAlive())
        {
            var groups = boxlose.Transform;
            for (var i = 0; i < groups.ChildCount; i++)
            {
                var group = groups.GetChild(i).GameObject;
                var hazard = group.GetComponentInChildren<ObjectLose>(true);
                if (hazard.IsAlive()) objectLose.Add(hazard);
                var shooter = group.GetComponentInChildren<ObjectShot>(true);
                if (shooter.IsAlive()) objectShot.Add(shooter);
            }
        }

        boxDetectedWrap.Clear();
        if (boxnormal.IsAlive())
        {
            var boxes = boxnormal.Transform;
            for (var i = 0; i < boxes.ChildCount; i++)
            {
                var box = boxes.GetChild(i);
                if (box.ChildCount == 0) continue;
                var wrap = box.GetChild(0).GetComponent<BoxDetectedWrap>();
                if (!wrap.IsAlive()) continue;
                boxDetectedWrap.Add(wrap);
                // The plain look from the start: it names the wrapped look, which drawing readies early.
                wrap.SetOutline(0);
            }
        }

        countObjectWin = boxWin.IsAlive() ? boxWin.Transform.ChildCount : 0;
        charController = GetComponentInChildren<CharController>(true);
    }
}
