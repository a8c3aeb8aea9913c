using Reachout.Engine.Platform.Web;

namespace Reachout.Engine.Platform;

/// <summary>Device services of one world: network status, the application's identifier and haptics.</summary>
public sealed class Device
{
    private NetworkReachability _reachability = NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>Where the status comes from on a real machine; when null, <see cref="Reachability"/> is whatever was set.</summary>
    public INetworkStatus? NetworkStatus { get; set; }

    public NetworkReachability Reachability
    {
        get => NetworkStatus?.Reachability ?? _reachability;
        set => _reachability = value;
    }

    /// <summary>The running application's own package identifier (the desktop's comes from its settings).</summary>
    public string ApplicationIdentifier { get; set; } = "";

    /// <summary>Whether the application may close itself (a desktop window can; a phone app leaves that to the system).</summary>
    public bool CanQuit { get; set; }

    /// <summary>Set once the game has asked to close; the host ends the loop at the next frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to close the application, where it can.</summary>
    public void Quit()
    {
        if (CanQuit) QuitRequested = true;
    }

    /// <summary>The vibration motor; counts pulses until a host sets one (the desktop: <see cref="ScreenShakeHaptics"/>).</summary>
    public IHaptics Haptics { get; set; } = new CountingHaptics();
}
