using Reachout.Desktop.Drawing;
using Reachout.Engine.Platform.Ads;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Reachout.Game.state;
using Reachout.Game.Tests.Support;
using Reachout.Game.ui;
using Xunit;

namespace Reachout.Game.Tests.ui;

/// <summary>
/// Every screen in every language, laid out with the desktop's face (found through fontconfig as the
/// desktop finds it): each shown text must have its words in the language and fit its box beside its
/// icon at a readable size. Texts
/// that take turns in one box (result lines, notices, equip and equipped, the stand-in ads' lines)
/// are tried in it one by one.
/// </summary>
public sealed class TextFitTests : ScreenTestBase
{
    private static readonly string[] Notices = ["congratulation", "notenoughcoin", "thankforrate"];
    /// <summary>
    /// A set, because the same text is measured on several passes: an identical fault is reported
    /// once, and ordinal order keeps the list stable between runs.
    /// </summary>
    private readonly SortedSet<string> _faults = new(StringComparer.Ordinal);
    private readonly TextFit _fit;
    private readonly TrueTypeMetrics _face;
    /// <summary>
    /// Read by each fault message and by CheckShown's lookup of terms, so it must be set before any
    /// screen is walked.
    /// </summary>
    private string _language = "";

    public TextFitTests() : base(levels: 40, skins: 3)
    {
        var file = FontFinder.Find();
        Assert.True(file is not null, "fontconfig finds no face for the desktop (install fonts-dejavu-core)");
        _face = TrueTypeMetrics.Load(file!);
        var loaded = new HashSet<int>(Codepoints.ForGame());
        // A character counts as drawable only if the game loads its codepoint and the face has a
        // glyph for it; either alone is not enough.
        _fit = new TextFit(_face, c => loaded.Contains(c) && _face.Has(c), ScreenKit.MinTextSize);
        // The base loads only en.json, and switching to the other languages needs their files too.
        World.Localization.LoadFolder(Path.Combine(ContentPaths.Root, "lang"));
        // As on the desktop, where the menu has a quit button and its question.
        World.Device.CanQuit = true;
        // Gives the strip of other games an entry, so that its texts are there to be measured.
        Data.moreGameLstToComingSoon.infoMoreGame.Add(new GetMoreGame.InfoMoreGame { nameGame = "Lantern Drift", link = "https://games.example/lantern" });
    }

    [Fact]
    public void Every_label_fits_its_box_beside_its_icon_in_every_language_at_a_readable_size()
    {
        foreach (var language in SettingPopUpLayout.Languages)
        {
            _language = language;
            // The language is set before the screens are built, and a refused switch fails at once
            // instead of measuring the previous language again.
            Assert.True(World.Localization.SetCurrentLanguage(language));
            MenuScreens();
            Gameplay();
            StandInAds();
        }
        Assert.True(_faults.Count == 0, $"{_faults.Count} texts do not fit:\n" + string.Join("\n", _faults));
    }

    private void MenuScreens()
    {
        Boot();
        CheckShown();
        RunToScene(MenuScene.Name);
        var menu = MenuController.instance;
        menu.ShowShopPanel();
        menu.BtnShop(0);
        Host.RunFor(0.8f);
        CheckShown();
        // A row shows either use or used at one time, so both are tried in its box; rows without
        // that text are skipped.
        foreach (var row in menu.shopPanel!.bouderShopSkins)
            if (row.useText is { } use) CheckTerms(use, ["use", "used"]);
        menu.shopPanel.ChangeTab(1);
        Host.RunFor(0.5f);
        CheckShown();
        menu.shopPanel.CloseMe();

        menu.BtnSetting();
        // These panels are opened on top of one another and measured together in a single pass.
        menu.settingPanel!.BtnShowMultiLanguage();
        menu.BtnSelectLevel();
        menu.BtnRemoveAds();
        Host.RunFor(0.8f);
        CheckShown();
        CheckTerms(menu.warningText!, Notices);
        menu.ShowQuitPanel();
        Host.RunFor(0.8f);
        CheckShown();
    }

