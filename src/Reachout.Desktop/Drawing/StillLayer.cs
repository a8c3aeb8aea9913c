using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Reachout.Desktop.Drawing;

/// <summary>
/// The runs of a frame's items that have not changed for a few frames (a level's sky, hills and
/// shelves; a menu's backdrop and buttons; a panel over it), each kept as one window-sized picture
/// and shown, through the tiles its items touch, in place of the items it holds. Under software rendering every layer of
/// pixels costs its full area each frame, so a still backdrop costs one layer instead of many.
/// Each frame is walked twice: first measured (every item gives a signature of all that decides
/// its pixels, nothing is drawn), then drawn, passing over the items a picture holds. A picture is
/// made again from its items once they have changed and stayed put once more. Bound: at most
/// <see cref="MaxRuns"/> pictures the size of the window, and one more to draw them in.
/// </summary>
public sealed class StillLayer : IDisposable
{
    /// <summary>Frames an item must stay the same before a picture takes it in.</summary>
    public const int StillFrames = 4;

    /// <summary>
    /// Frames items must stay the same before a picture holding some of them is made again to take
    /// in more (an item between two pictures, the arm resting a moment, is often soon on the move again).
    /// </summary>
    public const int SettleFrames = 30;

    /// <summary>Pictures held at most (runs of still items between items that move).</summary>
    public const int MaxRuns = 3;

    // Fewer items than this are cheaper drawn than a window's worth of pixels.
    private const int MinItems = 3;

    // An item that changed inside a picture (a slow animation, a blink, the arm resting a moment) is
    // left out of pictures for this many frames, so that it does not have its run made again every
    // few frames; twice as long each time it does so again, up to the longest.
    private const int RestlessFrames = 120;
    private const int LongestRestless = RestlessFrames * 16;

    // How far along the walk a run is looked for when items before it came or went.
    private const int MaxShift = 4;

    private enum Pass { Off, Measure, Draw }

    private sealed class Run
    {
        public int Start, End;
        public PixelBounds Bounds;
        public readonly TileCover Cover = new();
        public ulong[] Signatures = new ulong[64];
        public Texture2D Picture;
        public bool InUse, Baking;

        // Covers its part of the window and has nothing under it: shown without blending, which
        // spares the renderer reading back every pixel beneath.
        public bool Opaque;
    }

    private Pass _pass;
    private ulong[] _now = new ulong[256];
    private PixelBounds[] _nowBounds = new PixelBounds[256];
    private PixelBounds[] _beforeBounds = new PixelBounds[256];
    private ulong[] _before = new ulong[256];
    private int[] _streak = new int[256];
    private int[] _restless = new int[256];
    private int[] _restlessNext = new int[256];
    private int _nowCount, _beforeCount;
    private readonly Run[] _runs = [new(), new(), new()];
    private readonly Run?[] _order = new Run?[MaxRuns];
    private int _orderCount, _next, _index;
    private Run? _open;
    private Texture2D _scratch;
    private readonly FramebufferReader _reader = new();
    private ScissorState? _scissor;
    private int _width, _height;

    // The first call of a native function binds it, which allocates: the functions only a picture
    // being made or shown calls are bound with the layer, not in the frame that first makes one.
    public StillLayer()
    {
        Marshal.Prelink(((Action)Rlgl.DrawRenderBatchActive).Method);
        Marshal.Prelink(((Action)Rlgl.DisableColorBlend).Method);
        Marshal.Prelink(((Action)Rlgl.EnableColorBlend).Method);
        Marshal.Prelink(((Action<Texture2D, Rectangle, Vector2, Color>)Raylib.DrawTextureRec).Method);
    }

    /// <summary>Items the pictures hold this frame (0 when every item is drawn).</summary>
    public int Held { get; private set; }

    /// <summary>Items the frame had when last measured.</summary>
    public int Items => _beforeCount;

    /// <summary>Times a picture was made (each costs its items drawn once more, off screen).</summary>
    public long Made { get; private set; }

