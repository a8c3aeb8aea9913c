/*
 * Turns the text of settings.json into one object that always has a usable value for each setting.
 * Shipped caches the result of LoadShipped, which finds the file under ContentPaths.Root and hands
 * it to Load; Load reads it and passes the text to Parse. Parse starts from the property defaults
 * and overwrites them section by section through the small typed readers Section, Text, Number and
 * Flag. Those readers share the Problems list of the instance being filled: a bad member adds a
 * line there and keeps its default instead of throwing. LocalServices.Install later logs these
 * lines and builds the services from the values.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Reachout.Engine.Json;
using Reachout.Engine.Render;

namespace Reachout.Game;

/// <summary>
/// The outside services' keys, ids and behaviour, from content/config/settings.json. Keys live
/// here, never in code, and are never written to a log. A missing or unreadable file, or a
/// member of the wrong kind, leaves that setting at its default and is named in <see cref="Problems"/>.
/// </summary>
public sealed class ServiceSettings
{
    public const string FileName = "settings.json";

    /// <summary>Most remote parameters the settings may declare; the game reads five.</summary>
    public const int MaxDefaults = 500;

    /// <summary>
    /// Empty means not configured. AdsController.TakeSettings copies the key and ids only into
    /// fields the scene left empty, so a scene's own value wins over these.
    /// </summary>
    public string AdSdkKey { get; private set; } = "";
    public string BannerId { get; private set; } = "";
    public string InterstitialId { get; private set; } = "";
    public string RewardedId { get; private set; } = "";
    public string AppOpenId { get; private set; } = "";
    public Color BannerColor { get; private set; } = Color.White;

    /// <summary>Share of ad loads the desktop's stand-in network fills (0..1).</summary>
    public double FillRate { get; private set; } = 0.9;
    /// <summary>
    /// Durations are in seconds; Parse raises negative ones to 0.
    /// </summary>
    public double LoadSeconds { get; private set; } = 1.5;
    public double InitializeSeconds { get; private set; } = 0.5;
    public double InterstitialSeconds { get; private set; } = 5;
    public double RewardedSeconds { get; private set; } = 10;
    public double AppOpenSeconds { get; private set; } = 4;
    public int AdSeed { get; private set; }

    public string AttributionDevKey { get; private set; } = "";
    public bool AttributionDebug { get; private set; }
    public bool AttributionConversionData { get; private set; }

    /// <summary>An http(s) address, or a path relative to the content folder.</summary>
    public string RemoteConfigAddress { get; private set; } = "";
    public double FetchTimeoutSeconds { get; private set; } = 10;
    public double MinimumFetchIntervalSeconds { get; private set; }

    /// <summary>What the desktop's analytics platform reports from its dependency check ("available" or a kind of unavailable).</summary>
    public string Dependencies { get; private set; } = "available";

    /// <summary>The five remote parameters in their fixed order.</summary>
    public RemoteDefaultInfo[] RemoteDefaults { get; private set; } = [];

    public bool ForceOffline { get; private set; }

    /// <summary>The list of the studio's other games: an http(s) address, or a path relative to the content folder.</summary>
    public string MoreGamesAddress { get; private set; } = "";

    /// <summary>This game's own package identifier, which the more-games list leaves out.</summary>
    public string AppIdentifier { get; private set; } = "";
    public double HttpTimeoutSeconds { get; private set; } = 10;

    /// <summary>The app store's web site (scheme and host); the game adds the details path and its identifier.</summary>
    public string StoreHost { get; private set; } = "";

    /// <summary>The videos page of the publisher's channel.</summary>
    public string ChannelAddress { get; private set; } = "";

    /// <summary>
    /// LocalServices.Install writes each line to the log, so a message names the member at fault
    /// and must not quote a key or id.
    /// </summary>
    public List<string> Problems { get; } = new();

    /// <summary>
    /// Holds the first result even when loading failed, so ContentPaths.UseRoot has to run before
    /// the first use of Shipped to have an effect on it.
    /// </summary>
    private static ServiceSettings? _shipped;

    /// <summary>The shipped settings (content/config/settings.json), read once per process.</summary>
    public static ServiceSettings Shipped => _shipped ??= LoadShipped();

    internal static void ResetForTests() => _shipped = null;

    /// <summary>
    /// Reads the file anew at each call; Shipped is the cached way in.
    /// </summary>
    public static ServiceSettings LoadShipped()
    {
        // Only the search for the content folder can end in the catch below: Load handles its own
        // read errors, a missing config folder included, and returns defaults.
        try
        {
            return Load(Path.Combine(ContentPaths.Root, "config", FileName));
        }
        catch (DirectoryNotFoundException e)
        {
            var empty = new ServiceSettings();
            empty.Problems.Add(e.Message);
            return empty;
        }
    }

    /// <summary>
    /// A missing, locked or forbidden file gives an object with defaults and one problem, not an
    /// exception.
    /// </summary>
    public static ServiceSettings Load(string path)
    {
        var settings = new ServiceSettings();
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            settings.Problems.Add($"{path}: cannot be read ({e.Message}); the services run with no keys or ids");
            return settings;
        }
        return Parse(text, path);
    }

    /// <summary>
    /// The source only labels the message for a text that is unreadable as a whole; problems of
    /// single members name just the member.
    /// </summary>
    public static ServiceSettings Parse(string text, string source = FileName)
    {
        var s = new ServiceSettings();
        if (!JsonMembers.TryParse(text, out var node, out var problem) || node is not JsonObject root)
        {
            // Valid JSON of another kind, such as [1] or null, parses without a fault text, so the
            // reason is supplied here.
            if (problem.Length == 0) problem = "not a JSON object";
            s.Problems.Add($"{source}: not readable settings ({problem}); the services run with no keys or ids");
            return s;
        }
        var ads = s.Section(root, "ads");
        s.AdSdkKey = s.Text(ads, "sdkKey", s.AdSdkKey);
        s.BannerId = s.Text(ads, "bannerId", s.BannerId);
        s.InterstitialId = s.Text(ads, "interstitialId", s.InterstitialId);
        s.RewardedId = s.Text(ads, "rewardedId", s.RewardedId);
        s.AppOpenId = s.Text(ads, "appOpenId", s.AppOpenId);
        // Read with an empty fallback so that an absent colour keeps white silently, while a
        // malformed one is reported.
        var colour = s.Text(ads, "bannerColor", "");
        if (colour.Length > 0)
        {
            if (Color.TryFromHex(colour, out var c)) s.BannerColor = c;
            else s.Problems.Add($"ads.bannerColor \"{JsonCheck.Excerpt(colour)}\" is not #rrggbb; white is used");
        }
        // When ads is absent this is null too, and each reader below then returns its fallback
        // without a further problem.
        var standIn = s.Section(ads, "standIn");
        // Out-of-range numbers are pulled to the nearest limit without a problem line: 1.7 becomes
        // 1, -0.2 becomes 0.
        s.FillRate = Math.Clamp(s.Number(standIn, "fillRate", s.FillRate), 0, 1);
        s.LoadSeconds = Math.Max(0, s.Number(standIn, "loadSeconds", s.LoadSeconds));
        s.InitializeSeconds = Math.Max(0, s.Number(standIn, "initializeSeconds", s.InitializeSeconds));
        s.InterstitialSeconds = Math.Max(0, s.Number(standIn, "interstitialSeconds", s.InterstitialSeconds));
        s.RewardedSeconds = Math.Max(0, s.Number(standIn, "rewardedSeconds", s.RewardedSeconds));
        s.AppOpenSeconds = Math.Max(0, s.Number(standIn, "appOpenSeconds", s.AppOpenSeconds));
        // The cast drops a fraction, so 3.9 gives seed 3.
        s.AdSeed = (int)s.Number(standIn, "seed", s.AdSeed);

        var attribution = s.Section(root, "attribution");
        s.AttributionDevKey = s.Text(attribution, "devKey", s.AttributionDevKey);
        s.AttributionDebug = s.Flag(attribution, "debug", s.AttributionDebug);
        s.AttributionConversionData = s.Flag(attribution, "conversionData", s.AttributionConversionData);

        var remote = s.Section(root, "remoteConfig");
        s.RemoteConfigAddress = s.Text(remote, "address", s.RemoteConfigAddress);
        // The floor keeps the timeout above zero: a configured 0 or -5 becomes 0.1 s.
        s.FetchTimeoutSeconds = Math.Max(0.1, s.Number(remote, "fetchTimeoutSeconds", s.FetchTimeoutSeconds));
        s.MinimumFetchIntervalSeconds = Math.Max(0, s.Number(remote, "minimumFetchIntervalSeconds", s.MinimumFetchIntervalSeconds));
        // Any text is accepted here; LocalServices matches it to a status, ignoring case and
        // underscores, and warns if none fits.
        s.Dependencies = s.Text(remote, "dependencies", s.Dependencies);
        s.RemoteDefaults = s.Defaults(remote);

        var links = s.Section(root, "links");
        s.StoreHost = s.Text(links, "storeHost", s.StoreHost);
        s.ChannelAddress = s.Text(links, "channel", s.ChannelAddress);

        var network = s.Section(root, "network");
        s.ForceOffline = s.Flag(network, "forceOffline", s.ForceOffline);
        s.HttpTimeoutSeconds = Math.Max(0.1, s.Number(network, "httpTimeoutSeconds", s.HttpTimeoutSeconds));

        s.MoreGamesAddress = s.Text(s.Section(root, "moreGames"), "address", s.MoreGamesAddress);
        s.AppIdentifier = s.Text(s.Section(root, "app"), "identifier", s.AppIdentifier);
        return s;
    }

    /// <summary>
    /// Keeps list order and length, because the parameters are told apart by position. A list of
    /// 500 is read; one of 501 is dropped whole, not cut.
    /// </summary>
    private RemoteDefaultInfo[] Defaults(JsonObject? remote)
    {
        if (remote?["defaults"] is not { } node) return [];
        if (node is not JsonArray list)
        {
            Problems.Add("remoteConfig.defaults is not a list; every remote parameter keeps its initial value");
            return [];
        }
        if (list.Count > MaxDefaults)
        {
            Problems.Add($"remoteConfig.defaults holds {list.Count} entries, more than {MaxDefaults}; every remote parameter keeps its initial value");
            return [];
        }
        var entries = new RemoteDefaultInfo[list.Count];
        for (var i = 0; i < list.Count; i++)
        {
            // Null for a non-object entry; Text then yields an empty key and value.
            var item = list[i] as JsonObject;
            // An entry that cannot be read keeps its position, with no key, so the others stay in place.
            entries[i] = new RemoteDefaultInfo(Text(item, "key", ""), Text(item, "value", ""));
            if (item is null) Problems.Add($"remoteConfig.defaults[{i}] is not an object");
        }
        return entries;
    }

    /// <summary>
    /// Null stands for a missing member, a JSON null or a missing parent, none of which is a
    /// problem. A wrong kind is reported once here, not again for each setting inside.
    /// </summary>
    private JsonObject? Section(JsonObject? parent, string name)
    {
        var node = parent?[name];
        if (node is null or JsonObject) return (JsonObject?)node;
        Problems.Add($"\"{name}\" is not an object; its settings keep their defaults");
        return null;
    }

    /// <summary>
    /// Numbers and booleans are taken as their JSON spelling, so a default value may be written 5
    /// or true and arrives as "5" or "true". Objects and lists are refused.
    /// </summary>
    private string Text(JsonObject? section, string name, string fallback)
    {
        if (section?[name] is not { } node) return fallback;
        if (node is JsonValue v && v.TryGetValue<string>(out var text)) return text;
        if (node is JsonValue n && n.GetValueKind() is JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False)
            return n.ToJsonString();
        Problems.Add($"\"{name}\" is not a text; its default is used");
        return fallback;
    }

    /// <summary>
    /// Also accepts a number in quotes, always with a decimal point: "2.5" gives 2.5, "2,5" is
    /// refused. Infinity and NaN are refused because NaN would pass through the Clamp and Max calls
    /// in Parse.
    /// </summary>
    private double Number(JsonObject? section, string name, double fallback)
    {
        if (section?[name] is not { } node) return fallback;
        if (node is JsonValue v && v.TryGetValue<double>(out var d) && double.IsFinite(d)) return d;
        if (node is JsonValue t && t.TryGetValue<string>(out var s)
            && double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out d) && double.IsFinite(d)) return d;
        Problems.Add($"\"{name}\" is not a number; {fallback.ToString(CultureInfo.InvariantCulture)} is used");
        return fallback;
    }

    /// <summary>
    /// Accepts only JSON true or false; "true" in quotes or 1 is reported and the fallback kept.
    /// </summary>
    private bool Flag(JsonObject? section, string name, bool fallback)
    {
        if (section?[name] is not { } node) return fallback;
        if (node is JsonValue v && v.TryGetValue<bool>(out var b)) return b;
        Problems.Add($"\"{name}\" is not true or false; {(fallback ? "true" : "false")} is used");
        return fallback;
    }
}
