using Reachout.Engine.Localization;
using Reachout.Engine.Render;
using Reachout.Engine.UI;

namespace Reachout.Engine.Scene;

// What the drawer and the interface read from a world; made on first use.
public sealed partial class World
{
    private RenderRegistry? _renderers;
    private CanvasRegistry? _canvases;
    private LocalizationManager? _localization;

    /// <summary>The live renderers and cameras, and the sprite library.</summary>
    public RenderRegistry Renderers => _renderers ??= new RenderRegistry();

    /// <summary>The live interface canvases and their pointer raycaster.</summary>
    public CanvasRegistry Canvases => _canvases ??= new CanvasRegistry(this);

    /// <summary>Languages, terms and the current language.</summary>
    public LocalizationManager Localization => _localization ??= new LocalizationManager(Log);
}
