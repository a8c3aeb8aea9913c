/*
 * Shows nine characters in a three by three grid, each with its own pair of body and face
 * animations from Cells. Build takes the skins from ShownSkins, has Character assemble and dress
 * each object tree, and then sets the skin and starts both animations. The skins come from the
 * shipped catalogue, or from a small built-in list when that catalogue is refused.
 */
using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Game.level;
using Reachout.Game.state;

namespace Reachout.Game.previews;

/// <summary>
/// A look at the character for art checks: nine characters in shipped skins, each playing a body
/// animation and a face expression (open it with the desktop's --scene CharacterPreview).
/// </summary>
public static class CharacterPreviewScene
{
    public const string Name = "CharacterPreview";

    private static readonly (string Body, string Face)[] Cells =
    [
        ("idle", "default_1"), ("idle", "vui"), ("win", "liemmep"),
        ("idle", "khochiu"), ("lose1", "tucgian"), ("lose2", "daudon"),
        ("idle", "default_2"), ("finishToWin", "default_3"), ("finishToLose1", "default_5"),
    ];

    public static void Register(World world) => world.Scenes.Register(Name, () => Build(world));

    private static void Build(World world)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.BackgroundColor = Color.FromHex("#d9efe6");
        camera.Transform.Position = new Vector3(0, 0, -10);
        var skins = ShownSkins(world);
        var names = skins.shopInfo;
        for (var i = 0; i < Cells.Length; i++)
        {
            // Cells fill left to right, then down: i = 4 is column 1, row 1, which lands at (0,
            // -0.2).
            var at = new Vector2(-2.3f + 2.3f * (i % 3), 3.6f - 3.8f * (i / 3));
            var character = Character(at, skins, withIdea: i == 0);
            // Skins repeat when there are fewer than nine: with the six fallback looks, cell 6
            // uses look 0 again. The length check also keeps the modulo from dividing by zero.
            // Body and face get the same skin so that they match.
            if (names.Length > 0) character.sa.Skin = character.saFace.Skin = names[i % names.Length].priceForInApp;
            character.PlayAnim(Cells[i].Body, true);
            character.PlayAnimFace(Cells[i].Face, true);
        }
    }

    // The shipped skins when the catalogues load; else a few looks of our own, so the check still shows colours.
    private static ShopData ShownSkins(World world)
    {
        // Shipped loads on first use, so a broken catalogue throws here; it is logged and the
        // scene goes on with the looks below.
        try { return CatalogueSet.Shipped.dataSkin; }
        catch (CatalogueException e) { world.Log.Error(e.Message); }
        (string Name, string Fill, string Accent, string Pattern)[] looks =
        [
            ("classic", "#f6c9a0", "#c98b5e", "plain"), ("mint", "#9be3c5", "#3fa27c", "dots"), ("sunny", "#ffd95a", "#e0a100", "stars"),
            ("berry", "#e58bb6", "#a23c73", "hearts"), ("ocean", "#7ec8f2", "#2f7fb8", "stripes"), ("tangerine", "#ffb066", "#d9661a", "zigzag"),
        ];
        var shop = new info[looks.Length];
        for (var i = 0; i < looks.Length; i++)
            shop[i] = new info { sp = new SkinLook(Color.FromHex(looks[i].Fill), Color.FromHex(looks[i].Accent), looks[i].Pattern), priceForInApp = looks[i].Name };
        return new ShopData { shopInfo = shop };
    }

    private static CharController Character(Vector2 at, ShopData skins, bool withIdea)
    {
        // The face hangs under the body and the body under the root, so placing the root places
        // the whole character.
        var root = new GameObject("Character");
        root.Transform.Position = new Vector3(at, 0);
        var body = new GameObject("body");
        body.Transform.SetParent(root.Transform, false);
        var face = new GameObject("face");
        face.Transform.SetParent(body.Transform, false);
        GameObject? idea = null;
        if (withIdea)
        {
            idea = new GameObject("CanvasIdea");
            idea.Transform.SetParent(root.Transform, false);
            idea.Transform.LocalPosition = new Vector3(0.85f, 0.75f, 0);
        }
        var character = root.AddComponent<CharController>();
        character.Dress(body, face, idea, CharController.DefaultSortingOrder, skins);
        return character;
    }
}
