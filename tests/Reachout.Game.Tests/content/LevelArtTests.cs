/*
 * Builds small levels from text in memory and reads back the sprites their objects ended up with,
 * to check that look names lead to the right art. Level fills a JSON template with a theme,
 * target, obstacle and decor name, Build passes it through LevelFileReader and LevelBuilder in a
 * fresh HeadlessHost, and SpriteAt finds a built object by its path. The lists in LookNames feed
 * the theories, so a name added there is tested without a new case. The tests over the shipped
 * levels only read the definitions and build nothing; they gather problems in a list, so one
 * failure reports them together.
 */
using System.Numerics;
using Reachout.Engine.Hosting;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Game.art.looks;
using Reachout.Game.content;
using Xunit;

namespace Reachout.Game.Tests.content;

/// <summary>Every theme and look name a level file may use draws real art, and unknown names draw their kind's default.</summary>
public class LevelArtTests
{
    private static GameObject Build(string json)
    {
        // A new host for each call gives the level a world of its own, so one build cannot find
        // objects left by another.
        var host = new HeadlessHost();
        var level = LevelFileReader.Read("looks.json", json);
        GameObject root = null!;
        host.World.Build(() => root = LevelBuilder.Build(level));
        return root;
    }

    /// <summary>
    /// The raw string opens with two dollar signs, so only double braces are filled in and the
    /// JSON's single braces stay literal. The target look is used for both the target and the
    /// carried object, and the obstacle look for a box, a circle and a polygon, so one build shows
    /// a look in each of those places. Keep the spelling and spacing of the gift member: the test
    /// of the sun's place finds it by its exact text.
    /// </summary>
    private static string Level(string theme, string target, string obstacle, string decor, string tag = "WinObj") => $$"""
        {
          "format": 1, "theme": "{{theme}}",
          "character": { "position": [0, -4.6] }, "pointStart": [0, -3.8],
          "hand": { "carry": { "look": "{{target}}" } },
          "obstacles": [
            { "position": [1, 0], "size": [2.4, 0.5], "look": "{{obstacle}}" },
            { "shape": "circle", "position": [-1, 0], "radius": 0.4, "look": "{{obstacle}}" },
            { "shape": "polygon", "position": [0, 1], "points": [[0, 0.5], [-0.5, -0.5], [0.5, -0.5]], "look": "{{obstacle}}" }
          ],
          "targets": [ { "position": [0, 2.5], "look": "{{target}}", "tag": "{{tag}}" } ],
          "hint": [[0, -3.8], [0, 2.5]],
          "tutorial": { "position": [0.4, -3.3] },
          "gift": { "position": [2, 2] },
          "decor": [ { "look": "{{decor}}", "position": [2, -5], "size": [1, 1] } ]
        }
        """;

    /// <summary>
    /// A wrong path fails with that path in the message. The null-forgiving marks check nothing at
    /// run time: an object without a SpriteRenderer throws a NullReferenceException, and a renderer
    /// without a sprite hands null to the caller.
    /// </summary>
    private static Sprite SpriteAt(GameObject root, string path) =>
        (root.Transform.Find(path) ?? throw new Xunit.Sdk.XunitException($"no {path}")).GameObject.GetComponent<SpriteRenderer>()!.Sprite!;

    /// <summary>
    /// The name alone would let a sprite through that has the right name but little or nothing
    /// drawn in it, so at least two shapes are asked for as well.
    /// </summary>
    private static void AssertDrawn(Sprite sprite, string name)
    {
        Assert.Equal(name, sprite.Name);
        Assert.True(sprite.Shapes.Count >= 2, $"{name} has {sprite.Shapes.Count} shapes");
    }

    public static TheoryData<string> Themes() => new(LookNames.Themes);
    public static TheoryData<string> Targets() => new(LookNames.Targets);
    public static TheoryData<string> Obstacles() => new(LookNames.Obstacles);
    public static TheoryData<string> Decor() => new(LookNames.Decor);

