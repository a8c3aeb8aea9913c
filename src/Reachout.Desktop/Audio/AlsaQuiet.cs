using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Reachout.Desktop.Audio;

/// <summary>
/// Stops ALSA from printing its configuration complaints to the terminal while the sound device is
/// probed; the game reports a missing device itself, in one line.
/// </summary>
public static unsafe class AlsaQuiet
{
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            if (!NativeLibrary.TryLoad("libasound.so.2", out var lib)) return;
            if (!NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var set)) return;
            var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>, int>)set;
            setHandler(&Ignore);
        }
        catch (Exception) { }
    }

    // NOTE: the C handler is variadic; the extra arguments are never read, which is safe on the C ABI.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Ignore(IntPtr file, int line, IntPtr function, int err, IntPtr format) { }
}
