/*
 * Draws one background sprite per theme from flat vector shapes. Each theme method starts with
 * Sky, which creates the kit and fills the whole picture, then adds its far shapes and hills, and
 * closes with Ground, which covers their lower parts. Shapes paint over one another in call order,
 * so this sequence matters. Coordinates are world units from the picture's lower left corner, with
 * y pointing up.
 */
using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using static Reachout.Game.art.ArtKit;

namespace Reachout.Game.art;

/// <summary>
/// The level backgrounds by theme ("bg_" + theme), 10 x 16 world units around the screen centre:
/// a soft sky and a ground line low on the screen, with a few far shapes that never compete with
/// the play objects.
/// </summary>
public static class LevelBackgroundArt
{
    public static readonly Vector2 Size = new(10f, 16f);

    /// <summary>
    /// Each entry needs a sprite named "bg_" plus the theme in All; a new theme has to be added in
    /// both places.
    /// </summary>
    public static readonly string[] Themes = ["meadow", "beach", "night", "candy", "cave", "snow"];

    public static IEnumerable<Sprite> All()
    {
        yield return Meadow();
        yield return Beach();
        yield return Night();
        yield return Candy();
        yield return Cave();
        yield return Snow();
    }

    private static Sprite Meadow()
    {
        var k = Sky("#bfe6f7", "#f1fbf4");
        Hills(k, "#cdeec0", "#b7e2a6", 3.2f);
        Ground(k, "#9fd98a", "#7cc46a");
        // LevelLooks.RegisterMissing checks for this very name, together with the tutorial
        // pointer, to decide whether the looks are already registered.
        return k.Build("bg_meadow", Size);
    }

    private static Sprite Beach()
    {
        var k = Sky("#9fdcf5", "#fdf3df");
        // A low sun sinking into the sea, clear of the play objects.
        k.Flat(new EllipseShape { Center = V(7.4f, 3.5f), Radii = V(0.7f, 0.7f), Fill = ShapeFill.Solid(Color.FromHex("#fff2b0").WithAlpha(0.5f)) });
        k.Flat(new EllipseShape { Center = V(7.4f, 3.5f), Radii = V(0.5f, 0.5f), Fill = ShapeFill.Gradient(Color.FromHex("#fff6c8"), Color.FromHex("#ffd27a")) });
        // Drawn over the sun: the sea's top at 3.4 hides the lower part of the disc, which spans
        // 3.0 to 4.0, so the sun seems to sink.
        k.Flat(new RoundedRectShape { Min = V(-1, 1.6f), Max = V(11, 3.4f), Radius = 0, Fill = ShapeFill.Gradient(Color.FromHex("#7fd0e8"), Color.FromHex("#b6e8f0")) });
        k.Stroke(Color.White.WithAlpha(0.5f), 0.05f, V(1, 3.0f), V(1.8f, 3.05f));
        k.Stroke(Color.White.WithAlpha(0.5f), 0.05f, V(6, 2.6f), V(7.1f, 2.65f));
        Ground(k, "#f7e2b0", "#eccb8a");
        return k.Build("bg_beach", Size);
    }

    private static Sprite Night()
    {
        var k = Sky("#2f3b6e", "#6a6fb0");
        // A crescent moon high and to the left of centre, below the top bar.
        k.Flat(new EllipseShape { Center = V(6.3f, 12.3f), Radii = V(0.4f, 0.4f), Fill = ShapeFill.Solid(Color.FromHex("#fff4c2")) });
        // A smaller disc in a colour close to the sky's, shifted up and right, bites the crescent
        // out of the moon. If the night sky's colours change, this one has to follow.
        k.Flat(new EllipseShape { Center = V(6.5f, 12.42f), Radii = V(0.34f, 0.34f), Fill = ShapeFill.Solid(Color.FromHex("#36427a")) });
        foreach (var (x, y) in new[] { (1.2f, 14.2f), (2.6f, 12.4f), (4.1f, 14.8f), (5.6f, 11.6f), (8.8f, 11.2f), (1.9f, 9.6f), (8.2f, 8.8f), (3.4f, 7.8f), (6.4f, 9.9f) })
            k.Flat(new EllipseShape { Center = V(x, y), Radii = V(0.05f, 0.05f), Fill = ShapeFill.Solid(Color.White.WithAlpha(0.85f)) });
        // Comes after the stars so that those above 12.9 are veiled too; the moon's top at 12.7
        // stays clear of it.
        TopHaze(k);
        Hills(k, "#4b5596", "#434c88", 3.0f);
        Ground(k, "#3d6b63", "#2f564f");
        return k.Build("bg_night", Size);
    }

