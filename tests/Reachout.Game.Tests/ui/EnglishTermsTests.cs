/*
 * Checks that en.json has a text for the terms the game asks for. One test takes a list of terms
 * used from code, the other opens the gameplay popups and collects the terms bound to their
 * objects. Both report the missing term by name.
 */
using Reachout.Engine.Localization;
using Reachout.Game.Tests.level;
using Xunit;

namespace Reachout.Game.Tests.ui;

public sealed class EnglishTermsTests : LevelTestBase
{
    /// <summary>
    /// A file that does not parse fails the test with the parser's own message.
    /// </summary>
    private static Dictionary<string, string> English()
    {
        Assert.True(LanguageFile.TryParse(File.ReadAllText(Path.Combine(ContentPaths.Root, "lang", "en.json")), out var terms, out var error), error);
        return terms;
    }

    [Fact]
    public void Every_term_the_code_asks_for_has_an_english_text()
    {
        var english = English();
        // Terms asked for from code cannot be found by searching a scene, so they are listed by
        // hand; a new one must be added here to be covered.
        var terms = new List<string> { "level xx", "use", "used", "notenoughcoin", "congratulation", "thankforrate", Reachout.Game.state.Datacontroller.SaveFailedTerm };
        for (var i = 1; i <= 9; i++) terms.Add("losedes" + i);
        for (var i = 1; i <= 10; i++) terms.Add("windes" + i);
        // The desktop's stand-in ads speak the player's language too.
        terms.AddRange(["ad", "ad_closein", "ad_continuein", "ad_rewardin", "ad_rewarded", "ad_banner"]);
        terms.AddRange(Engine.Platform.Ads.HouseAd.All.Select(a => a.TaglineTerm));
        Assert.All(terms, t => Assert.True(english.ContainsKey(t), $"no English text for \"{t}\""));
        // The key being present is not enough: its text must keep the xx marker.
        Assert.Contains("xx", english["level xx"]);
    }

    [Fact]
    public void Every_text_bound_in_the_gameplay_scene_and_its_popups_has_an_english_text()
    {
        var english = English();
        StartLevel(4, s => s.tut = 3);
        // Popups are opened so that their objects exist; one not opened here adds no bindings to
        // the check.
        Game.ShowSettingPanel();
        Game.ShowHelpPanel();
        Game.ShowRatePanel();
        Game.ShowRemoveAdsPanel();
        Game.ShowIntroPanel("IntroPanel_0");
        Game.ShowWarningInternetPanel();
        Game.ShowSelectLevel();

        var bindings = new List<TermBinding>();
        foreach (var root in World.Roots) root.GameObject.GetComponentsInChildren(bindings, includeInactive: true);
        // Assert.All passes on an empty list, so a search that found nothing must fail here first.
        Assert.NotEmpty(bindings);
        Assert.All(bindings, b => Assert.True(b.Term is null || english.ContainsKey(b.Term), $"no English text for \"{b.Term}\" on {b.Name}"));
    }
}