    /// <summary>
    /// Whether this frame shows a picture with no clear pixel over the whole window, the walk's
    /// first items (known once measured): what is under it is never seen.
    /// </summary>
    public bool CoversWindow
    {
        get
        {
            foreach (var r in _runs)
                if (r is { InUse: true, Baking: false, Opaque: true, Start: 0 } && r.Bounds.X0 <= 0 && r.Bounds.Y0 <= 0 && r.Bounds.X1 >= _width && r.Bounds.Y1 >= _height) return true;
            return false;
        }
    }

    /// <summary>Whether this is the measuring walk: items give their signature and draw nothing.</summary>
    public bool Measuring => _pass == Pass.Measure;

    public void BeginMeasure()
    {
        _pass = Pass.Measure;
        _nowCount = 0;
    }

    /// <summary>
    /// Called for each item in order with its signature. While measuring it is noted and false
    /// returned; while drawing, false for an item a picture holds and true for one to draw now
    /// (pictures are shown, or made, on the way).
    /// </summary>
    public bool Admit(ulong signature, in PixelBounds bounds)
    {
        switch (_pass)
        {
            case Pass.Measure:
                if (_nowCount == _now.Length)
                {
                    Array.Resize(ref _now, _now.Length * 2);
                    Array.Resize(ref _nowBounds, _now.Length);
                }
                _nowBounds[_nowCount] = bounds;
                _now[_nowCount++] = signature;
                return false;
            case Pass.Draw:
                var i = _index++;
                if (_open is { } open && i >= open.End) Close();
                if (_next < _orderCount && _order[_next]!.Start == i) Open(_order[_next++]!);
                return _open is not { } run || run.Baking;
            default:
                return true;
        }
    }

    /// <summary>Ends the measuring walk: decides which runs the pictures hold this frame.</summary>
    public void EndMeasure(int width, int height)
    {
        _pass = Pass.Off;
        if (_streak.Length < _nowCount)
        {
            Array.Resize(ref _streak, _now.Length);
            Array.Resize(ref _restless, _now.Length);
            Array.Resize(ref _restlessNext, _now.Length);
        }
        for (var i = 0; i < _nowCount; i++)
        {
            _streak[i] = i < _beforeCount && _now[i] == _before[i] ? _streak[i] + 1 : 0;
            if (_restless[i] > 0) _restless[i]--;
        }
        (_now, _before) = (_before, _now);
        (_nowBounds, _beforeBounds) = (_beforeBounds, _nowBounds);
        _beforeCount = _nowCount;
        if (width != _width || height != _height)
        {
            _width = width;
            _height = height;
            foreach (var r in _runs) Drop(r, unload: true);
            UnloadScratch();
        }
        foreach (var r in _runs)
            if (r.InUse && !Matches(r)) Drop(r, unload: false);
        DropOverlaps();
        bool Still(int i) => _streak[i] >= StillFrames - 1 && _restless[i] == 0;
        // Runs of items unchanged for the last few frames: kept as they are, or made (again) larger.
        for (var start = 0; start < _beforeCount;)
        {
            if (!Still(start))
            {
                start++;
                continue;
            }
            var end = start;
            while (end < _beforeCount && Still(end)) end++;
            if (end - start >= MinItems) Keep(start, end);
            start = end;
        }
        _orderCount = 0;
        Held = 0;
        foreach (var r in _runs)
        {
            if (!r.InUse) continue;
            var at = _orderCount++;
            while (at > 0 && _order[at - 1]!.Start > r.Start)
            {
                _order[at] = _order[at - 1];
                at--;
            }
            _order[at] = r;
            Held += r.End - r.Start;
        }
    }

