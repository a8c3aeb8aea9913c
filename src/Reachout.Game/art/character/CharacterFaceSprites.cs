/*
 * Draws the face's pictures as vector shapes and registers them in a sprite library. Register adds
 * a cheek for each skin and, on its first run for a library, the eyes, mouths, brow and sweat drop
 * that do not depend on the skin. The face skeleton walks SharedNames and turns each entry into a
 * sprite name with Shared, as Add does here, so a picture needs both an entry in that list and an
 * Add call under the same word. Coordinates have y pointing up, with angles in degrees counted
 * from the right.
 */
using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using static Reachout.Game.art.character.CharacterShapes;

namespace Reachout.Game.art.character;

/// <summary>The face's pictures: eyes, mouths, brows and sweat shared by every skin, and blush per skin.</summary>
internal static class CharacterFaceSprites
{
    private const float Stroke = 0.032f;
    private static readonly Color Ink = CharacterPalette.Ink;
    private static readonly Color MouthInside = Color.FromHex("#7a2e3a");
    private static readonly Color Tongue = Color.FromHex("#ff8fa3");
    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below Ink, which it
    /// reads.
    /// </summary>
    private static readonly ShapeOutline Thin = new(Ink, 0.028f);

    /// <summary>
    /// "brow" becomes "char/face/brow"; no skin is in the name, so one picture serves them all.
    /// </summary>
    public static string Shared(string attachment) => $"char/face/{attachment}";

    /// <summary>
    /// Follows the body sprites' pattern of skin then part, and "cheek" is not a part used there,
    /// so the names do not collide.
    /// </summary>
    public static string Cheek(string skin) => $"char/{skin}/cheek";

    /// <summary>Attachments drawn the same in every skin.</summary>
    public static readonly string[] SharedNames =
    [
        "eye_open", "eye_closed", "eye_happy", "eye_squeeze_l", "eye_squeeze_r", "eye_x", "eye_wide",
        "mouth_smile", "mouth_grin", "mouth_open", "mouth_o", "mouth_frown", "mouth_wavy", "mouth_grit",
        "mouth_lick_l", "mouth_lick_r", "mouth_flat", "brow", "sweat",
    ];

