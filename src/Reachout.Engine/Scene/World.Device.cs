using Reachout.Engine.Audio;
using Reachout.Engine.Input;
using Reachout.Engine.Platform;

namespace Reachout.Engine.Scene;

// The device the world runs on: sound, network, haptics, the view's shake, the back button and letter keys.
public sealed partial class World
{
    private BackButton? _backButton;
    private ScreenShake? _screenShake;
    private ShortcutKeys? _shortcuts;

    /// <summary>Network status and haptics of the device the world runs on.</summary>
    public Device Device { get; } = new();

    /// <summary>Where sound goes; the desktop host sets its sound card, headless runs stay silent.</summary>
    public IAudioDevice Audio { get; set; } = new SilentAudioDevice();

    /// <summary>The back button (Esc on the desktop).</summary>
    public BackButton BackButton => _backButton ??= new BackButton(Dispatcher);

    /// <summary>The keyboard's letter keys, where there is a keyboard.</summary>
    public ShortcutKeys Shortcuts => _shortcuts ??= new ShortcutKeys(Dispatcher);

    /// <summary>The view's shake, which the desktop adds to the camera when it draws.</summary>
    public ScreenShake ScreenShake => _screenShake ??= new ScreenShake(Time);
}
