using Reachout.Desktop.Hosting;
using Reachout.Engine.Scene;

namespace Reachout.Desktop.Drawing;

/// <summary>Draws the whole window between raylib's begin and end of a frame: what a world holds in the game's part, and bars around it.</summary>
public interface IFramePainter : IDisposable
{
    void Paint(World world, Viewport viewport);

    /// <summary>Called as a scene has loaded: a painter may make what the scene will draw, before or with its first frame.</summary>
    void SceneLoaded(World world) { }
}
