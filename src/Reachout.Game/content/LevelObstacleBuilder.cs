using Reachout.Engine.Physics;
using Reachout.Engine.Scene;
using Reachout.Game.art;
using Reachout.Game.art.looks;

namespace Reachout.Game.content;

/// <summary>Builds obstacles and targets.</summary>
internal static class LevelObstacleBuilder
{
    /// <summary>
    /// A group at the obstacle's place whose first child "box" carries the solid collider and the
    /// picture: tagged "boxnormal" when the arm wraps it, else on the ray-ignore layer.
    /// </summary>
    public static GameObject Obstacle(Transform parent, int index, ObstacleDef o)
    {
        var s = o.Shape;
        var group = LevelObjects.Child(parent, $"obstacle{index}", s.Position, s.Rotation);
        var box = LevelObjects.Child(group.Transform, "box");
        if (o.Wrap) LevelObjects.Tag(box, LevelLayers.BoxNormal);
        else
        {
            LevelObjects.Tag(group, LevelLayers.Untagged, LevelLayers.RayIgnore);
            LevelObjects.Tag(box, LevelLayers.Untagged, LevelLayers.RayIgnore);
        }
        LevelPhysics.Shape(box, s, trigger: false);
        var sprite = LevelArt.Shape(box, s, LevelArt.ObstacleOrder);
        if (o.Wrap) LevelManagerWiring.MarkWrappable(box, sprite);
        return group;
    }

    /// <summary>A target: a trigger with the target's tag and its picture.</summary>
    public static GameObject Target(Transform parent, int index, TargetDef target)
    {
        var s = target.Shape;
        var go = LevelObjects.Child(parent, $"target{index}", s.Position, s.Rotation);
        LevelObjects.Tag(go, target.Tag);
        LevelPhysics.Shape(go, s, trigger: true);
        LevelArt.Shape(go, s, LevelArt.TargetOrder);
        // The targets' sign, whatever the kind: a soft glow behind, twinkles on the rim in front.
        var box = LevelArt.Bounds(s) * TargetMarkArt.Scale;
        LevelArt.Named(LevelObjects.Child(go.Transform, "glow", s.Position), TargetMarkArt.Glow, box, LevelArt.TargetOrder - 1);
        LevelArt.Named(LevelObjects.Child(go.Transform, "twinkles", s.Position), TargetMarkArt.Twinkles, box, LevelArt.TargetOrder + 1);
        if (TargetMarkArt.For(target.Tag) is { } mark)
        {
            // The kind's mark sits behind the target, so a pulling, staying or collected target reads apart.
            var m = LevelObjects.Child(go.Transform, "mark", s.Position);
            var drawn = LevelArt.Named(m, mark, box, LevelArt.TargetOrder - 1);
            // The mark is part of what is seen: a round target is touched as far as its mark reaches.
            if (go.GetComponent<CircleCollider2D>().IsAlive(out var circle))
            {
                var reach = PictureReach.Of(drawn.Sprite!).Extents * drawn.Size / drawn.Sprite!.Size;
                circle.Radius = MathF.Max(circle.Radius, MathF.Max(reach.X, reach.Y));
            }
        }
        return go;
    }
}
