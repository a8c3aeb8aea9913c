using Reachout.Desktop.Drawing;
using Reachout.Desktop.Hosting;
using Reachout.Engine.Scene;

namespace Reachout.Desktop.Tests.Hosting;

/// <summary>
/// Draws each frame with the game's painter, then lets a script look at the world, press the
/// pointer and save what was drawn. The script ends the run by throwing <see cref="WalkthroughDone"/>.
/// </summary>
internal sealed class WalkthroughPainter : IFramePainter
{
    private readonly IFramePainter _inner;
    private readonly Action<World> _step;

    public WalkthroughPainter(IFramePainter inner, Action<World> step)
    {
        _inner = inner;
        _step = step;
    }

    public void Paint(World world, Viewport viewport)
    {
        _inner.Paint(world, viewport);
        _step(world);
    }

    public void Dispose() => _inner.Dispose();
}

/// <summary>The walkthrough script has finished.</summary>
internal sealed class WalkthroughDone : Exception
{
}