    [Theory]
    [MemberData(nameof(Themes))]
    public void Every_theme_draws_a_sky_a_light_in_it_and_a_floor(string theme)
    {
        var bg = Build(Level(theme, "fruit", "block", "bush")).Transform.Find("background")!;
        // Names are taken in child order, so the test fixes that order too: the sky is the first
        // layer and the floor the last, while the light may be any layer.
        var names = Enumerable.Range(0, bg.ChildCount).Select(i => bg.GetChild(i).GameObject.GetComponent<SpriteRenderer>()!.Sprite!.Name).ToList();
        Assert.Equal($"bg/{theme}/sky", names[0]);
        Assert.Contains($"bg/{theme}/light", names);
        Assert.Equal($"bg/{theme}/floor", names[^1]);
        // The floor's top is where the character stands; the sky covers the widest screen with the result zoom.
        var floor = bg.GetChild(bg.ChildCount - 1);
        // Treats the position as the floor's centre: adding half the height gives the upper edge,
        // 0.12 is taken off that, and the result must match FloorTop to three decimals.
        Assert.Equal(ThemeArt.FloorTop, floor.Position.Y + SpriteAt(bg.GameObject, floor.Name).Size.Y * 0.5f - 0.12f, 3);
        // The bounds come to 11.6 wide (12.8 * 0.75 = 9.6, plus 2) and 17.4 high (15.4 plus 2).
        Assert.True(ThemeArt.SkySize.X >= 12.8f * 0.75f + 2 && ThemeArt.SkySize.Y >= 15.4f + 2);
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void The_showcase_level_builds_in_every_theme_with_no_stand_in(string theme)
    {
        // The theme is swapped in the text, so the fixture has to name "meadow" in quotes;
        // otherwise each case would build the same theme.
        var text = File.ReadAllText(Fixtures.PathOf("showcase.json")).Replace("\"meadow\"", $"\"{theme}\"");
        var root = Build(text);
        var renderers = new List<SpriteRenderer>();
        // The filter below drops renderers with no sprite, hazard sprites, sorting order 4 and
        // orders from 6 up. What is left must have a name under look/ or bg/.
        root.GetComponentsInChildren(renderers);
        // Hazards keep their own looks; everything else is level art, drawn by name.
        foreach (var r in renderers.Where(r => r.Sprite is { } s && !s.Name.StartsWith("hazard") && r.SortingOrder != 4 && r.SortingOrder < 6))
            Assert.True(r.Sprite!.Name.StartsWith("look/") || r.Sprite.Name.StartsWith("bg/"), $"{r.GameObject.Name} draws {r.Sprite.Name}");
    }

    [Theory]
    [MemberData(nameof(Targets))]
    public void Every_target_look_draws_its_own_picture_in_a_target_and_in_the_hand(string look)
    {
        var root = Build(Level("meadow", look, "block", look));
        AssertDrawn(SpriteAt(root, "boxWin/target0"), "look/target/" + look);
        // A name that is in both the decor and the target list is drawn from the decor art in the
        // hand, while the target itself keeps its look/target/ picture.
        AssertDrawn(SpriteAt(root, "Character/arm/hand/posOriginal/childOfHand"), LookNames.Decor.Contains(look) ? "look/decor/" + look : "look/target/" + look);
    }

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void Every_obstacle_look_is_drawn_for_its_box_its_circle_and_its_polygon(string look)
    {
        var root = Build(Level("meadow", "fruit", look, "bush"));
        var box = SpriteAt(root, "boxnormal/obstacle0/box");
        AssertDrawn(box, "look/obstacle/" + look);
        Assert.Equal(new Vector2(2.4f, 0.5f), box.Size);
        // The template's circle has a radius of 0.4, so its picture is a square with sides of 0.8.
        Assert.Equal(new Vector2(0.8f, 0.8f), SpriteAt(root, "boxnormal/obstacle1/box").Size);
        var polygon = SpriteAt(root, "boxnormal/obstacle2/box");
        // The template's triangle runs from -0.5 to 0.5 on both axes around its position, so the
        // pivot has to be in the middle of the picture.
        Assert.Equal(new Vector2(0.5f, 0.5f), polygon.Pivot);
        // The look must also be known to the world's sprite store under its plain name, besides
        // being drawn for the three shapes.
        Assert.True(root.World.Renderers.Sprites.Contains("look/obstacle/" + look));
    }

    [Theory]
    [MemberData(nameof(Decor))]
    public void Every_decor_look_draws_its_own_picture(string look) =>
        AssertDrawn(SpriteAt(Build(Level("meadow", "fruit", "block", look)), "decorBack/decor0"), "look/decor/" + look);

    [Fact]
    public void Every_shipped_level_names_only_looks_that_have_their_own_art()
    {
        var unknown = new List<string>();
        foreach (var path in Directory.GetFiles(Fixtures.ShippedLevels(), "level*.json"))
        {
            var level = LevelFileReader.ReadFile(path);
            var file = Path.GetFileName(path);
            if (!LookNames.Themes.Contains(level.Theme)) unknown.Add($"{file}: theme {level.Theme}");
            unknown.AddRange(level.Obstacles.Where(o => !LookNames.Obstacles.Contains(o.Shape.Look)).Select(o => $"{file}: obstacle {o.Shape.Look}"));
            unknown.AddRange(level.Targets.Where(t => !LookNames.Targets.Contains(t.Shape.Look)).Select(t => $"{file}: target {t.Shape.Look}"));
            // Decor may borrow a target's name, so both lists count here, while a theme, obstacle
            // or target must be in its own list.
            unknown.AddRange(level.Decor.Where(d => !LookNames.Decor.Contains(d.Look) && !LookNames.Targets.Contains(d.Look)).Select(d => $"{file}: decor {d.Look}"));
        }
        Assert.Empty(unknown);
    }

    // Hazards show their teeth and targets their sparkle: a shell or a sparkle laid over a hazard
    // would blur the two apart again.
    [Fact]
    public void No_shipped_level_lays_a_decor_picture_over_a_hazard()
    {
        var overlaps = new List<string>();
        foreach (var path in Directory.GetFiles(Fixtures.ShippedLevels(), "level*.json"))
        {
            var level = LevelFileReader.ReadFile(path);
            foreach (var hazard in level.Hazards)
            {
                var (centre, half) = Extent(hazard.Shape);
                // Hazard and decor are compared as upright boxes, which overlap when the distance
                // between centres is less than the sum of the half sizes on both axes. Touching
                // edges pass: with half widths of 0.5 each, centres exactly 1 apart are no
                // overlap.
                foreach (var d in level.Decor)
                    if (MathF.Abs(d.Position.X - centre.X) < half.X + d.Size.X / 2 && MathF.Abs(d.Position.Y - centre.Y) < half.Y + d.Size.Y / 2)
                        overlaps.Add($"{Path.GetFileName(path)}: decor {d.Look} at {d.Position} over the {hazard.Shape.Look} at {hazard.Shape.Position}");
            }
        }
        Assert.Empty(overlaps);
    }

    private static (Vector2 Centre, Vector2 Half) Extent(ShapeDef shape) => LevelReach.Extent(shape);

    // A bright disc behind a target hides it, and a sun alone reads as one more thing to catch.
    [Fact]
    public void No_shipped_level_hangs_its_sun_or_moon_behind_a_target_the_gift_a_hazard_or_the_top_bar()
    {
        var overlaps = new List<string>();
        foreach (var path in Directory.GetFiles(Fixtures.ShippedLevels(), "level*.json"))
        {
            var level = LevelFileReader.ReadFile(path);
            // Themes without a disc have nothing that could hide a target, so they are skipped.
            if (!ThemeArt.HasDisc(level.Theme)) continue;
            // SkyLight.Place chooses the spot from the level's contents and ThemeArt.Layers turns
            // it into layers. Single throws unless exactly one layer name ends in /light.
            var light = ThemeArt.Layers(level.Theme, SkyLight.Place(level)).Single(l => l.Sprite.EndsWith("/light")).Centre;
            var file = Path.GetFileName(path);
            overlaps.AddRange(LevelReach.All(level).Where(b => b.Touches(light, ThemeArt.LightReach)).Select(b => $"{file}: the {level.Theme} light at {light} behind the {b.What}"));
            // The light's upper edge may reach 4.8 but not pass it.
            if (light.Y + ThemeArt.LightReach > 4.8f) overlaps.Add($"{file}: the {level.Theme} light at {light} under the top bar");
        }
        Assert.Empty(overlaps);
    }

    [Fact]
    public void The_sun_keeps_its_own_place_in_a_clear_sky_and_moves_off_a_gift_that_hangs_there()
    {
        // Relies on the light being the layer named layer1, and drops its depth so that it can be
        // compared with a Vector2.
        static Vector2 Light(GameObject root) { var p = root.Transform.Find("background/layer1")!.Position; return new Vector2(p.X, p.Y); }
        var crowded = Level("meadow", "fruit", "block", "bush");
        // Moves the gift to the opposite corner, which frees the light's usual place. If the text
        // no longer matched, both levels would be the same and the Equal and NotEqual below could
        // not both hold.
        var clear = crowded.Replace("\"gift\": { \"position\": [2, 2] }", "\"gift\": { \"position\": [-2, -2] }");

        Assert.Equal(ThemeArt.LightPlace, Light(Build(clear)));
        var moved = Light(Build(crowded));
        Assert.NotEqual(ThemeArt.LightPlace, moved);
        // "crowded.json" is only the name handed to the reader along with the text; no such file
        // is opened.
        var gift = LevelReach.All(LevelFileReader.Read("crowded.json", crowded)).Where(b => b.What.Contains("gift"));
        Assert.DoesNotContain(gift, b => b.Touches(moved, ThemeArt.LightReach));
        Assert.True(moved.Y + ThemeArt.LightReach <= 4.8f, $"the sun at {moved} reaches under the top bar");
    }

    [Fact]
    public void Unknown_names_draw_each_kinds_default_and_the_pointer_hint_and_gift_are_real_art()
    {
        // None of these four names has art, so each falls back to its kind's default: meadow,
        // fruit, block and bush. The carried object shares the target's name and so becomes fruit
        // too.
        var root = Build(Level("volcano", "pineapple", "girder", "statue"));
        Assert.Equal("bg/meadow/sky", SpriteAt(root, "background/layer0").Name);
        AssertDrawn(SpriteAt(root, "boxWin/target0"), "look/target/fruit");
        AssertDrawn(SpriteAt(root, "boxnormal/obstacle0/box"), "look/obstacle/block");
        AssertDrawn(SpriteAt(root, "decorBack/decor0"), "look/decor/bush");
        AssertDrawn(SpriteAt(root, "Character/arm/hand/posOriginal/childOfHand"), "look/target/fruit");
        AssertDrawn(SpriteAt(root, "tut/hand"), PointerArt.Hand);
        AssertDrawn(SpriteAt(root, "gift"), LevelLookArt.Gift);
        // The template's hint has two points, so point1 carries the end mark and point0 the
        // dashes.
        Assert.Equal(HintArt.End, SpriteAt(root, "hint/point1/end").Name);
        Assert.NotNull(root.Transform.Find("hint/point0/dash0"));
    }

    [Theory]
    [InlineData("WinObj", null)]
    [InlineData("WinObj2", TargetMarkArt.Pull)]
    [InlineData("WinObj3", TargetMarkArt.Stay)]
    [InlineData("WinObj4", TargetMarkArt.Collect)]
    public void Each_target_kind_but_the_plain_one_shows_its_mark_behind_the_target(string tag, string? mark)
    {
        var target = Build(Level("meadow", "gem", "block", "bush", tag)).Transform.Find("boxWin/target0")!;
        var m = target.Find("mark");
        // The plain kind has no mark child: m is null, the whole chain after the question mark is
        // skipped, and null is compared with null.
        Assert.Equal(mark, m?.GameObject.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        if (m != null) Assert.True(m.GameObject.GetComponent<SpriteRenderer>()!.SortingOrder < target.GameObject.GetComponent<SpriteRenderer>()!.SortingOrder);
    }
}