    private void Gameplay()
    {
        // The last level, so that its win also shows the strip of other games.
        Save.currentLevel = Data.levelData.maxCount - 1;
        Save.tut = 3;
        World.Scenes.LoadNow(Mode1Scene.Name);
        Host.Frames(3);
        var game = GameController.instance!;
        CheckTerms(game.warningText!, Notices);
        game.ShowPausePanel();
        Host.RunFor(0.8f);
        CheckShown();
        game.pausePanel!.BtnResume();
        Host.RunFor(0.8f);

        game.ShowResultPanel(ScreenAnims.WinPanel);
        Host.RunFor(1.5f);
        CheckShown();
        // Only one result line is shown per win, so windes1 to windes10 are tried in its box in
        // turn; the losing lines run from 1 to 9.
        CheckTerms(game.resultPanel!.desText!, Enumerable.Range(1, 10).Select(i => "windes" + i));
        game.ShowResultPanel(ScreenAnims.LosePanel);
        Host.RunFor(1.5f);
        CheckShown();
        CheckTerms(game.resultPanel.desText!, Enumerable.Range(1, 9).Select(i => "losedes" + i));

        Save.totalTakeGift = 5;
        game.ShowResultPanel(ScreenAnims.LosePanel);
        game.ShowHelpPanel();
        game.ShowRatePanel();
        game.ShowWarningInternetPanel();
        Host.RunFor(1.2f);
        CheckShown();
        for (var i = 0; i < 3; i++)
        {
            // An existing intro is reopened whatever name is asked, so it is destroyed and the
            // field cleared; otherwise all three rounds would measure IntroPanel_0.
            if (game.introPanel != null) EngineObject.DestroyImmediate(game.introPanel.GameObject);
            game.introPanel = null;
            game.ShowIntroPanel("IntroPanel_" + i);
            Host.RunFor(0.8f);
            CheckShown();
        }
    }

    // The desktop's stand-in network draws its countdowns, house ads and banner over the game.
    private void StandInAds()
    {
        // A fill rate of 1 with a 0.05 s load has the video ready within the 0.3 s run below,
        // before ShowRewarded.
        var network = new LocalAdNetwork(World, new LocalAdNetworkOptions { FillRate = 1, LoadSeconds = 0.05, InitializeSeconds = 0 });
        network.Initialize();
        network.CreateBanner("banner", BannerPosition.BottomCenter);
        network.ShowBanner("banner");
        network.LoadRewarded("video");
        Host.RunFor(0.3f);
        network.ShowRewarded("video");
        Host.Frame();
        var root = GameObject.Find("LocalAdNetwork")!;
        // Puts a two-digit number where the countdown goes, so the wider form is the one measured.
        string Words(string term) => World.Localization.Get(term).Replace("xx", "10");
        Check(Named<Text>(root, "Countdown"), new[] { "ad_rewardin", "ad_rewarded", "ad_closein", "ad_continuein", "ad" }.Select(Words));
        Check(Named<Text>(root, "Tagline"), HouseAd.All.Select(a => Words(a.TaglineTerm)));
        Check(Named<Text>(root, "Line"), HouseAd.All.Select(a => Words("ad_banner").Replace("{title}", a.Title).Replace("{tagline}", Words(a.TaglineTerm))));
        network.CloseFullScreen();
        // Removes this language's overlay, so the next round's Find meets only its own network's
        // object.
        EngineObject.DestroyImmediate(root);
    }

    private static T Named<T>(GameObject root, string name) where T : Component
    {
        var all = new List<T>();
        root.GetComponentsInChildren(all, includeInactive: true);
        // Single throws when the name is missing or occurs twice, so a renamed text fails the test
        // instead of going unmeasured.
        return all.Single(c => c.GameObject.Name == name);
    }

    private void CheckShown()
    {
        var texts = new List<Text>();
        foreach (var root in World.Roots) root.GameObject.GetComponentsInChildren(texts, includeInactive: false);
        var language = World.Localization.Find(_language)!;
        foreach (var text in texts)
        {
            if (!text.Enabled || !text.GameObject.ActiveInHierarchy) continue;
            Check(text, new[] { text.Content });
            // A term the language lacks is a fault of its own, even when the text on screen fits.
            if (text.Term is { } term && !language.TryGet(term, out _))
                _faults.Add($"{_language} · {PathOf(text.GameObject)}: no text for the term \"{term}\"");
        }
    }

    private void CheckTerms(TextNeedTranslate text, IEnumerable<string> terms) =>
        Check(text.text!, terms.Select(World.Localization.Get));

    private void Check(Text text, IEnumerable<string> contents)
    {
        // The original wording is put back after the trials, so later checks of the same screen
        // still see its own text.
        var kept = text.Content;
        foreach (var content in contents)
            foreach (var fault in _fit.Faults(text, content))
                _faults.Add($"{_language} · {PathOf(text.GameObject)} \"{content}\": {fault}");
        text.Content = kept;
    }

    /// <summary>
    /// Names are gathered from the object up to its root and then reversed: Title, Panel, Canvas
    /// becomes "Canvas/Panel/Title".
    /// </summary>
    private static string PathOf(GameObject go)
    {
        var parts = new List<string>();
        for (var t = go.Transform; t is not null; t = t.Parent) parts.Add(t.GameObject.Name);
        parts.Reverse();
        return string.Join("/", parts);
    }
}
