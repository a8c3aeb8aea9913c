/*
 * Checks that a transform's plane matrix and Depth agree with TransformPoint and Position.Z along
 * a chain of three nested transforms. Rotations, uneven scales and a mirrored X axis are mixed, so
 * composing the parents in the wrong order would move the points.
 */
using System.Numerics;
using Reachout.Engine.Hosting;
using Reachout.Engine.Scene;
using Xunit;

namespace Reachout.Engine.Tests.Scene;

public class TransformTests
{
    [Fact]
    public void The_plane_map_and_the_depth_agree_with_placing_points_through_every_parent()
    {
        _ = new HeadlessHost();
        var root = new GameObject("root").Transform;
        root.LocalPosition = new Vector3(3, -2, 5);
        root.LocalRotation = 30;
        root.LocalScale = new Vector3(2, 0.5f, 1);
        var arm = new GameObject("arm").Transform;
        arm.SetParent(root);
        arm.LocalPosition = new Vector3(-1, 4, -1.5f);
        arm.LocalRotation = -75;
        arm.LocalScale = new Vector3(-1, 3, 1);
        var hand = new GameObject("hand").Transform;
        hand.SetParent(arm);
        hand.LocalPosition = new Vector3(0.5f, 0.25f, 0.25f);
        hand.LocalRotation = 200;

        foreach (var t in new[] { root, arm, hand })
        {
            var m = t.LocalToWorldMatrix;
            // The origin tests the translation alone, and the other two points add rotation and
            // scale.
            foreach (var p in new[] { Vector2.Zero, Vector2.UnitX, new Vector2(-2.5f, 7) })
            {
                var placed = t.TransformPoint(new Vector3(p, 0));
                var mapped = Vector2.Transform(p, m);
                Assert.True(Vector2.Distance(new Vector2(placed.X, placed.Y), mapped) < 1e-4f, $"{t.Name}: {p} goes to {placed}, mapped to {mapped}");
            }
            // Z scales are 1, so the depths simply add up: 5 for the root, 3.5 for the arm and
            // 3.75 for the hand.
            Assert.Equal(t.Position.Z, t.Depth, 5);
        }
    }
}
