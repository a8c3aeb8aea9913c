namespace Reachout.Engine.Platform.Ads;

/// <summary>How the desktop's stand-in ad network behaves; times are seconds of real time.</summary>
public sealed record LocalAdNetworkOptions
{
    /// <summary>Share of loads that bring an ad (0..1); the others fail with "no fill".</summary>
    public double FillRate { get; init; } = 0.9;

    public double LoadSeconds { get; init; } = 1.5;

    public double InitializeSeconds { get; init; } = 0.5;

    /// <summary>Countdown before an interstitial can be closed.</summary>
    public double InterstitialSeconds { get; init; } = 5;

    /// <summary>Countdown a rewarded video runs before it reports the reward.</summary>
    public double RewardedSeconds { get; init; } = 10;

    /// <summary>Countdown of the app-open ad, after which it closes by itself.</summary>
    public double AppOpenSeconds { get; init; } = 4;

    /// <summary>Seeds the fill draws and the choice of house ads, so a run can be repeated.</summary>
    public int Seed { get; init; }
}
