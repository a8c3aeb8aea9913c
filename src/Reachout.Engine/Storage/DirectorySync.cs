using System.Runtime.InteropServices;

namespace Reachout.Engine.Storage;

/// <summary>
/// Flushes a folder's entries (the renames of a save) to the disk. Where the platform or the
/// file system has no way to do it, it does nothing; a flush that the disk refuses throws.
/// </summary>
internal static class DirectorySync
{
    private const int ReadOnly = 0;

    // Errors by which a file system says it cannot flush a folder at all (EBADF, EINVAL, ENOTSUP).
    private static readonly int[] NotSupported = [9, 22, 95];

    private static bool _unavailable;

    /// <summary>Flushes <paramref name="folder"/>; throws <see cref="IOException"/> when the disk reports a failure.</summary>
    public static void Flush(string folder)
    {
        // Windows has no way to flush a folder from user code; its journal covers renames.
        if (_unavailable || !(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD()))
            return;
        int fd, result, error;
        try
        {
            fd = Open(folder, ReadOnly);
            if (fd < 0)
                throw new IOException($"could not open the folder '{folder}' to flush it (error {Marshal.GetLastPInvokeError()})");
            result = Fsync(fd);
            error = Marshal.GetLastPInvokeError();
            Close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            _unavailable = true;
            return;
        }
        if (result != 0 && Array.IndexOf(NotSupported, error) < 0)
            throw new IOException($"the disk did not flush the folder '{folder}' (error {error})");
    }

    /// <summary>Makes <paramref name="link"/> a second name of <paramref name="existing"/>; false where hard links are not available.</summary>
    public static bool TryHardLink(string existing, string link)
    {
        if (_unavailable || !(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD()))
            return false;
        try
        {
            return Link(existing, link) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            return false;
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int fd);

    [DllImport("libc", EntryPoint = "link", SetLastError = true)]
    private static extern int Link([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string link);
}
