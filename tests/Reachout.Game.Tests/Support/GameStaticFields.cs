using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Reachout.Game.boot;

namespace Reachout.Game.Tests.Support;

/// <summary>
/// Every static field of the game that can hold state (assignable fields, auto-property backing
/// fields, read-only collections), with the value each had when this test assembly loaded, before
/// any test ran game code.
/// </summary>
internal static class GameStaticFields
{
    /// <summary>Read-only collections that are tables or caches, not state; they are left as they are.</summary>
    public static readonly IReadOnlyDictionary<string, string> NotState = new Dictionary<string, string>
    {
        ["MusicTracks.Chords"] = "a table, written only by its initializer",
        ["SoundBank.Renderers"] = "a table, written only by its initializer",
        ["SoundBank.Tunes"] = "a table, written only by its initializer",
        ["LevelArt.Drawn"] = "sprites keyed by what they show: a cache that changes no behaviour",
        ["EventTextCache.NumberedTexts"] = "event texts made once: a cache that changes no behaviour",
        ["EventTextCache.PaddedTexts"] = "event texts made once: a cache that changes no behaviour",
        ["EventTextCache.JoinedTexts"] = "event texts made once: a cache that changes no behaviour",
        ["CoinBalance.Prepared"] = "balance texts made ahead: a cache that changes no behaviour",
        ["ResultPanel.CoinAddTexts"] = "reward texts made once: a cache that changes no behaviour",
        ["CharController.DefaultFaceNames"] = "animation names made once: a cache that changes no behaviour",
    };

    public static IReadOnlyList<GameStaticField> All { get; private set; } = [];

#pragma warning disable CA2255 // the baseline must be read before the first test touches the game
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Capture() => All = Find().Select(f => new GameStaticField(f, Snapshot(f))).ToList();

    /// <summary>What the field holds now: its value, or the count of a collection.</summary>
    public static object? Snapshot(FieldInfo field)
    {
        var value = field.GetValue(null);
        return field.IsInitOnly ? ((ICollection)value!).Count : value;
    }

    public static string NameOf(FieldInfo field)
    {
        var name = field.Name;
        if (name.StartsWith('<')) name = name[1..name.IndexOf('>')]; // "<Name>k__BackingField"
        return $"{field.DeclaringType!.Name}.{name}";
    }

    private static IEnumerable<FieldInfo> Find()
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        return typeof(GameBoot).Assembly.GetTypes()
            .Where(t => !t.ContainsGenericParameters && !IsCompilerMade(t))
            .SelectMany(t => t.GetFields(Statics))
            .Where(f => !f.IsLiteral && (!f.IsInitOnly || IsCollection(f.FieldType)))
            .Where(f => !NotState.ContainsKey(NameOf(f)))
            .OrderBy(NameOf, StringComparer.Ordinal);
    }

    private static bool IsCompilerMade(Type? type)
    {
        for (; type is not null; type = type.DeclaringType)
            if (type.IsDefined(typeof(CompilerGeneratedAttribute), false)) return true;
        return false;
    }

    private static bool IsCollection(Type type) => !type.IsArray && typeof(ICollection).IsAssignableFrom(type);
}

internal sealed record GameStaticField(FieldInfo Field, object? Initial)
{
    public string Name => GameStaticFields.NameOf(Field);
}
