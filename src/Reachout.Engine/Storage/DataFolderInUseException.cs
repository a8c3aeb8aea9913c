namespace Reachout.Engine.Storage;

/// <summary>Another game is running on the same data folder.</summary>
public sealed class DataFolderInUseException : IOException
{
    public DataFolderInUseException(string folder, Exception inner)
        : base($"another Reachout is already running on the data folder {folder}; close it first, or give this one another folder with --data-dir", inner)
    {
        Folder = folder;
    }

    public string Folder { get; }
}