    public static void Register(SpriteLibrary lib, CharacterPalette p)
    {
        // Must come before the early return below, or skins after the first would get no cheek.
        if (!lib.Contains(Cheek(p.Skin)))
            lib.Register(new Sprite(Cheek(p.Skin), new Vector2(0.16f, 0.1f), [Ellipse(new(0.08f, 0.05f), new(0.07f, 0.04f), ShapeFill.Solid(p.Blush), outline: false)]));
        // The open eye answers for the whole shared set, as it is the first one added.
        if (lib.Contains(Shared("eye_open"))) return;
        // All eyes share one canvas size and all mouths another, so swapping a picture in a slot
        // keeps the feature in place.
        var eye = new Vector2(0.2f, 0.24f);
        var mouth = new Vector2(0.36f, 0.24f);
        Add(lib, "eye_open", eye,
            Ellipse(new(0.1f, 0.12f), new(0.06f, 0.08f), ShapeFill.Gradient(Color.Lerp(Ink, Color.White, 0.12f), Ink), outline: false),
            Dot(new(0.122f, 0.152f), 0.022f, Color.White),
            Dot(new(0.084f, 0.088f), 0.01f, Color.White.WithAlpha(0.8f)));
        // From 200 to 340 degrees the arc runs through 270, the bottom of the oval, so the lid
        // curves down. The happy eye runs from 20 to 160, over the top, and curves up.
        Add(lib, "eye_closed", eye, Line(Stroke, Ink, Arc(new(0.1f, 0.15f), new(0.06f, 0.045f), 200, 340, 10)));
        Add(lib, "eye_happy", eye, Line(Stroke, Ink, Arc(new(0.1f, 0.09f), new(0.06f, 0.055f), 20, 160, 10)));
        // The middle point is the tip: at x 0.15 for the left eye and 0.05 for the right, so both
        // point toward the nose.
        Add(lib, "eye_squeeze_l", eye, Line(Stroke, Ink, new(0.05f, 0.17f), new(0.15f, 0.12f), new(0.05f, 0.07f)));
        Add(lib, "eye_squeeze_r", eye, Line(Stroke, Ink, new(0.15f, 0.17f), new(0.05f, 0.12f), new(0.15f, 0.07f)));
        Add(lib, "eye_x", eye, Line(Stroke, Ink, new(0.05f, 0.17f), new(0.15f, 0.07f)), Line(Stroke, Ink, new(0.05f, 0.07f), new(0.15f, 0.17f)));
        Add(lib, "eye_wide", eye,
            new EllipseShape { Center = new(0.1f, 0.12f), Radii = new(0.07f, 0.085f), Fill = ShapeFill.Solid(Color.White), Outline = Thin },
            Dot(new(0.1f, 0.11f), 0.028f, Ink));

        Add(lib, "mouth_smile", mouth, Line(Stroke, Ink, Arc(new(0.18f, 0.16f), new(0.09f, 0.07f), 200, 340)));
        Add(lib, "mouth_grin", mouth, OpenMouth(new(0.18f, 0.16f), new(0.1f, 0.09f)), Dot(new(0.18f, 0.095f), 0.035f, Tongue));
        Add(lib, "mouth_open", mouth, OpenMouth(new(0.18f, 0.19f), new(0.13f, 0.13f)),
            new EllipseShape { Center = new(0.18f, 0.1f), Radii = new(0.06f, 0.035f), Fill = ShapeFill.Solid(Tongue) });
        Add(lib, "mouth_o", mouth, new EllipseShape { Center = new(0.18f, 0.12f), Radii = new(0.04f, 0.05f), Fill = ShapeFill.Solid(MouthInside), Outline = Thin });
        Add(lib, "mouth_frown", mouth, Line(Stroke, Ink, Arc(new(0.18f, 0.07f), new(0.08f, 0.06f), 20, 160)));
        Add(lib, "mouth_wavy", mouth, Line(0.028f, Ink, Wave(0.07f, 0.29f, 0.12f, 0.025f, 9)));
        Add(lib, "mouth_grit", mouth,
            new RoundedRectShape { Min = new(0.08f, 0.07f), Max = new(0.28f, 0.17f), Radius = 0.04f, Fill = ShapeFill.Solid(Color.White), Outline = Thin },
            Line(0.014f, Ink, new(0.09f, 0.12f), new(0.27f, 0.12f)),
            Line(0.012f, Ink, new(0.145f, 0.08f), new(0.145f, 0.16f)),
            Line(0.012f, Ink, new(0.215f, 0.08f), new(0.215f, 0.16f)));
        // The tongue is listed before the smile so the lip line lies over it. The two tongue
        // centres, 0.11 and 0.25, mirror each other around the mouth's middle at 0.18.
        Add(lib, "mouth_lick_l", mouth, Lick(new(0.11f, 0.115f)), Line(Stroke, Ink, Arc(new(0.18f, 0.16f), new(0.09f, 0.07f), 200, 340)));
        Add(lib, "mouth_lick_r", mouth, Lick(new(0.25f, 0.115f)), Line(Stroke, Ink, Arc(new(0.18f, 0.16f), new(0.09f, 0.07f), 200, 340)));
        Add(lib, "mouth_flat", mouth, Line(Stroke, Ink, new(0.11f, 0.12f), new(0.25f, 0.12f)));

        Add(lib, "brow", new Vector2(0.16f, 0.06f), Line(0.034f, Ink, new(0.025f, 0.03f), new(0.135f, 0.03f)));
        var drop = ShapeFill.Gradient(Color.FromHex("#c9ecff"), Color.FromHex("#7cc6f2"));
        // A triangle over a circle makes the drop: the triangle's base is 0.072 wide at y 0.06,
        // and the circle is slightly wider there, which hides the joint.
        Add(lib, "sweat", new Vector2(0.1f, 0.16f),
            Polygon(drop, false, new(0.05f, 0.155f), new(0.014f, 0.06f), new(0.086f, 0.06f)),
            new EllipseShape { Center = new(0.05f, 0.05f), Radii = new(0.038f, 0.038f), Fill = drop },
            Dot(new(0.036f, 0.06f), 0.01f, Color.White.WithAlpha(0.9f)));
    }

    private static void Add(SpriteLibrary lib, string attachment, Vector2 size, params SpriteShape[] shapes) =>
        lib.Register(new Sprite(Shared(attachment), size, shapes));

    // The lower half of an oval, dark inside, outlined.
    private static PolygonShape OpenMouth(Vector2 c, Vector2 r) =>
        new() { Points = Arc(c, r, 180, 360, 14), Fill = ShapeFill.Solid(MouthInside), Outline = Thin };

    private static EllipseShape Lick(Vector2 c) =>
        new() { Center = c, Radii = new(0.035f, 0.03f), Fill = ShapeFill.Solid(Tongue), Outline = Thin };

    /// <summary>
    /// Samples one and a half sine waves from x0 to x1, starting and ending at height y. For the
    /// wavy mouth, the middle of its 9 points has t = 0.5, where the sine is -1, giving (0.18,
    /// 0.095). n must be at least 2, since the step divides by n - 1.
    /// </summary>
    private static Vector2[] Wave(float x0, float x1, float y, float amplitude, int n)
    {
        var points = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            // The cast keeps the fraction; whole-number division would give 0 for every point but
            // the last.
            var t = i / (float)(n - 1);
            points[i] = new Vector2(x0 + (x1 - x0) * t, y + amplitude * MathF.Sin(t * MathF.PI * 3));
        }
        return points;
    }
}
