using Reachout.Desktop.Hosting;
using Reachout.Engine.Scene;

namespace Reachout.Desktop.Drawing;

/// <summary>Draws what a world holds into the game's part of the window, between raylib's begin and end of a frame.</summary>
public interface IFramePainter : IDisposable
{
    void Paint(World world, Viewport viewport);

    /// <summary>Called as a scene has loaded: a painter may make what the scene will draw, before or with its first frame.</summary>
    void SceneLoaded(World world) { }
}
