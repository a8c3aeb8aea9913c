using Reachout.Engine.Scene;

namespace Reachout.Game.ads;

// Smallest form for the saved state's needs; its full behaviour comes with the ads.
public class AdsController : Behaviour
{
    public static AdsController instance;

    protected override void Awake() => instance = this;

    public void ShowBanner() { }

    public void HideBanner() { }
}