    private void Keep(int start, int end)
    {
        var grows = false;
        foreach (var r in _runs)
        {
            if (r.InUse && r.Start == start && r.End == end) return;
            grows |= r.InUse && r.Start >= start && r.End <= end;
        }
        if (grows && !Settled(start, end)) return;
        Run? free = null;
        foreach (var r in _runs)
        {
            if (r.InUse && r.Start >= start && r.End <= end) Drop(r, unload: false);
            if (!r.InUse && free is null) free = r;
        }
        if (free is null) return;
        if (_scratch.Id == 0) _scratch = PictureTarget.Load(_width, _height);
        if (free.Picture.Id == 0) free.Picture = PictureTarget.LoadPlain(_width, _height);
        if (free.Picture.Id == 0 || _scratch.Id == 0) return;
        if (free.Signatures.Length < end - start) free.Signatures = new ulong[Math.Max(end - start, free.Signatures.Length * 2)];
        Array.Copy(_before, start, free.Signatures, 0, end - start);
        var bounds = _beforeBounds[start];
        for (var i = start + 1; i < end; i++) bounds = bounds.Union(_beforeBounds[i]);
        free.Bounds = bounds.Pixels(_width, _height);
        free.Cover.Reset(_width, _height);
        for (var i = start; i < end; i++) free.Cover.Add(_beforeBounds[i]);
        free.Cover.Finish();
        free.Start = start;
        free.End = end;
        free.InUse = true;
        free.Baking = true;
        Made++;
    }

    // Whether these items have all stayed the same long enough to have the pictures holding some of them made again, larger.
    private bool Settled(int start, int end)
    {
        for (var i = start; i < end; i++)
            if (_streak[i] < SettleFrames - 1) return false;
        return true;
    }

    // Whether the run's items are still there, unchanged and in order. An item come or gone before
    // them (a target caught, the arm shown) moves them along the walk: the same items in the same
    // order make the same pixels, so the run moves with them instead of being made again.
    private bool Matches(Run r)
    {
        if (SameAt(r, 0)) return true;
        for (var d = 1; d <= MaxShift; d++)
        {
            var by = SameAt(r, d) ? d : SameAt(r, -d) ? -d : 0;
            if (by == 0) continue;
            r.Start += by;
            r.End += by;
            return true;
        }
        // A few items changed among still ones are restless. When most changed, these are other items
        // (a new scene, a screen over the last): none is kept out of the next picture.
        var end = Math.Max(r.Start, Math.Min(r.End, _beforeCount));
        var changed = r.End - end;
        for (var i = r.Start; i < end; i++)
            if (_before[i] != r.Signatures[i - r.Start]) changed++;
        if (changed * 2 > r.End - r.Start)
        {
            Array.Clear(_restlessNext, r.Start, end - r.Start);
            return false;
        }
        for (var i = r.Start; i < end; i++)
        {
            if (_before[i] == r.Signatures[i - r.Start]) continue;
            _restless[i] = Math.Max(RestlessFrames, _restlessNext[i]);
            _restlessNext[i] = Math.Min(LongestRestless, _restless[i] * 2);
        }
        return false;
    }

    private bool SameAt(Run r, int by)
    {
        if (r.Start + by < 0 || r.End + by > _beforeCount) return false;
        for (var i = r.Start; i < r.End; i++)
            if (_before[i + by] != r.Signatures[i - r.Start]) return false;
        return true;
    }

    // Two runs moved onto the same items (items alike in both) cannot both stand: the later one goes.
    private void DropOverlaps()
    {
        foreach (var a in _runs)
            foreach (var b in _runs)
                if (a != b && a.InUse && b.InUse && a.Start <= b.Start && b.Start < a.End) Drop(b, unload: false);
    }

    private static void Drop(Run r, bool unload)
    {
        r.InUse = r.Baking = false;
        if (!unload || r.Picture.Id == 0) return;
        Raylib.UnloadTexture(r.Picture);
        r.Picture = default;
    }

    /// <summary>A new scene's items are others: none is kept out of pictures longer for what an item in its place did before.</summary>
    public void SceneLoaded() => Array.Clear(_restlessNext);

