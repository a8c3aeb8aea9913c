using System.Runtime.InteropServices;

namespace Reachout.Desktop.Hosting;

/// <summary>
/// Asks the C allocator (glibc) to take every block of a megabyte or more straight from the system
/// and give it straight back when freed. Under software rendering the sprite pictures' textures are
/// such blocks, made and let go as levels change; by default glibc raises that threshold after the
/// first large free and then keeps later blocks in its heap, where freed pictures leave holes and
/// resident memory creeps up over a long session.
/// </summary>
internal static partial class LargeBlocksToSystem
{
    private const int MmapThreshold = -3;
    private const int Threshold = 1 << 20;

    public static void Apply()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { _ = mallopt(MmapThreshold, Threshold); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { } // not glibc: its own defaults
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int param, int value);
}
