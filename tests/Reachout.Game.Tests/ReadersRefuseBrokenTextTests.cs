/*
 * Feeds two kinds of broken JSON to six readers and checks that each refusal names the fault.
 * Cases fills a placeholder in an otherwise plain text for each reader; Refusal picks the reader
 * by name and turns its exception, error value or problem list into one message. A new reader
 * needs an entry in both under the same name.
 */
using Reachout.Engine.Localization;
using Reachout.Engine.Platform.RemoteConfig;
using Reachout.Game.Tests.content;
using Reachout.Game.content;
using Reachout.Game.level;
using Reachout.Game.state;
using Xunit;

namespace Reachout.Game.Tests;

/// <summary>
/// Every reader of outside text treats a lone surrogate and a member given twice as bad input, each
/// in its own way (its error, its problem list), naming what is wrong; none of them throws anything else.
/// </summary>
public class ReadersRefuseBrokenTextTests
{
    /// <summary>
    /// Holds the escape as plain characters, so the lone surrogate appears only once a JSON reader
    /// decodes it.
    /// </summary>
    private const string Surrogate = "\"\\ud800\"";

    public static TheoryData<string, string, string> Cases()
    {
        var data = new TheoryData<string, string, string>();
        var level = Fixtures.Text("minimal.json");
        var texts = new (string Reader, string Text)[]
        {
            ("level", level.Replace("\"format\": 1,", "\"format\": 1, \"title\": @,")),
            ("language", "{\"a\": \"x\", \"b\": @}"),
            ("settings", "{\"app\": {\"identifier\": @}}"),
            ("remote configuration", "{\"time_show_inter\": @}"),
            ("more-games list", "{\"infoMoreGame\": [{\"index\": 1, \"nameGame\": @}]}"),
            ("catalogue", "{\"maxCount\": 1, \"note\": @}"),
        };
        foreach (var (reader, text) in texts)
        {
            data.Add(reader, text.Replace("@", Surrogate), "broken character");
            // The replacement first completes the placeholder's own member and then adds two more
            // to the same object: "b": @ becomes "b": "x", "twice": 1, "twice": 2.
            data.Add(reader, text.Replace("@", "\"x\", \"twice\": 1, \"twice\": 2"), "member given twice");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_lone_surrogate_or_a_member_given_twice_is_refused_with_a_clear_reason(string reader, string text, string reason)
    {
        var problem = Refusal(reader, text);

        // Null means that the reader accepted the broken text.
        Assert.NotNull(problem);
        Assert.Contains(reason, problem);
    }

    /// <summary>What the reader says is wrong with the text, or null when it read it.</summary>
    private static string? Refusal(string reader, string text)
    {
        switch (reader)
        {
            case "level":
                // Record.Exception catches whatever is thrown, and IsType wants exactly this type,
                // so another exception, or none, fails the test.
                var e = Record.Exception(() => LevelFileReader.Read("level1.json", text));
                return Assert.IsType<LevelFormatException>(e).Message;
            case "language":
                return LanguageFile.TryParse(text, out _, out var error) ? null : error;
            case "settings":
                var settings = ServiceSettings.Parse(text);
                // This reader returns settings even for bad text, so its list of problems is the
                // only sign of a refusal.
                return settings.Problems.Count == 0 ? null : string.Join("; ", settings.Problems);
            case "remote configuration":
                return RemoteValuesJson.TryRead(text, out _, out var remote) ? null : remote;
            case "more-games list":
                return MoreGameListJson.TryRead(text, out _, out var list) ? null : list;
            case "catalogue":
                // Only the first text is broken; the other two are empty objects, so the reason
                // looked for can come only from the first.
                var c = Record.Exception(() => CatalogueSet.Read(text, "{}", "{}", new HashSet<string> { "level1.json" }));
                return Assert.IsType<CatalogueException>(c).Message;
            default:
                throw new ArgumentException(reader);
        }
    }
}
