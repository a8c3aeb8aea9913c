/*
 * Builds a self-contained scene in two layers: sprites in world units seen by the camera, and a
 * canvas laid out in 1080 x 1920 reference units. Build makes sure the art is registered before
 * anything asks for a sprite, sets up the camera and background, then hands over to BuildWorld and
 * BuildInterface. BuildInterface calls BuildPanel, which gives the scrolling list two callbacks:
 * MakeRow to create a row and BindRow to fill it for an index. The play button and the coin
 * counter are joined by a captured click count.
 */
using System.Globalization;
using System.Numerics;
using Reachout.Engine.Kits.ScrollList;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Reachout.Game.art;
using static Reachout.Game.previews.UiBits;

namespace Reachout.Game.previews;

/// <summary>
/// A stand-in first scene until the loading screen exists: world art under the camera (a ledge,
/// a crate, targets that bob, a spinning saw, the hand on its arm), and an interface over it (a
/// coin counter, a title, a panel with a scrolling list of levels, a play button that counts clicks).
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    /// <summary>Canvas-unit layout (1080 x 1920 reference, from the bottom-left corner) the window test checks.</summary>
    public static readonly Vector2 PlayButtonCenter = new(540, 250);
    /// <summary>
    /// Centred on PlayButtonCenter, the button covers x 260 to 820 and y 155 to 345.
    /// </summary>
    public static readonly Vector2 PlayButtonSize = new(560, 190);
    public static readonly Vector2 TitleCenter = new(540, 1660);
    public static readonly Vector2 PanelCenter = new(540, 720);
    public static readonly Vector2 PanelSize = new(880, 760);

    /// <summary>World position of the spinning saw.</summary>
    public static readonly Vector2 SawPosition = new(0.9f, 2.2f);

    public const string Title = "Reachout";

    public static void Register(World world) => world.Scenes.Register(Name, () => Build(world));

    private static void Build(World world)
    {
        var lib = world.Renderers.Sprites;
        // The panel sprite stands for the whole set: if the library has it, the art counts as
        // registered and is not registered a second time.
        if (!lib.Contains(ArtNames.Panel)) GameArt.Register(lib);

        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        // The background below is 12.8 units tall, twice this size, so a change here needs a
        // matching change there.
        cam.OrthographicSize = 6.4f;
        cam.BackgroundColor = Palette.SkyBottom;
        cam.Transform.Position = new Vector3(0, 0, -10);

        // Wide enough for the widest screen the game lays out for (3:4).
        Sprite("background", lib.Get(ArtNames.BackgroundSky), Vector2.Zero, new Vector2(9.6f, 12.8f), -100);
        BuildWorld(lib);
        BuildInterface(lib);
    }

    private static void BuildWorld(SpriteLibrary lib)
    {
        // Sorting orders used in this method: 0 for the scenery, 1 for the saw, 2 for the
        // creature, 3 for the targets, 4 for the arm and 5 for the hand. The background sits far
        // behind at -100.
        Sprite("ledge", lib.Get(ArtNames.Ledge), new Vector2(-1.7f, 1.3f), new Vector2(2.8f, 0.5f));
        Sprite("crate", lib.Get(ArtNames.Crate), new Vector2(2.3f, 1.5f), new Vector2(1f, 1f));
        Sprite("wall", lib.Get(ArtNames.Wall), new Vector2(2.3f, 3.2f), new Vector2(1.6f, 0.5f));
        Sprite("creature", lib.Get(ArtNames.Creature), new Vector2(-2.5f, 1.52f), new Vector2(0.8f, 0.8f), 2);

        var saw = Sprite("saw", lib.Get(ArtNames.Saw), SawPosition, new Vector2(1f, 1f), 1);
        saw.GameObject.AddComponent<DemoSpin>();

        var targets = new[] { (ArtNames.Fruit, -1.2f, 2.4f), (ArtNames.Gem, -0.1f, 3.6f), (ArtNames.TargetStar, 2.3f, 4.2f), (ArtNames.Grape, -2.4f, 3.7f) };
        for (var i = 0; i < targets.Length; i++)
        {
            var (art, x, y) = targets[i];
            // The null size leaves the renderer's Size unset, unlike the scenery above, which is
            // given explicit sizes.
            var t = Sprite(art, lib.Get(art), new Vector2(x, y), null, 3);
            // Each target gets a different phase (0, 0.27, 0.54, 0.81).
            t.GameObject.AddComponent<DemoBob>().Phase = i * 0.27f;
        }

        var arm = new GameObject("arm").AddComponent<LineRenderer>();
        arm.Width = 0.16f;
        arm.Color = Palette.SkinBottom;
        arm.SortingOrder = 4;
        // The last point lies just short of the hand's position at (-0.2, 1.8), and the hand sorts
        // above the line, so it covers the arm's end. Move the two together.
        arm.SetPositions(new Vector2[] { new(-3.9f, 0.4f), new(-3.0f, 0.9f), new(-0.3f, 1.75f) });
        Sprite("hand", lib.Get(ArtNames.HandOpen), new Vector2(-0.2f, 1.8f), null, 5, -70);
    }

    private static void BuildInterface(SpriteLibrary lib)
    {
        var canvas = Canvas("interface");
        var root = canvas.Transform;
        var ink = Palette.Outline;

        // Anchored to the top-left corner, so the negative y moves it down: the centre is 200
        // right of and 90 below that corner.
        var coins = Place("coins", root, new Vector2(0, 1), new Vector2(200, -90), new Vector2(280, 84));
        Image(coins, lib.Get(ArtNames.BarBack));
        // The icon is 110 high on an 84 high bar, so it sticks out 13 units above and below on
        // purpose of layout, not by clipping.
        Image(Place("coin icon", coins, new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(110, 110)), lib.Get(ArtNames.Coin));
        var count = Text(Place("coin count", coins, new Vector2(0.5f, 0.5f), new Vector2(30, 0), new Vector2(180, 80)), "120", 56, Palette.White);

        var settings = Place("settings", root, new Vector2(1, 1), new Vector2(-110, -100), new Vector2(150, 150));
        Image(settings, lib.Get(ArtNames.RoundBlue));
        settings.GameObject.AddComponent<Button>();
        Image(Place("icon", settings, new Vector2(0.5f, 0.5f), new Vector2(0, 6), new Vector2(88, 88)), lib.Get(ArtNames.Settings));

        // A timer ring, to show images filled in part.
        var timer = Image(Place("timer", root, new Vector2(1, 1), new Vector2(-110, -270), new Vector2(110, 110)), lib.Get(ArtNames.RoundYellow));
        timer.FillMethod = ImageFillMethod.Radial360;
        timer.FillOrigin = 2;
        // The ring shows 65 percent of its sprite.
        timer.FillAmount = 0.65f;

        var title = Place("title", root, Vector2.Zero, TitleCenter, new Vector2(960, 160));
        var titleText = Text(title, Title, 120, ink);
        var shadow = title.GameObject.AddComponent<Shadow>();
        shadow.EffectColor = new Color(1, 1, 1, 0.8f);
        shadow.Distance = new Vector2(0, -6);

        BuildPanel(lib, root, ink);

        var play = Place("play", root, Vector2.Zero, PlayButtonCenter, PlayButtonSize);
        Image(play, lib.Get(ArtNames.ButtonGreen));
        var button = play.GameObject.AddComponent<Button>();
        Image(Place("icon", play, new Vector2(0, 0.5f), new Vector2(110, 8), new Vector2(90, 90)), lib.Get(ArtNames.Play));
        var label = Text(Place("label", play, new Vector2(0.5f, 0.5f), new Vector2(40, 8), new Vector2(360, 120)), "JOUER", 78, Palette.White);
        label.GameObject.AddComponent<Shadow>().EffectColor = Palette.Outline.WithAlpha(0.35f);
        // Starts at the number the counter already shows, so the first click turns 120 into 121.
        // The listener captures this local, so the count lives as long as the button's listener
        // and starts over when the scene is built again.
        var clicks = 120;
        button.OnClick.AddListener(() => count.Content = (++clicks).ToString(CultureInfo.InvariantCulture));
        _ = titleText;
    }

    private static void BuildPanel(SpriteLibrary lib, Transform root, Color ink)
    {
        var panel = Place("panel", root, Vector2.Zero, PanelCenter, PanelSize);
        Image(panel, lib.Get(ArtNames.Panel));
        var header = Place("header", panel, new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(620, 130));
        Image(header, lib.Get(ArtNames.PanelHeader));
        Text(Place("caption", header, new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(580, 110)), "Niveaux · Étape 1", 60, Palette.White);

        var view = Fill("levels", panel, 44);
        // Replaces the top inset of 44 set by Fill with 100. The header is centred 10 below the
        // panel's top edge and 130 high, so it reaches 75 down, which leaves 25 units clear above
        // the list. The view ends up 792 x 616.
        view.OffsetMax = new Vector2(-44, -100);
        Image(view, null, new Color(1, 1, 1, 0.001f));
        view.GameObject.AddComponent<RectMask>();
        var content = Fill("content", view);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        // The content is a child of the masked view, and the scroll rect moves that content while
        // the view stays put.
        scroll.Content = content;
        var list = view.GameObject.AddComponent<RecyclingScrollList>();
        list.Spacing = 18;
        // The row factory closes over the library and ink colour, while BindRow needs nothing but
        // the row and its index.
        list.Configure(24, 140, () => MakeRow(lib, ink), BindRow);
    }

    private static ScrollListRow MakeRow(SpriteLibrary lib, Color ink)
    {
        var go = GameObject.Create<RectTransform>("row");
        // DemoRow keeps references to the parts that change with the index, so BindRow need not
        // search the row's children. The background and star are the same for all rows and are not
        // kept.
        var row = go.AddComponent<DemoRow>();
        var rt = (RectTransform)go.Transform;
        Image(rt, lib.Get(ArtNames.Row));
        Image(Place("star", rt, new Vector2(0, 0.5f), new Vector2(80, 0), new Vector2(96, 96)), lib.Get(ArtNames.Star));
        row.Label = Text(Place("label", rt, new Vector2(0, 0.5f), new Vector2(400, 0), new Vector2(460, 100)), "", 50, ink, TextAlignment.MiddleLeft);
        row.Lock = Image(Place("lock", rt, new Vector2(1, 0.5f), new Vector2(-80, 0), new Vector2(86, 86)), lib.Get(ArtNames.Lock));
        return row;
    }

    private static void BindRow(ScrollListRow view, int index)
    {
        // The cast and the null-forgiving accesses below hold because MakeRow returns a DemoRow
        // with Label and Lock already set.
        var row = (DemoRow)view;
        row.Label!.Content = $"Niveau {index + 1} — déjà vu";
        // Sets the lock both ways, since a reused row may still show the state of its former
        // index. Indexes count from 0 and labels from 1: index 2 is "Niveau 3" without a lock,
        // index 3 is "Niveau 4" with one.
        row.Lock!.GameObject.SetActive(index >= 3);
    }
}