    /// <summary>Starts the drawing walk; the clip in force is moved to a picture while it is shown.</summary>
    public void BeginDraw(ScissorState scissor)
    {
        _pass = Pass.Draw;
        _index = 0;
        _next = 0;
        _open = null;
        _scissor = scissor;
    }

    /// <summary>Ends the drawing walk (shows a picture that holds the frame's last items).</summary>
    public void EndDraw()
    {
        if (_open is not null) Close();
        _pass = Pass.Off;
    }

    private void Open(Run r)
    {
        _open = r;
        if (!r.Baking)
        {
            Show(r);
            return;
        }
        // The clear must reach the whole picture, whatever clip the items are under.
        _scissor?.Suspend();
        if (!PictureTarget.Begin(_scratch))
        {
            // Nothing to draw into: its items are drawn as they come, and the picture is made again later.
            r.Baking = false;
            r.InUse = false;
            _open = null;
            _scissor?.Resume();
            return;
        }
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // Leaving a texture mode turns culling back on; mirrored sprites need it off.
        Rlgl.DisableBackfaceCulling();
        _scissor?.Resume();
    }

    private void Close()
    {
        var r = _open!;
        _open = null;
        if (!r.Baking) return;
        // Copied out of the texture drawn into: under software rendering drawing from a texture that
        // was drawn into makes the frame wait for the pixels drawn so far, and one filled by upload
        // does not (a millisecond a picture, each frame). Only the run's part is copied: the
        // picture's other pixels are never shown.
        var b = r.Bounds;
        int x = (int)b.X0, w = (int)b.X1 - x, h = (int)b.Y1 - (int)b.Y0, fromBottom = _height - (int)b.Y1;
        var read = w > 0 && h > 0 && _reader.Read(x, fromBottom, w, h);
        PictureTarget.End();
        Rlgl.DisableBackfaceCulling();
        unsafe
        {
            if (read)
            {
                Raylib.UpdateTextureRec(r.Picture, new Rectangle(x, fromBottom, w, h), _reader.Pixels);
                r.Opaque = r.Start == 0 && Opaque(_reader.Pixels, w * h);
            }
            else if (w > 0 && h > 0)
            {
                // A raylib without its GL entry points in sight: the whole texture, its slow way.
                var pixels = Raylib.LoadImageFromTexture(_scratch);
                if (pixels.Data != null) Raylib.UpdateTexture(r.Picture, pixels.Data);
                r.Opaque = false;
                Raylib.UnloadImage(pixels);
            }
        }
        r.Baking = false;
        Show(r);
    }

    private void Show(Run r)
    {
        var b = r.Bounds;
        if (b.X1 <= b.X0 || b.Y1 <= b.Y0) return;
        // Only the tiles the items reach: a window of clear pixels would cost as much as a full one.
        var t = r.Picture;
        _scissor?.Narrow((int)b.X0, (int)b.Y0, (int)(b.X1 - b.X0), (int)(b.Y1 - b.Y0));
        if (r.Opaque)
        {
            // What is waiting to be drawn goes first, blended.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            Part(t, b);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
        else
            // A tile may reach past the items' bounds, where the picture holds an older run's pixels.
            for (var i = 0; i < r.Cover.Count; i++) Part(t, r.Cover[i].Within(b));
        _scissor?.Restore();
    }

    // The picture's rows run bottom up, as a drawn-into texture's do.
    private static void Part(Texture2D t, in PixelBounds p)
    {
        var w = p.X1 - p.X0;
        var h = p.Y1 - p.Y0;
        if (w <= 0 || h <= 0) return;
        Raylib.DrawTextureRec(t, new Rectangle(p.X0, t.Height - p.Y0 - h, w, -h), new Vector2(p.X0, p.Y0), Color.White);
    }

    // Whether every one of these RGBA pixels is opaque.
    private static unsafe bool Opaque(byte* px, int count)
    {
        for (var i = 0; i < count; i++)
            if (px[i * 4 + 3] != 255) return false;
        return true;
    }

    private void UnloadScratch()
    {
        if (_scratch.Id != 0) Raylib.UnloadTexture(_scratch);
        _scratch = default;
    }

    public void Dispose()
    {
        foreach (var r in _runs) Drop(r, unload: true);
        UnloadScratch();
        _reader.Dispose();
    }
}

/// <summary>Where an item may put pixels, in window pixels (x right, y down); empty when X1 &lt;= X0.</summary>
public readonly record struct PixelBounds(float X0, float Y0, float X1, float Y1)
{
    public static PixelBounds Of(ReadOnlySpan<Vector2> points, float margin)
    {
        if (points.IsEmpty) return default;
        var lo = points[0];
        var hi = points[0];
        foreach (var p in points)
        {
            lo = Vector2.Min(lo, p);
            hi = Vector2.Max(hi, p);
        }
        return new PixelBounds(lo.X - margin, lo.Y - margin, hi.X + margin, hi.Y + margin);
    }

    /// <summary>The corners of a w x h box carried to the window by a matrix, widened by a margin in pixels.</summary>
    public static PixelBounds OfBox(Vector2 size, in Matrix3x2 toWindow, float margin)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = Vector2.Transform(Vector2.Zero, toWindow);
        corners[1] = Vector2.Transform(new Vector2(size.X, 0), toWindow);
        corners[2] = Vector2.Transform(size, toWindow);
        corners[3] = Vector2.Transform(new Vector2(0, size.Y), toWindow);
        return Of(corners, margin);
    }

