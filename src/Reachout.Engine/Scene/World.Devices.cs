using Reachout.Engine.Audio;
using Reachout.Engine.Input;

namespace Reachout.Engine.Scene;

public sealed partial class World
{
    private BackButton? _backButton;

    /// <summary>Where sound goes; the desktop host sets its sound card, headless runs stay silent.</summary>
    public IAudioDevice Audio { get; set; } = new SilentAudioDevice();

    /// <summary>The back button (Esc on the desktop).</summary>
    public BackButton BackButton => _backButton ??= new BackButton(Dispatcher);
}
