using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using static Reachout.Game.art.ArtKit;

namespace Reachout.Game.art.looks;

/// <summary>The tutorial's pointing hand (a white glove, finger up) and the ring its fingertip taps.</summary>
public static class PointerArt
{
    public const string Hand = "look/pointer";
    public const string Ring = "look/pointer_ring";
    private const float Line = 0.04f;

    /// <summary>The hand leans this many degrees to the left.</summary>
    public const float Tilt = 15f;

    /// <summary>Where the fingertip is from the hand's centre, as drawn (0.72 x 0.9 units, leaning).</summary>
    public static readonly System.Numerics.Vector2 Fingertip = new(-0.2f, 0.39f);

    public static IEnumerable<Sprite> All()
    {
        yield return Glove();
        yield return TapRing();
    }

    private static Sprite Glove()
    {
        var k = new ArtKit(Line);
        var white = Palette.White;
        var shade = Color.FromHex("#dfe6f2");
        k.Figure(white, shade, 1,
            R(0.2f, 0.14f, 0.7f, 0.6f, 0.16f),
            R(0.22f, 0.42f, 0.38f, 0.97f, 0.08f),
            C(0.47f, 0.56f, 0.09f), C(0.6f, 0.54f, 0.085f), C(0.7f, 0.47f, 0.075f),
            E(0.16f, 0.38f, 0.1f, 0.14f));
        k.Stroke(shade, 0.03f, V(0.47f, 0.47f), V(0.47f, 0.38f));
        k.Stroke(shade, 0.03f, V(0.6f, 0.45f), V(0.6f, 0.36f));
        k.Stroke(new Color(1, 1, 1, 1), 0.035f, V(0.27f, 0.62f), V(0.27f, 0.88f));
        k.Rect(V(0.24f, 0.02f), V(0.68f, 0.18f), 0.05f, Palette.BlueTop, Palette.BlueBottom);
        return k.Build(Hand, V(0.8f, 1f));
    }

    private static Sprite TapRing()
    {
        var k = new ArtKit(0f);
        k.Add(PolylineShape.Arc(V(0.3f, 0.3f), 0.26f, 0, 360, 0.05f, Palette.White.WithAlpha(0.9f), 32));
        k.Add(PolylineShape.Arc(V(0.3f, 0.3f), 0.2f, 0, 360, 0.025f, Palette.Outline.WithAlpha(0.25f), 32));
        return k.Build(Ring, V(0.6f, 0.6f));
    }
}
