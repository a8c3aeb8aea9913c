/*
 * Registers a scene builder that lays out characters in a three-column grid for checking art by
 * eye. Register only hands over a callback; when that runs, Build sets up the camera, reads the
 * skin catalogue and walks the cell table. For each cell, Character assembles and dresses the
 * objects, then Build picks the skin and starts both animations.
 */
using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Game.level;
using Reachout.Game.state;

namespace Reachout.Game.art.character;

/// <summary>
/// A look at the character for art checks: nine characters in shipped skins, each playing a body
/// animation and a face expression (open it with the desktop's --scene CharacterPreview).
/// </summary>
public static class CharacterPreviewScene
{
    public const string Name = "CharacterPreview";

    /// <summary>
    /// Order sets the place: cells fill rows left to right, top to bottom, three to a row.
    /// </summary>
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
        ShopData? skins = null;
        // A catalogue that fails to load is logged and leaves skins null, so the scene still
        // builds and the skin choice below is skipped.
        try { skins = CatalogueSet.Shipped.dataSkin; }
        catch (CatalogueException e) { world.Log.Error(e.Message); }
        var names = skins?.shopInfo;
        for (var i = 0; i < Cells.Length; i++)
        {
            // Index 5 is column 2, row 1, giving x = 2.3 and y = -0.2.
            var at = new Vector2(-2.3f + 2.3f * (i % 3), 3.6f - 3.8f * (i / 3));
            var character = Character(at, skins, withIdea: i == 0);
            // Body and face take the same skin name, the key CharacterRig builds its skins under;
            // the modulo reuses skins when there are fewer than cells.
            if (names is { Length: > 0 }) character.sa.Skin = character.saFace.Skin = names[i % names.Length].priceForInApp;
            character.PlayAnim(Cells[i].Body, true);
            character.PlayAnimFace(Cells[i].Face, true);
        }
    }

    private static CharController Character(Vector2 at, ShopData? skins, bool withIdea)
    {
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
        CharacterRig.Dress(character, body, face, idea, CharController.DefaultSortingOrder, skins);
        return character;
    }
}