    public PixelBounds Union(in PixelBounds o) =>
        X1 <= X0 ? o : o.X1 <= o.X0 ? this : new(MathF.Min(X0, o.X0), MathF.Min(Y0, o.Y0), MathF.Max(X1, o.X1), MathF.Max(Y1, o.Y1));

    /// <summary>The part of this inside the other (empty when they do not meet).</summary>
    public PixelBounds Within(in PixelBounds o) =>
        new(MathF.Max(X0, o.X0), MathF.Max(Y0, o.Y0), MathF.Min(X1, o.X1), MathF.Min(Y1, o.Y1));

    /// <summary>Whole pixels inside a window of w x h.</summary>
    public PixelBounds Pixels(int w, int h) =>
        new(MathF.Max(0, MathF.Floor(X0)), MathF.Max(0, MathF.Floor(Y0)), MathF.Min(w, MathF.Ceiling(X1)), MathF.Min(h, MathF.Ceiling(Y1)));
}

/// <summary>A running signature of what decides an item's pixels (a 64-bit mix).</summary>
public struct Signature
{
    private ulong _h;

    public Signature(int kind) => _h = 0x9E3779B97F4A7C15UL * (ulong)(kind + 1);

    public readonly ulong Value => _h ^ (_h >> 29);

    public void Add(ulong v) => _h = BitOperations.RotateLeft((_h ^ v) * 0xFF51AFD7ED558CCDUL, 29) * 0xC4CEB9FE1A85EC53UL;

    public void Add(float f) => Add(BitConverter.SingleToUInt32Bits(f));

    public void Add(int i) => Add((uint)i);

    public void Add(object? o) => Add(o is null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(o));

    public void Add(Vector2 v)
    {
        Add(v.X);
        Add(v.Y);
    }

    public void Add(in Matrix3x2 m)
    {
        Add(m.M11); Add(m.M12); Add(m.M21); Add(m.M22); Add(m.M31); Add(m.M32);
    }

    public void Add(Reachout.Engine.Render.Color c)
    {
        Add(c.R); Add(c.G); Add(c.B); Add(c.A);
    }

    public void Add(ReadOnlySpan<Vector2> points)
    {
        Add(points.Length);
        foreach (var p in points) Add(p);
    }

    public void Add(ReadOnlySpan<byte> bytes)
    {
        Add(bytes.Length);
        var i = 0;
        for (; i + 8 <= bytes.Length; i += 8) Add(BitConverter.ToUInt64(bytes[i..]));
        for (; i < bytes.Length; i++) Add((ulong)bytes[i]);
    }
}
