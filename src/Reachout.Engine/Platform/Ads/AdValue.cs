namespace Reachout.Engine.Platform.Ads;

/// <summary>What an ad impression earned: a currency code and an amount in millionths of it.</summary>
public readonly record struct AdValue(string CurrencyCode, long ValueMicros);
