using Raylib_cs;

namespace Reachout.Desktop.Hosting;

/// <summary>Saves what has been drawn so far this frame as a PNG file.</summary>
public static class Screenshot
{
    /// <summary>Call before the frame ends; returns false (and says why) when the file cannot be written.</summary>
    public static bool Save(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"reachout: cannot write the screenshot {path}: {e.Message}");
            return false;
        }
        // Flush raylib's batch so the read sees every shape of this frame.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!ok) Console.Error.WriteLine($"reachout: cannot write the screenshot {path}");
        return ok;
    }
}
