using System.Numerics;
using Reachout.Engine.Scene;
using Reachout.Game.art.looks;

namespace Reachout.Game.content;

/// <summary>Builds the parts of a level that only show or mark places: background, decor, hint, pointer, gift, framing.</summary>
internal static class LevelDecorBuilder
{
    /// <summary>The theme's background: one child per layer, back to front, behind everything else; the sun or moon at <paramref name="light"/> if given.</summary>
    public static GameObject Background(Transform parent, string theme, Vector2? light = null)
    {
        var bg = LevelObjects.Child(parent, "background", Vector2.Zero, depth: 10f);
        var lib = bg.World.Renderers.Sprites;
        LevelLookArt.RegisterMissing(lib);
        var layers = ThemeArt.Layers(theme, light);
        for (var i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            var go = LevelObjects.Child(bg.Transform, "layer" + i, layer.Centre, depth: 10f);
            var sprite = lib.Get(layer.Sprite);
            LevelArt.Named(go, layer.Sprite, sprite.Size, LevelArt.BackgroundOrder + layer.Depth);
        }
        return bg;
    }

    public static void Decor(Transform parent, IReadOnlyList<DecorDef> decor, bool front)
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

    /// <summary>
    /// The hint line: one child per point, in order, at the point. Over a soft wide line, dashes run
    /// along each stretch (children of the point the stretch starts from), with a dot at every bend
    /// and a ring at the end.
    /// </summary>
    public static GameObject Hint(Transform parent, IReadOnlyList<HintPoint> points)
    {
        var hint = LevelObjects.Child(parent, LevelBuilder.HintLine);
        var at = new Vector2[points.Count];
        var marks = new Transform[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            at[i] = points[i].At;
            marks[i] = LevelObjects.Child(hint.Transform, $"point{i}", at[i]).Transform;
        }
        LevelArt.Line(hint, at, 0.16f, LevelArt.HintOrder);
        for (var i = 0; i + 1 < at.Length; i++) Dashes(marks[i], at[i], at[i + 1]);
        for (var i = 1; i < at.Length; i++)
        {
            var last = i == at.Length - 1;
            var dot = LevelObjects.Child(marks[i], last ? "end" : "dot", at[i]);
            LevelArt.Named(dot, last ? HintArt.End : HintArt.Dot, last ? new Vector2(0.4f) : new Vector2(0.18f), LevelArt.HintOrder + 1);
        }
        return hint;
    }

    private static void Dashes(Transform from, Vector2 a, Vector2 b)
    {
        var d = b - a;
        var length = d.Length();
        if (length < 0.05f) return;
        var angle = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
        var step = HintArt.DashLength + HintArt.Gap;
        var count = Math.Max(1, (int)((length - 0.2f) / step));
        // Centred on the stretch, clear of the dots at both ends.
        var start = (length - (count * step - HintArt.Gap)) * 0.5f + HintArt.DashLength * 0.5f;
        for (var i = 0; i < count; i++)
        {
            var p = a + d * ((start + i * step) / length);
            var dash = LevelObjects.Child(from, "dash" + i, p, angle);
            LevelArt.Named(dash, HintArt.Dash, new Vector2(HintArt.DashLength, 0.08f), LevelArt.HintOrder);
        }
    }

    /// <summary>The tutorial pointer: a gloved hand centred on the given point, tapping with its raised finger.</summary>
    public static GameObject Pointer(Transform parent, Vector2 at)
    {
        var tut = LevelObjects.Child(parent, LevelBuilder.Tutorial, at);
        var ring = LevelObjects.Child(tut.Transform, "ring", at + PointerArt.Fingertip);
        var hand = LevelObjects.Child(tut.Transform, "hand", at, PointerArt.Tilt);
        var tap = tut.AddComponent<PointerTap>();
        tap.ring = LevelArt.Named(ring, PointerArt.Ring, new Vector2(0.3f), LevelArt.TutorialOrder);
        LevelArt.Named(hand, PointerArt.Hand, new Vector2(0.72f, 0.9f), LevelArt.TutorialOrder + 1);
        tap.hand = hand.Transform;
        return tut;
    }

    public static GameObject Gift(Transform parent, GiftDef g)
    {
        var gift = LevelObjects.Child(parent, LevelBuilder.GiftName, g.Position);
        gift.Transform.LocalScale = new Vector3(g.Scale, g.Scale, 1);
        LevelObjects.Tag(gift, LevelLayers.Gift);
        LevelPhysics.Circle(gift, 0.35f, trigger: true);
        LevelArt.Named(gift, LevelLookArt.Gift, new Vector2(0.75f, 0.75f), LevelArt.TargetOrder);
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
