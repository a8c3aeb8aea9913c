using System.Runtime.InteropServices;
using Raylib_cs;

namespace Reachout.Desktop.Drawing;

/// <summary>
/// Reads a part of the framebuffer being drawn into (rows bottom up, as GL keeps them) into a
/// buffer kept for the next read. Raylib's own texture read fetches the whole texture through
/// the renderer's slow general path, into memory made for each read (3 to 5 ms for a window under
/// software rendering); this takes only the rectangle asked for, straight from the framebuffer,
/// through the GL entry point raylib itself loaded.
/// </summary>
public sealed unsafe class FramebufferReader : IDisposable
{
    private const uint Rgba = 0x1908, UnsignedByte = 0x1401;

    // Where raylib keeps its pointer to the function: read at each use, since a new window loads it again.
    private static IntPtr _slot;
    private byte* _pixels;
    private int _capacity;

    /// <summary>The last read's pixels: RGBA, rows bottom up, Width x Height.</summary>
    public byte* Pixels => _pixels;

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Reads the rectangle (framebuffer pixels, y from the bottom row) after drawing what is waiting; false when GL cannot be reached.</summary>
    public bool Read(int x, int yFromBottom, int w, int h)
    {
        if (w <= 0 || h <= 0 || !Reachable()) return false;
        var bytes = w * h * 4;
        if (bytes > _capacity)
        {
            NativeMemory.Free(_pixels);
            _pixels = (byte*)NativeMemory.Alloc((nuint)bytes);
            _capacity = bytes;
        }
        Rlgl.DrawRenderBatchActive();
        var readPixels = (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)*(IntPtr*)_slot;
        readPixels(x, yFromBottom, w, h, Rgba, UnsignedByte, _pixels);
        Width = w;
        Height = h;
        return true;
    }

    // raylib keeps the GL functions it loaded in exported pointers (glad's): the same context, whichever system library serves it.
    private static bool Reachable()
    {
        if (_slot == IntPtr.Zero
            && (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
                || !NativeLibrary.TryGetExport(library, "glad_glReadPixels", out _slot))) return false;
        return *(IntPtr*)_slot != IntPtr.Zero;
    }

    public void Dispose()
    {
        NativeMemory.Free(_pixels);
        _pixels = null;
        _capacity = 0;
    }
}
