using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;

namespace Reachout.Game.level;

public sealed partial class HandControl
{
    private HandMover? _mover;

    // The hand's mover is made as the level starts, not by its first move.
    private void PrepareMover() => _mover ??= new HandMover(this);

    /// <summary>
    /// Moves the hand object towards the drag target, at most 15 units a second, sliding along walls
    /// and along the edges of the visible play area.
    /// </summary>
    public void RotatePlayer(float deltaTime)
    {
        if (!joystick.IsAlive() || joystick.Input == Vector2.Zero) return;
        var from = Motion.Flat(Transform.Position);
        var wanted = joystick.direction + joystick.distanceHand;
        PrepareMover();
        var target = _mover!.KeepInArea(from, wanted);
        // The finger's travel past an edge is not banked: the hand answers at once when it comes back.
        joystick.distanceHand += target - wanted;
        posEnd = new Vector3(target, 0);
        var to = Motion.MoveTowards(from, target, SteerSpeed * deltaTime);
        var at = _mover.Move(from, to);
        Transform.Position = new Vector3(at, 0);
    }

    /// <summary>Turns the pointer towards the finger and the hand's picture after it; dt is the physics step.</summary>
    public void RotateHand(float deltaTime)
    {
        var cam = Camera.Main;
        if (!pivot.IsAlive() || !cam.IsAlive()) return;
        var finger = GameObject.World.Pointer.Position;
        var p = pivot.Position;
        var pivotScreen = cam.WorldToScreen(new Vector2(p.X, p.Y));
        var d = finger - pivotScreen;
        var a = MathF.Atan2(d.Y, d.X) * 57.29578f;
        pivot.Rotation = a + rotationOffset;
        var world = cam.ScreenToWorld(finger);
        targetPos = new Vector3(world, 0);
        var moved = Motion.MoveTowards(new Vector2(p.X, p.Y), world, PivotSpeed * deltaTime);
        pivot.Position = new Vector3(moved, p.Z);
        if (hand.IsAlive()) hand.Rotation = LerpAngle(hand.Rotation, pivot.Rotation, deltaTime);
    }

    /// <summary>Puts the pointer under the finger at touch-down.</summary>
    public void SetPivotBegin(Vector3 pos)
    {
        var cam = Camera.Main;
        if (!cam.IsAlive()) return;
        var world = cam.ScreenToWorld(new Vector2(pos.X, pos.Y));
        targetPos = new Vector3(world, 0);
        if (pivot.IsAlive()) pivot.Position = targetPos;
    }
}
