/*
 * Lays out every sprite from GameArt.All() on a canvas, six to a row, with its name below it.
 * Build registers the art only if the panel sprite is absent from the shared library, then works
 * out one cell size for the whole grid, and Fit sizes each picture to its cell.
 */
using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Game.art;
using static Reachout.Game.previews.UiBits;

namespace Reachout.Game.previews;

/// <summary>Every sprite of the base art in a labelled grid, for looking the art over (open with --scene ArtSheet).</summary>
public static class ArtSheetScene
{
    public const string Name = "ArtSheet";
    private const int Columns = 6;

    public static void Register(World world) => world.Scenes.Register(Name, () => Build(world));

    private static void Build(World world)
    {
        var lib = world.Renderers.Sprites;
        if (!lib.Contains(ArtNames.Panel)) GameArt.Register(lib);
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.BackgroundColor = Palette.MintBottom;

        var root = Canvas("sheet").Transform;
        var names = GameArt.All().Select(s => s.Name).ToList();
        var cell = Reference.X / Columns;
        // Rounds up so a part-filled last row still counts: 13 names give (13 + 5) / 6 = 3 rows.
        var rows = (names.Count + Columns - 1) / Columns;
        var cellHeight = MathF.Min(cell, Reference.Y / rows);
        for (var i = 0; i < names.Count; i++)
        {
            var (col, row) = (i % Columns, i / Columns);
            // Positions count from the bottom-left corner, so rows are subtracted from the full
            // height to run downwards.
            var centre = new Vector2((col + 0.5f) * cell, Reference.Y - (row + 0.5f) * cellHeight);
            var sprite = lib.Get(names[i]);
            var box = Place(names[i], root, Vector2.Zero, centre + new Vector2(0, 12), Fit(sprite, new Vector2(cell - 40, cellHeight - 56)));
            Image(box, sprite);
            Text(Place("label", root, Vector2.Zero, centre - new Vector2(0, cellHeight * 0.5f - 16), new Vector2(cell - 6, 30)),
                names[i], 22, Palette.Outline);
        }
    }

    // Sliced sprites are shown wider than their box so their stretching shows; others keep their aspect.
    private static Vector2 Fit(Sprite s, Vector2 room)
    {
        var aspect = s.Size.X / s.Size.Y;
        if (s.IsSliced) aspect = MathF.Max(aspect, 1.4f);
        // The tighter side decides: a 1.4 aspect in a 140 x 124 room is limited by width and
        // becomes 140 x 100.
        return room.X / room.Y > aspect ? new Vector2(room.Y * aspect, room.Y) : new Vector2(room.X, room.X / aspect);
    }
}