    private static Sprite Candy()
    {
        var k = Sky("#ffd6ea", "#fff3f8");
        foreach (var (x, y, r) in new[] { (1.4f, 12.8f, 0.55f), (8.4f, 10.4f, 0.4f), (6.2f, 14.2f, 0.3f) })
            k.Flat(new EllipseShape { Center = V(x, y), Radii = V(r, r), Fill = ShapeFill.Solid(Color.White.WithAlpha(0.45f)) });
        Hills(k, "#f7c1dc", "#efb0d0", 3.1f);
        Ground(k, "#c9a0e8", "#a97fd6");
        return k.Build("bg_candy", Size);
    }

    private static Sprite Cave()
    {
        var k = Sky("#5a4a63", "#b59a86");
        for (var i = 0; i < 7; i++)
        {
            var x = 0.4f + i * 1.55f;
            // The remainder gives uneven lengths that are the same on every run: for i = 0 to 6 it
            // is 0, 2, 4, 1, 3, 0, 2, so the spikes are 0.8 to 1.8 long.
            var h = 0.8f + (i * 37 % 5) * 0.25f;
            // The base lies at 16.2, just above the picture's top edge at 16, so no gap shows over
            // the spikes.
            k.Poly(Color.FromHex("#4a3d52"), Color.FromHex("#5c4c63"), false, V(x - 0.45f, 16.2f), V(x + 0.45f, 16.2f), V(x, 16.2f - h));
        }
        TopHaze(k);
        Hills(k, "#9c8272", "#8d7466", 3.0f);
        Ground(k, "#7b6457", "#66514a");
        return k.Build("bg_cave", Size);
    }

    private static Sprite Snow()
    {
        var k = Sky("#cfe4f6", "#f6fbff");
        foreach (var (x, y) in new[] { (1.1f, 13.1f), (3.0f, 10.9f), (5.2f, 14.0f), (7.4f, 12.0f), (8.9f, 9.4f), (2.2f, 8.4f), (6.5f, 8.9f) })
            k.Flat(new EllipseShape { Center = V(x, y), Radii = V(0.07f, 0.07f), Fill = ShapeFill.Solid(Color.White) });
        Hills(k, "#e3eef8", "#d6e4f2", 3.3f);
        Ground(k, "#ffffff", "#dde9f5");
        return k.Build("bg_snow", Size);
    }

    private static ArtKit Sky(string top, string bottom)
    {
        var k = new ArtKit(0f);
        // Covers the full picture, so it must be the first shape in the kit.
        k.Flat(new RoundedRectShape { Min = V(0, 0), Max = Size, Radius = 0, Fill = ShapeFill.Gradient(Color.FromHex(top), Color.FromHex(bottom)) });
        return k;
    }

    // Dark skies fade to a pale haze behind the top bar, where the level caption is drawn in dark ink.
    private static void TopHaze(ArtKit k)
    {
        // The fade rises from clear at 12.9 to 0.75 at 14.2, the opacity of the solid band above,
        // so no seam shows. Change both together.
        k.Flat(new RoundedRectShape { Min = V(0, 12.9f), Max = V(10, 14.2f), Radius = 0, Fill = ShapeFill.Gradient(Color.FromHex("#dfe4f5").WithAlpha(0.75f), Color.FromHex("#dfe4f5").WithAlpha(0f)) });
        k.Flat(new RoundedRectShape { Min = V(0, 14.2f), Max = V(10, 16), Radius = 0, Fill = ShapeFill.Solid(Color.FromHex("#dfe4f5").WithAlpha(0.75f)) });
    }

    // Two soft far hills behind the ground line.
    private static void Hills(ArtKit k, string near, string far, float height)
    {
        // The far hill goes first so that the near one overlaps it. Their tops lie at height + 0.8
        // and height + 1.0: a height of 3.2 gives 4.0 and 4.2. The height must stay above 0.8, or
        // this radius is no longer positive.
        k.Flat(new EllipseShape { Center = V(2.0f, 1.6f), Radii = V(3.6f, height - 0.8f), Fill = ShapeFill.Solid(Color.FromHex(far)) });
        k.Flat(new EllipseShape { Center = V(8.2f, 1.4f), Radii = V(3.4f, height - 0.4f), Fill = ShapeFill.Solid(Color.FromHex(near)) });
    }

    // The ground the character stands on: world y about -5.2 is 2.8 units up the picture.
    private static void Ground(ArtKit k, string top, string bottom)
    {
        // Runs half a unit past both sides so that its ends stay out of the picture.
        k.Flat(new RoundedRectShape { Min = V(-0.5f, 0), Max = V(10.5f, 2.75f), Radius = 0, Fill = ShapeFill.Gradient(Color.FromHex(top), Color.FromHex(bottom)) });
        // A pale strip across the ground's upper edge, reaching 0.03 above it, marks the line to
        // stand on.
        k.Flat(new RoundedRectShape { Min = V(-0.5f, 2.62f), Max = V(10.5f, 2.78f), Radius = 0.08f, Fill = ShapeFill.Solid(Color.White.WithAlpha(0.25f)) });
    }
}
