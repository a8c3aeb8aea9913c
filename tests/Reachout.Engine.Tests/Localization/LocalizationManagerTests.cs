/*
 * Checks how language files turn terms into label text, how a language is chosen and how that
 * choice is kept. Every test instance writes its own folder with two good files and a malformed
 * one, then initializes the localization of a fresh headless world from it. Labels made by
 * BoundText carry only a term; the tests read their content back after a language change. No test
 * runs a frame, so the new text has to be there as soon as the call returns.
 */
using Reachout.Engine.Hosting;
using Reachout.Engine.Localization;
using Reachout.Engine.Scene;
using Reachout.Engine.Storage;
using Reachout.Engine.Tests.Storage;
using Reachout.Engine.UI;
using Xunit;

namespace Reachout.Engine.Tests.Localization;

public class LocalizationManagerTests : IDisposable
{
    private readonly TempFolder _lang = new();

    public LocalizationManagerTests()
    {
        // "only_en" is left out of the Vietnamese file to exercise the fallback to English, and
        // the last file stops in the middle of its JSON so that loading it fails.
        File.WriteAllText(_lang.File("English.json"), """{ "play": "Play", "level xx": "Level xx", "only_en": "Only English" }""");
        File.WriteAllText(_lang.File("Vietnamese.json"), """{ "play": "Chơi", "level xx": "Màn xx" }""");
        File.WriteAllText(_lang.File("Broken.json"), """{ "play": """);
    }

    public void Dispose() => _lang.Dispose();

    /// <summary>
    /// No world is passed in, so a test creates its host before it calls this.
    /// </summary>
    private static Text BoundText(string term)
    {
        var text = GameObject.Create<RectTransform>("label").AddComponent<Text>();
        text.Term = term;
        return text;
    }

    [Fact]
    public void Switching_language_rewrites_bound_texts_at_once_and_missing_terms_fall_back()
    {
        var host = new HeadlessHost();
        var loc = host.World.Localization;
        loc.Initialize(_lang.Path, new KeyValueStore());
        Assert.Equal("English", loc.CurrentLanguage);
        // The malformed file costs only its own language: it is logged and left out, while the
        // other two load.
        Assert.Equal(new[] { "English", "Vietnamese" }, loc.Languages.Select(l => l.Name));
        Assert.True(host.World.Log.Contains("Broken.json\" is malformed"));

        var play = BoundText("play");
        var onlyEn = BoundText("only_en");
        var missing = BoundText("nosuchterm");
        var hidden = BoundText("play");
        // An inactive label misses the switch below, so it has to pick up the new language when it
        // is shown again.
        hidden.GameObject.SetActive(false);
        Assert.Equal("Play", play.Content);

        Assert.True(loc.SetCurrentLanguage("Vietnamese"));
        Assert.Equal("Chơi", play.Content);
        // The fallback has two steps: a term the current language lacks takes the English text,
        // and one that English lacks too shows as the term itself.
        Assert.Equal("Only English", onlyEn.Content);
        Assert.Equal("nosuchterm", missing.Content);
        hidden.GameObject.SetActive(true);
        Assert.Equal("Chơi", hidden.Content);

        // A parameterised text: set the term, read the text back at once, fill it in.
        play.Term = "level xx";
        Assert.Equal("Màn xx", play.Content);
    }

    /// <summary>
    /// English is already current at the start, so in the "English (United States)" case only the
    /// returned true proves the match. The null store shows that a language can be chosen with
    /// nowhere to save it.
    /// </summary>
    [Theory]
    [InlineData("Vietnamese", true, "Vietnamese")]
    [InlineData("vietnamese", true, "Vietnamese")]
    [InlineData("English (United States)", true, "English")]
    [InlineData("Klingon", false, "English")]
    [InlineData("Broken", false, "English")]
    public void Languages_are_found_by_name_ignoring_the_region_and_unknown_ones_change_nothing(string name, bool found, string current)
    {
        var host = new HeadlessHost();
        var loc = host.World.Localization;
        loc.Initialize(_lang.Path, null);
        Assert.Equal(found, loc.SetCurrentLanguage(name));
        Assert.Equal(current, loc.CurrentLanguage);
    }

    [Fact]
    public void The_chosen_language_is_remembered_in_the_store_and_disabled_languages_are_not_offered()
    {
        var store = new KeyValueStore();
        var first = new HeadlessHost().World.Localization;
        first.Initialize(_lang.Path, store);
        first.SetCurrentLanguage("Vietnamese");
        Assert.Equal("Vietnamese", store.GetString(LocalizationManager.StoreKey));

        // A second host with the same store plays the next run; without the stored choice it would
        // start in English, as the first test does.
        var next = new HeadlessHost().World.Localization;
        next.Initialize(_lang.Path, store);
        Assert.Equal("Vietnamese", next.CurrentLanguage);

        next.Find("English")!.Enabled = false;
        Assert.False(next.HasLanguage("English"));
        Assert.False(next.SetCurrentLanguage("English"));
    }

    [Fact]
    public void A_missing_language_folder_is_logged_and_terms_show_as_themselves()
    {
        var host = new HeadlessHost();
        // The path lies inside the temp folder but is never created.
        host.World.Localization.Initialize(_lang.File("nowhere"), new KeyValueStore());
        Assert.True(host.World.Log.Contains("no language folder"));
        Assert.Equal("", host.World.Localization.CurrentLanguage);
        Assert.Equal("play", BoundText("play").Content);
    }
}
