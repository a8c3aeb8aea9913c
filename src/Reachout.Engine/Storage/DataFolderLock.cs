using System.Globalization;
using System.Text;

namespace Reachout.Engine.Storage;

/// <summary>
/// Keeps a second game off a data folder while one is using it: an exclusive lock on
/// <c>reachout.lock</c> in the folder, held for as long as this object lives. The operating system
/// drops the lock when the process ends, killed or not, so a lock left by a dead game is simply
/// taken over. The file itself stays (removing it would let two games lock two different files).
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "reachout.lock";

    private FileStream? _stream;

    private readonly string _folder;

    private DataFolderLock(FileStream stream, string path, string folder)
    {
        _stream = stream;
        FilePath = path;
        _folder = folder;
    }

    public string FilePath { get; }

    /// <summary>
    /// Takes the folder's lock (making the folder when missing) and removes temporaries left by
    /// writes that a killed game never finished (no other game can be writing them now). Throws <see cref="DataFolderInUseException"/> when
    /// another game holds it, <see cref="IOException"/> when the folder cannot be used.
    /// </summary>
    public static DataFolderLock Acquire(string folder)
    {
        var taken = Take(folder);
        taken.RemoveLeftoverTemporaries();
        return taken;
    }

    /// <summary>
    /// Takes the folder's lock only, as <see cref="Acquire"/> does; <see cref="RemoveLeftoverTemporaries"/>
    /// must follow before the first save (a start takes the lock first and tidies later, off the window's path).
    /// </summary>
    public static DataFolderLock Take(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (File.Exists(path))
        {
            throw new DataFolderInUseException(folder, e);
        }
        try
        {
            var owner = Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n");
            stream.SetLength(0);
            stream.Write(owner);
            stream.Flush();
        }
        catch (IOException)
        {
            // The lock is what matters; the process number is only for a person looking.
        }
        return new DataFolderLock(stream, path, folder);
    }

    /// <summary>Removes the temporaries of writes that a killed game never finished (no other game can be writing them while the lock is held).</summary>
    public void RemoveLeftoverTemporaries()
    {
        string[] names;
        try
        {
            names = Directory.GetFiles(_folder, "*.tmp");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        foreach (var path in names)
        {
            var name = Path.GetFileName(path);
            if (SafeFile.IsTemporary(name)) SafeFile.TryDelete(path);
        }
    }

    public void Dispose()
    {
        _stream?.Dispose();
        _stream = null;
    }
}
