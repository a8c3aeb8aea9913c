using Reachout.Engine.Localization;

namespace Reachout.Engine.Platform.Ads;

/// <summary>
/// The stand-in network's lines in the current language: each is a localisation term, with its
/// English text for a world that has loaded no language. "xx" in a line stands for a number.
/// </summary>
internal static class AdWords
{
    public static string Get(LocalizationManager localization, string term, string english) =>
        localization.TryGet(term, out var text) ? text : english;

    public static string Seconds(LocalizationManager localization, string term, string english, int seconds) =>
        Get(localization, term, english).Replace("xx", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The banner's line: the word for an ad, the game's name and its tagline.</summary>
    public static string Banner(LocalizationManager localization, HouseAd ad) =>
        Get(localization, "ad_banner", "Ad  ·  {title}: {tagline}")
            .Replace("{title}", ad.Title)
            .Replace("{tagline}", Get(localization, ad.TaglineTerm, ad.Tagline));
}
