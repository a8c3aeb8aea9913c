/*
 * Runs two hazard kinds, the laser and the projectile: OnStart calls the matching start method,
 * and TypeObjectFunc the matching update each frame. Both kinds use the same fields in different
 * senses. For a laser, distance is the seconds left in the phase, moveback means the beam is on,
 * and laserStatic stops the blinking. For a shot, distance is the range and laserStatic picks the
 * vertical axis.
 */
using System.Numerics;
using Reachout.Engine.Scene;

namespace Reachout.Game.level;

public partial class ObjectLose
{
    // The box that loses while the beam shows: the given collider's object, else the hazard itself.
    private GameObject LaserBox => boxNormalScale.IsAlive() ? boxNormalScale.GameObject : GameObject;

    private void StartLaser()
    {
        if (line.IsAlive() && pointMoves.Length >= 2)
        {
            var a = pointMoves[0].Transform.Position;
            var b = pointMoves[1].Transform.Position;
            Span<Vector2> ends = [new(a.X, a.Y), new(b.X, b.Y)];
            line.SetPositions(ends);
        }
        ShowBeam(true);
        LaserBox.Tag = LoseTag;
        // A laser that does not blink stays lethal and keeps the layer and trigger setting it came
        // with.
        if (laserStatic) return;
        distance = speed / 3f;
        SetLaserBox(LaserFirstLayer, trigger: false);
        moveback = true;
    }

    // On for speed/3 at first, then off for speed, on for speed/2, off for speed, and so on.
    private void UpdateLaser(float deltaTime)
    {
        if (laserStatic) return;
        distance -= deltaTime;
        if (distance > 0) return;
        var box = LaserBox;
        if (moveback)
        {
            ShowBeam(false);
            box.Tag = HarmlessTag;
            SetLaserBox(LaserFirstLayer, trigger: true);
            moveback = false;
            // Starts a full phase and drops any overshoot of the last one. With speed 3 the beam
            // is on for 1 s, off 3, on 1.5, off 3.
            distance = speed;
        }
        else
        {
            ShowBeam(true);
            box.Tag = LoseTag;
            SetLaserBox(LaserLayer, trigger: false);
            moveback = true;
            distance = speed * 0.5f;
        }
    }

    private void ShowBeam(bool shown)
    {
        if (line.IsAlive()) line.Enabled = shown;
    }

    private void SetLaserBox(int layer, bool trigger)
    {
        LaserBox.Layer = layer;
        if (boxNormalScale.IsAlive()) boxNormalScale.IsTrigger = trigger;
    }

    private void StartShot()
    {
        AttachSprite();
        var s = sp.IsAlive() ? sp.Transform.LocalScale : Vector3.One;
        // The sign of the picture's scale sets the direction, so a mirrored picture flies
        // backwards along the axis; with no picture it is 1.
        dirShot = (laserStatic ? s.Y : s.X) < 0 ? -1 : 1;
        if (distance == 0) distance = 5;
    }

    // Flies along its own right (or up) axis until it is its range from where it was fired.
    private void UpdateShot(float deltaTime)
    {
        if (!GameObject.ActiveInHierarchy) return;
        var axis = laserStatic ? Transform.Up : Transform.Right;
        var step = axis * (dirShot * deltaTime * speed);
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X + step.X, p.Y + step.Y, p.Z);
        if (Vector2.Distance(Motion.Flat(Transform.Position), Motion.Flat(ShotStart())) < distance) return;
        GameObject.SetActive(false);
        // Lets the turret count down to its next shot; its timer stands still while this one
        // flies.
        if (myObjectShot.IsAlive()) myObjectShot.canShot = true;
    }

    private Vector3 ShotStart()
    {
        // The range is measured from the first path point if there is one, even when the turret
        // fired from its own muzzle.
        if (pointMoves.Length > 0) return pointMoves[0].Transform.Position;
        var muzzle = myObjectShot.IsAlive() ? myObjectShot.pointStart : null;
        return muzzle.IsAlive() ? muzzle.Transform.Position : Transform.Position;
    }
}
