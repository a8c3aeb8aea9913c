/*
 * Draws the body's pictures as vector shapes and files them in a sprite library under path-like
 * names. Register is the way in: for each palette it adds that skin's leaf, arm, foot, body and
 * belly once, and with the first skin also the shadow and dizzy ring, which carry no skin in their
 * names. The body skeleton asks for its attachments through the same SpriteName, Shadow and Dizzy,
 * so names and attachment words must agree on both sides.
 */
using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using static Reachout.Game.art.character.CharacterShapes;

namespace Reachout.Game.art.character;

/// <summary>
/// The body's pictures: a round soft body with a glossy top, a patterned belly, a stub arm, feet and
/// a sprout on top, in one skin's colours; and the skin-free ground shadow and dizzy ring.
/// </summary>
internal static class CharacterBodySprites
{
    /// <summary>
    /// The skin comes first, so ("mint", "leaf") gives "char/mint/leaf" and two skins never share a
    /// picture unless their names are equal.
    /// </summary>
    public static string SpriteName(string skin, string attachment) => $"char/{skin}/{attachment}";

    public const string Shadow = "char/shadow";
    public const string Dizzy = "char/dizzy";

    public static void Register(SpriteLibrary lib, CharacterPalette p)
    {
        // The body's name stands for the whole set, so a second palette with the same skin name is
        // skipped even if its colours differ.
        if (lib.Contains(SpriteName(p.Skin, "body"))) return;
        lib.Register(Body(p));
        lib.Register(Belly(p));
        // The pivot is a fraction of the size: 0.85 of 0.4 is 0.34, near the arm's top, so the arm
        // swings from its shoulder.
        lib.Register(new Sprite(SpriteName(p.Skin, "arm"), new Vector2(0.22f, 0.4f),
            [new RoundedRectShape { Min = new(0.03f, 0.03f), Max = new(0.19f, 0.37f), Radius = 0.08f, Fill = ShapeFill.Gradient(p.FillTop, p.FillBottom), Outline = Outline }],
            new Vector2(0.5f, 0.85f)));
        lib.Register(new Sprite(SpriteName(p.Skin, "foot"), new Vector2(0.34f, 0.2f),
            [Ellipse(new(0.17f, 0.1f), new(0.15f, 0.08f), ShapeFill.Gradient(p.AccentTop, p.AccentBottom))]));
        lib.Register(Leaf(p));
        // Tested apart from the skin's own guard, because later skins still reach this point. The
        // shadow's name also answers for the dizzy ring, so the two must be registered together.
        if (!lib.Contains(Shadow))
        {
            lib.Register(new Sprite(Shadow, new Vector2(1.1f, 0.24f),
                [Ellipse(new(0.55f, 0.12f), new(0.52f, 0.1f), ShapeFill.Solid(new Color(0.1f, 0.05f, 0.1f, 0.18f)), outline: false)]));
            lib.Register(DizzyRing());
        }
    }

    private static Sprite Body(CharacterPalette p)
    {
        // The oval's centre at 0.63 less its half height of 0.6 puts the lowest point at 0.03, the
        // height the pivot divides by size.Y. Move the oval and that number must follow.
        var size = new Vector2(1.18f, 1.26f);
        SpriteShape[] shapes =
        [
            Ellipse(new(0.59f, 0.63f), new(0.55f, 0.6f), ShapeFill.Gradient(p.FillTop, p.FillBottom), shadow: ShapeShadow.Soft()),
            Ellipse(new(0.37f, 0.98f), new(0.13f, 0.075f), ShapeFill.Solid(Color.White.WithAlpha(0.4f)), outline: false),
            Dot(new Vector2(0.56f, 1.06f), 0.025f, Color.White.WithAlpha(0.35f)),
        ];
        // The pivot is the body's bottom, so breathing squashes from the ground.
        return new Sprite(SpriteName(p.Skin, "body"), size, shapes, new Vector2(0.5f, 0.03f / size.Y));
    }

    private static Sprite Belly(CharacterPalette p)
    {
        var c = new Vector2(0.28f, 0.2f);
        var r = new Vector2(0.25f, 0.17f);
        var shapes = new List<SpriteShape> { Ellipse(c, r, ShapeFill.Gradient(p.Belly, Color.Lerp(p.Belly, p.Fill, 0.35f)), outline: false) };
        // The pattern gets the oval's own centre and half size, so it scales with the belly. It is
        // added after the oval to lie over it.
        shapes.AddRange(CharacterPatterns.On(p.Pattern, c, r, p.Accent.WithAlpha(0.75f)));
        return new Sprite(SpriteName(p.Skin, "belly"), new Vector2(0.56f, 0.4f), shapes);
    }

    private static Sprite Leaf(CharacterPalette p)
    {
        var green = ShapeFill.Gradient(p.AccentTop, p.AccentBottom);
        SpriteShape[] shapes =
        [
            Line(0.045f, CharacterPalette.Ink, new(0.25f, 0.0f), new(0.25f, 0.17f)),
            CharacterShapes.Leaf(new(0.25f, 0.15f), new(0.05f, 0.36f), 0.07f, green),
            CharacterShapes.Leaf(new(0.25f, 0.15f), new(0.46f, 0.34f), 0.065f, green),
        ];
        // The pivot is the stem's foot at (0.25, 0), so turning the leaf bone sways the sprout
        // from where it grows. The two blades above need the class name in their calls, since this
        // method hides the imported one of the same name.
        return new Sprite(SpriteName(p.Skin, "leaf"), new Vector2(0.5f, 0.45f), shapes, new Vector2(0.5f, 0f));
    }

    private static Sprite DizzyRing()
    {
        var c = new Vector2(0.45f, 0.45f);
        var shapes = new List<SpriteShape>
        {
            new PolylineShape { Points = Arc(c, new(0.36f, 0.36f), 0, 360, 32), Width = 0.05f, Closed = true, Fill = ShapeFill.Solid(Color.FromHex("#ffe58a").WithAlpha(0.7f)) },
        };
        var star = Color.FromHex("#ffc933");
        // Three stars 120 degrees apart sit on the ring's own radius of 0.36; the one at 90
        // degrees lands at (0.45, 0.81). Ring and stars share the centre c, which keeps the orbit
        // round when the bone spins.
        foreach (var deg in new[] { 90f, 210f, 330f })
        {
            var a = deg * (MathF.PI / 180f);
            shapes.AddRange(Sparkle(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.36f, 0.12f, star));
        }
        return new Sprite(Dizzy, new Vector2(0.9f, 0.9f), shapes);
    }
}
