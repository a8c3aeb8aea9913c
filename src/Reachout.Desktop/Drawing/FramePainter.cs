using System.Runtime.InteropServices;
using Raylib_cs;
using Reachout.Desktop.Hosting;
using Reachout.Engine.Scene;

namespace Reachout.Desktop.Drawing;

/// <summary>
/// Draws a frame: bars around the viewport, the camera's background, the world through the main
/// camera, then the interface on top, all in premultiplied blending and, once the first frame is
/// out, from one texture (the picture page, which also holds the text faces and a white patch for
/// plain colour). Runs of items that have stayed put are shown as one picture each (<see cref="StillLayer"/>).
/// </summary>
public sealed unsafe class FramePainter : IFramePainter
{
    // Several vertex buffers in turn: refilling the one buffer a frame has already drawn from makes
    // a software renderer finish drawing first, so each clip change would wait for the pixels so far.
    private const int BatchBuffers = 16;
    private const int BatchQuads = 2048;

    private readonly PictureAtlas _atlas = new();
    private readonly SpritePainter _sprites = new();
    private readonly SpriteTextureCache _cache;
    private readonly AtlasFonts _atlasFonts;
    private readonly StillLayer _still = new();
    private readonly WorldPainter _world;
    private readonly CanvasPainter _canvas;
    private readonly FontSet _fonts;
    private RenderBatch* _batch;
    private bool _drawnOnce;
    private bool _whitePlaced;

    /// <param name="cachePictures">Whether sprites are drawn from cached pictures (off: as shapes every frame).</param>
    public FramePainter(FontSet fonts, bool cachePictures = true)
    {
        _cache = new SpriteTextureCache(_atlas);
        _atlasFonts = new AtlasFonts(_atlas);
        FromPictures = cachePictures;
        _world = new WorldPainter(_sprites);
        _canvas = new CanvasPainter(_sprites, fonts, _atlasFonts);
        _fonts = fonts;
    }

    // Made after the first frame, which shows sooner from raylib's own batch (making these buffers takes some 6 ms).
    private void MakeBatch()
    {
        _batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
        *_batch = Rlgl.LoadRenderBatch(BatchBuffers, BatchQuads);
        Rlgl.SetRenderBatchActive(_batch);
    }

    /// <summary>The sprite pictures (for figures: how many were made, what they hold).</summary>
    public SpriteTextureCache Pictures => _cache;

    /// <summary>The frame's still runs (for figures: how many items they hold, how often they are made).</summary>
    public StillLayer Still => _still;

    /// <summary>Whether frames are drawn from pictures (sprite pictures and still runs); off, every shape is drawn each frame.</summary>
    public bool FromPictures
    {
        get => _sprites.Cache is not null;
        set => _sprites.Cache = value ? _cache : null;
    }

    private readonly SceneShapes _sceneShapes = new();

    private bool _sceneNew = true;

    // The scene's objects are all there when its first frame is drawn (its behaviours have started).
    public void SceneLoaded(World world)
    {
        _sceneNew = true;
        _still.SceneLoaded();
    }

    public void Paint(World world, Viewport viewport)
    {
        // (Not in the process's first frame, which must show soon: boot's scene is prepared with the second.)
        if (_sceneNew && _drawnOnce)
        {
            _sceneShapes.Prepare(world);
            _sceneNew = false;
        }
        // The first frame shows sooner without making the page: it draws from the faces' own textures.
        if (_drawnOnce) TakeResidents();
        if (_drawnOnce && _batch == null) MakeBatch();
        KeepRoom(world);
        // Before the measuring walk: the pictures it makes are drawn in premultiplied blending too.
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // The first frame, drawn as shapes, has no still pictures to hold: it skips the measuring walk.
        var still = FromPictures && _drawnOnce;
        _sprites.Layer = still ? _still : null;
        if (still) Measure(world, viewport);
        ClearUnder(world, viewport, still && _still.CoversWindow);
        // Mirrored sprites turn their triangles over; both faces must draw.
        Rlgl.DisableBackfaceCulling();
        if (still) _still.BeginDraw(_sprites.Scissor);
        Walk(world, viewport, collect: !still);
        if (still) _still.EndDraw();
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        _cache.EndFrame();
        _canvas.EndFrame();
        // After the first frame, which shows with one text size made: the others come in a frame at a time.
        if (_drawnOnce) _fonts.TakeLater();
        _drawnOnce = true;
    }

    // Around the viewport (a window of another shape): bars.
    private static readonly Color Bars = new(24, 26, 36, 255);

    // Under software rendering a clear costs a pass over every pixel, and the first drawing of a
    // frame waits for the window: a still picture that fills the window makes both clears needless.
    private static void ClearUnder(World world, Viewport viewport, bool covered)
    {
        if (covered) return;
        var bg = Rgba.From(WorldPainter.Background(world)).ToRaylib();
        if (viewport.X == 0 && viewport.Y == 0 && viewport.Width == Raylib.GetScreenWidth() && viewport.Height == Raylib.GetScreenHeight())
        {
            Raylib.ClearBackground(bg);
            return;
        }
        Raylib.ClearBackground(Bars);
        Raylib.DrawRectangle(viewport.X, viewport.Y, viewport.Width, viewport.Height, bg);
    }

    // Both walks of a frame go over the same items: the drawing walk takes those the measuring one gathered.
    private void Walk(World world, Viewport viewport, bool collect)
    {
        _sprites.Scissor.Set(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        _world.Paint(world, viewport, collect);
        _sprites.Scissor.Clear();
        _canvas.Paint(world, viewport, collect);
    }

    // The walk that only notes each item's signature (and the pictures missing, made after it), before any drawing.
    private void Measure(World world, Viewport viewport)
    {
        _still.BeginMeasure();
        _sprites.Scissor.Measuring = true;
        try
        {
            Walk(world, viewport, collect: true);
        }
        finally
        {
            _sprites.Scissor.Measuring = false;
        }
        _cache.MakePending(_sprites, _sprites.Scissor);
        _still.EndMeasure(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    // The page is cleared when a picture found no room, or when a scene opens with the page more
    // than half full (the new scene's pictures are made then anyway), before anything is drawn from it.
    private void KeepRoom(World world)
    {
        var load = world.Scenes.LoadCount;
        if (_atlas.Full || (load != _sceneLoad && _atlas.Filled > 0.5f)) _atlas.Reclaim();
        _sceneLoad = load;
    }

    private int _sceneLoad;

    // The white patch and the faces, put in the page once (the largest face comes a little later).
    private void TakeResidents()
    {
        if (!_whitePlaced && _atlas.Target.Id != 0)
        {
            RaylibTriangles.Instance.White = (_atlas.Target.Id, _atlas.WhiteAt);
            _whitePlaced = true;
        }
        foreach (var face in _fonts.Faces) _atlasFonts.Take(face);
    }

    public void Dispose()
    {
        RaylibTriangles.Instance.White = default;
        _still.Dispose();
        _cache.Dispose();
        _atlasFonts.Dispose();
        _atlas.Dispose();
        if (_batch == null) return;
        Rlgl.SetRenderBatchActive(null);
        Rlgl.UnloadRenderBatch(*_batch);
        NativeMemory.Free(_batch);
    }
}
