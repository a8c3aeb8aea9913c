using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;

namespace Reachout.Desktop.Drawing;

/// <summary>
/// Works out the edges of every sprite's shapes in a scene as its first frame is drawn, at every level of detail,
/// hidden objects too (a result panel, a popup), and the sprites their components may swap in: drawing a shape first seen in play then makes
/// nothing. Shapes keep their edges (see <see cref="Contours"/>), so a sprite shared between scenes
/// is worked out once.
/// </summary>
public sealed class SceneShapes
{
    private readonly List<Image> _images = new(64);
    private readonly List<SpriteRenderer> _renderers = new(64);
    private readonly List<ISpritesShown> _swappers = new(8);
    private readonly List<Sprite> _swapped = new(64);
    private readonly Stack<Transform> _open = new(256);

    public void Prepare(World world)
    {
        _open.Clear();
        for (var i = 0; i < world.Roots.Count; i++) _open.Push(world.Roots[i]);
        while (_open.Count > 0)
        {
            var t = _open.Pop();
            for (var i = 0; i < t.ChildCount; i++) _open.Push(t.GetChild(i));
            _images.Clear();
            t.GameObject.GetComponents(_images);
            foreach (var image in _images) Prepare(image.Sprite);
            _renderers.Clear();
            t.GameObject.GetComponents(_renderers);
            foreach (var renderer in _renderers) Prepare(renderer.Sprite);
            // Sprites swapped in during play (a face's expressions, a hand's grip) too.
            _swappers.Clear();
            t.GameObject.GetComponents(_swappers);
            foreach (var swapper in _swappers)
            {
                _swapped.Clear();
                swapper.AddSpritesShown(_swapped);
                foreach (var sprite in _swapped) Prepare(sprite);
            }
        }
    }

    private static void Prepare(Sprite? sprite)
    {
        if (sprite is null) return;
        foreach (var shape in sprite.Shapes)
        {
            if (shape is not (RoundedRectShape or EllipseShape or PolygonShape)) continue;
            for (var level = 0; level < Contours.Levels; level++) Contours.Of(shape, level);
        }
    }
}
