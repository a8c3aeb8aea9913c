using System.Numerics;
using Reachout.Engine.Scene;

namespace Reachout.Game.content;

/// <summary>Builds the parts of a level that only show or mark places: background, decor, hint, pointer, gift, framing.</summary>
internal static class LevelDecorBuilder
{
    /// <summary>Covers the widest screen the game letterboxes to.</summary>
    public static readonly Vector2 BackgroundSize = new(10f, 16f);

    public static GameObject Background(Transform parent, string theme)
    {
        var bg = LevelObjects.Child(parent, "background", Vector2.Zero, depth: 10f);
        LevelArt.Sprite(bg, "bg_" + theme, BackgroundSize, LevelArt.BackgroundOrder);
        return bg;
    }

    public static void Decor(Transform parent, IReadOnlyList<DecorSpec> decor, bool front)
    {
        var group = LevelObjects.Child(parent, front ? "decorFront" : "decorBack");
        for (var i = 0; i < decor.Count; i++)
        {
            var d = decor[i];
            if (d.Front != front) continue;
            var go = LevelObjects.Child(group.Transform, $"decor{i}", d.Position, d.Rotation);
            LevelArt.Sprite(go, d.Look, d.Size, front ? LevelArt.DecorFrontOrder : LevelArt.DecorBackOrder);
        }
    }

    /// <summary>The hint line: one child per point, in order, at the point.</summary>
    public static GameObject Hint(Transform parent, IReadOnlyList<HintPoint> points)
    {
        var hint = LevelObjects.Child(parent, LevelBuilder.HintLine);
        var at = new Vector2[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            at[i] = points[i].At;
            LevelObjects.Child(hint.Transform, $"point{i}", at[i]);
        }
        LevelArt.Line(hint, at, 0.08f, LevelArt.HintOrder);
        return hint;
    }

    public static GameObject Pointer(Transform parent, Vector2 at)
    {
        var tut = LevelObjects.Child(parent, LevelBuilder.Tutorial, at);
        LevelArt.Sprite(tut, "tutorial_pointer", new Vector2(0.7f, 0.8f), LevelArt.TutorialOrder);
        return tut;
    }

    public static GameObject Gift(Transform parent, GiftSpec g)
    {
        var gift = LevelObjects.Child(parent, LevelBuilder.GiftName, g.Position);
        gift.Transform.LocalScale = new Vector3(g.Scale, g.Scale, 1);
        LevelObjects.Tag(gift, LevelLayers.Gift);
        LevelPhysics.Circle(gift, 0.35f, trigger: true);
        LevelArt.Sprite(gift, "gift", new Vector2(0.7f, 0.7f), LevelArt.TargetOrder);
        return gift;
    }

    public static FramingParts Framing(Transform parent, LevelFile level)
    {
        var home = level.Character.Position;
        var r = level.Result;
        return new FramingParts(
            LevelObjects.Child(parent, "centerWinZoom", r.CenterWin ?? home),
            LevelObjects.Child(parent, "centerLoseZoom", r.CenterLose ?? home),
            LevelObjects.Child(parent, "centerLoseZoom2", r.CenterLose2 ?? home));
    }
}
