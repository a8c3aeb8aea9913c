/*
 * Moves walkers and stretching bars back and forth along pointMoves, which needs at least two
 * points. The start methods place the hazard on its path; each update then steps toward posTemp,
 * the current target, and on arrival NextPoint picks the next one from currentPoint and moveback.
 * A walker also turns its picture, while a bar resizes its box and line to reach from myBoxOrigin
 * to the hazard. A nonzero dirShot means the motion is vertical.
 */
using Reachout.Engine.Scene;
using System.Numerics;

namespace Reachout.Game.level;

public partial class ObjectLose
{
    // The patrol shared by walkers and bars: 0, 1, ..., n-1, n-2, ..., 0, 1, ...
    private void StartPatrol()
    {
        // The preset currentPoint only chooses where the hazard stands at first; the callers then
        // reset it to 0, so a forward patrol heads for point 1 next.
        var start = pointMoves[currentPoint].Transform.Position;
        Transform.Position = new Vector3(start.X, start.Y, posTemp.Z);
        // The first target is where it stands, so the first frame takes the first patrol step.
        posTemp = Transform.Position;
        AttachSprite();
    }

    private void NextPoint()
    {
        var last = pointMoves.Length - 1;
        if (!moveback)
        {
            if (currentPoint < last) currentPoint++;
            else
            {
                // Turns at the end without repeating it: with three points, index 2 is followed by
                // 1, then 0, then 1 again.
                currentPoint--;
                moveback = true;
            }
        }
        else if (currentPoint > 0) currentPoint--;
        else
        {
            currentPoint = 1;
            moveback = false;
        }
        var target = pointMoves[currentPoint].Transform.Position;
        posTemp = new Vector3(target.X, target.Y, posTemp.Z);
    }

    // Steps toward the target; true when it stands on it (x and y exactly).
    private bool StepToTarget(float deltaTime)
    {
        // MoveTowards returns the goal itself once it is within one step, which is why the exact
        // comparison below can succeed.
        var p = Motion.MoveTowards(Transform.Position, posTemp, speed * deltaTime);
        Transform.Position = p;
        return p.X == posTemp.X && p.Y == posTemp.Y;
    }

    private void StartMove()
    {
        StartPatrol();
        currentPoint = 0;
    }

    private void UpdateMove(float deltaTime)
    {
        // Depth follows the current position every frame, so the drawing order stays right while
        // walking; otherwise the starting depth is kept.
        if (!cannotcalculateZAxis) posTemp.Z = calculateZ();
        if (!StepToTarget(deltaTime)) return;
        NextPoint();
        Face();
    }

    // The picture faces its way: left at a positive x scale, up at a positive y scale.
    private void Face()
    {
        if (!sp.IsAlive()) return;
        var t = sp.Transform;
        var s = t.LocalScale;
        var here = Transform.Position;
        // Taking the absolute value first makes the result independent of the last facing, so
        // repeated turns cannot flip it wrongly.
        if (dirShot != 0) s.Y = posTemp.Y < here.Y ? -MathF.Abs(s.Y) : MathF.Abs(s.Y);
        else s.X = posTemp.X < here.X ? MathF.Abs(s.X) : -MathF.Abs(s.X);
        t.LocalScale = new Vector3(s.X, s.Y, 0);
    }

    private void StartMoveScaleBox()
    {
        StartPatrol();
        posTemp.Z = pointMoves[0].Transform.Position.Z;
        if (boxNormalScale.IsAlive())
        {
            var s = boxNormalScale.Transform.LocalScale;
            // Keeps the box's own thickness across the motion; the length along it is set in each
            // update.
            scaleTemp = dirShot != 0 ? new Vector2(s.X, scaleTemp.Y) : new Vector2(scaleTemp.X, s.Y);
        }
        if (line.IsAlive() && myBoxOrigin.IsAlive() && line.PositionCount > 0)
        {
            var o = myBoxOrigin.Transform.Position;
            line.SetPosition(0, new Vector2(o.X, o.Y));
        }
        currentPoint = 0;
    }

    private void UpdateMoveScaleBox(float deltaTime)
    {
        if (StepToTarget(deltaTime)) NextPoint();
        var p = Transform.Position;
        if (myBoxOrigin.IsAlive())
        {
            var o = myBoxOrigin.Transform.Position;
            if (dirShot != 0)
            {
                scaleTemp.Y = MathF.Abs(p.Y - o.Y);
                posForBoxMoveScale.Y = (p.Y - o.Y) * 0.5f;
            }
            else
            {
                scaleTemp.X = MathF.Abs(p.X - o.X);
                // Half the signed gap is the midpoint as seen from the origin. With the origin at
                // x 2 and the hazard at 5, the length is 3 and the offset 1.5; at -1 the offset is
                // -1.5.
                posForBoxMoveScale.X = (p.X - o.X) * 0.5f;
            }
        }
        if (boxNormalScale.IsAlive())
        {
            var box = boxNormalScale.Transform;
            box.LocalScale = new Vector3(scaleTemp.X, scaleTemp.Y, 0);
            box.LocalPosition = new Vector3(posForBoxMoveScale.X, posForBoxMoveScale.Y, 0);
        }
        // Only the moving end is updated; point 0 was pinned to the origin at the start.
        if (line.IsAlive() && line.PositionCount > 1) line.SetPosition(1, new Vector2(p.X, p.Y));
    }
}
