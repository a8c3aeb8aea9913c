/*
 * Drives the settings popup from the menu: its three mute switches, the language picker and the
 * channel button, and also checks the language files behind the picker. Tests start from Open and
 * mostly press buttons by path, then compare the popup's widgets with the save data, the audio
 * sources and the localisation. Choosing a language takes two steps, a flag and then a
 * confirmation, and only the second may change the current language. The last two tests read the
 * JSON files directly and never open the popup.
 */
using Reachout.Engine.Localization;
using Reachout.Engine.Platform.Web;
using Reachout.Game.state;
using Reachout.Game.ui;
using Xunit;

namespace Reachout.Game.Tests.ui;

public sealed class SettingPopUpTests : PopUpTestBase
{
    private SettingPopUp Setting => Menu.settingPanel!;

    /// <summary>
    /// The menu has to be up before its button is called, and the panel is handed back only after
    /// settling, so callers can press its buttons straight away.
    /// </summary>
    private SettingPopUp Open()
    {
        InMenu();
        Menu.BtnSetting();
        Settle();
        return Setting;
    }

    [Theory]
    [InlineData("Panel/BtnMusic")]
    [InlineData("Panel/BtnSound")]
    [InlineData("Panel/BtnVibra")]
    public void Each_switch_mutes_only_its_own_channel_and_is_saved(string button)
    {
        var setting = Open();
        var music = Reachout.Game.audio.MusicController.instance!;
        Press(setting, button);

        // flag is a bool copied after the press, so the second half of the test reads Save again;
        // on and off are references and stay current.
        var (flag, on, off) = button switch
        {
            "Panel/BtnMusic" => (Save.offmusic, setting.onMusic!, setting.offMusic!),
            "Panel/BtnSound" => (Save.offsound, setting.onSound!, setting.offSound!),
            _ => (Save.offvibra, setting.onVibra!, setting.offVibra!),
        };
        Assert.True(flag);
        Assert.False(on.ActiveSelf);
        Assert.True(off.ActiveSelf);
        // Expected values come from the save flags, so the same lines serve all three cases: for
        // BtnVibra both offmusic and offsound are false and no source may be muted.
        Assert.Equal(Save.offmusic, music.music.Mute);
        Assert.Equal(Save.offsound, music.soundOther.Mute);
        Assert.Equal(Save.offsound, music.soundpopUpWin.Mute);
        // Exactly one flag may be set, which catches a switch that also flips a neighbour's.
        Assert.Equal(1, new[] { Save.offmusic, Save.offsound, Save.offvibra }.Count(f => f));

        // The store is read only after the window loses focus; by then the flag must be in the
        // saved JSON.
        Host.Focus(false);
        Assert.Contains(button switch { "Panel/BtnMusic" => "\"offmusic\":true", "Panel/BtnSound" => "\"offsound\":true", _ => "\"offvibra\":true" },
            World.Store.GetString(DataParam.SAVEDATA));

        Press(setting, button);
        Assert.False(Save.offmusic || Save.offsound || Save.offvibra);
        Assert.True(on.ActiveSelf);
        Assert.False(music.music.Mute || music.soundOther.Mute);
    }

    [Fact]
    public void Switching_sound_off_silences_its_own_click_and_switching_it_on_makes_it_heard()
    {
        var setting = Open();
        Press(setting, "Panel/BtnSound");
        // Last picks the newest click, so an earlier audible one cannot decide the result.
        Assert.True(Sound.Events.Last(e => e.Clip == "click").Muted);
        Press(setting, "Panel/BtnSound");
        Assert.False(Sound.Events.Last(e => e.Clip == "click").Muted);
    }

    [Fact]
    public void A_flag_clicked_but_not_confirmed_changes_nothing()
    {
        var setting = Open();
        Press(setting, "Panel/BtnLanguage");
        Settle();
        Press(setting, "MultiLanguagePanel/Panel/Flag1");
        // The pending choice shows only in the selection mark, which is re-parented to the clicked
        // flag's icon.
        Assert.Same(setting.languageIcon[1]!.Transform, setting.languageSelect!.Transform.Parent);
        Press(setting, "MultiLanguagePanel/Panel/BtnClose");

        Assert.False(setting.multiLanguagePanel!.ActiveSelf);
        Assert.Equal("en", World.Localization.CurrentLanguage);
        Assert.Equal("English", setting.label!.Content);
        Assert.Equal("flag/en", setting.languageImg!.Sprite!.Name);
        // Reopening the picker must put the mark back on icon 0, the language still in force, and
        // so drop the abandoned choice.
        Press(setting, "Panel/BtnLanguage");
        Assert.Same(setting.languageIcon[0]!.Transform, setting.languageSelect.Transform.Parent);
    }

    [Fact]
    public void A_confirmed_language_refreshes_every_bound_text_and_the_level_line_and_is_remembered()
    {
        var setting = Open();
        Assert.Equal("Level 1/10", Menu.levelText!.text.Content);
        Press(setting, "Panel/BtnLanguage");
        Settle();
        Press(setting, "MultiLanguagePanel/Panel/Flag1");
        Press(setting, "MultiLanguagePanel/Panel/BtnConfirm");

        Assert.Equal("fr", World.Localization.CurrentLanguage);
        Assert.False(setting.multiLanguagePanel!.ActiveSelf);
        Assert.Equal("Français", setting.label!.Content);
        Assert.Equal("flag/fr", setting.languageImg!.Sprite!.Name);
        Assert.Equal("Réglages", setting.Transform.Find("Panel/Header/Title")!.GameObject.GetComponent<Engine.UI.Text>()!.Content);
        // This line belongs to the menu behind the popup and carries numbers, so it must be
        // composed again in the new language with 1/10 kept.
        Assert.Equal("Niveau 1/10", Menu.levelText.text.Content);
        Assert.Equal("fr", World.Store.GetString(LocalizationManager.StoreKey));

        // Closing and reopening shows that the popup takes its index and flag from the language in
        // force: fr is index 1.
        setting.CloseMe();
        Menu.BtnSetting();
        Assert.Equal(1, setting.currentLanguage);
        Assert.Equal("flag/fr", setting.languageImg.Sprite!.Name);
    }

    [Fact]
    public void A_language_the_localisation_does_not_have_is_not_taken()
    {
        var setting = Open();
        // Index 1 now names a language that was never loaded. The handlers are called directly,
        // and the refused choice must leave label and flag on English.
        setting.languageName = ["en", "xx"];
        setting.ClickLanguage(1);
        setting.SelectLanguageBtn();
        Assert.Equal("en", World.Localization.CurrentLanguage);
        Assert.Equal("English", setting.label!.Content);
        Assert.Equal("flag/en", setting.languageImg!.Sprite!.Name);
    }

    [Fact]
    public void The_channel_button_opens_the_configured_page()
    {
        var setting = Open();
        Press(setting, "Panel/BtnYoutube");
        var opened = ((RecordingUrlOpener)World.Services.Urls).Opened;
        Assert.Equal([ServiceSettings.Shipped.ChannelAddress], opened);
    }

    [Fact]
    public void Every_language_has_every_english_term_and_a_first_start_speaks_english()
    {
        Assert.Equal("en", World.Localization.CurrentLanguage);
        var folder = Path.Combine(ContentPaths.Root, "lang");
        Assert.True(LanguageFile.TryParse(File.ReadAllText(Path.Combine(folder, "en.json")), out var english, out _));
        foreach (var name in SettingPopUpLayout.Languages)
        {
            Assert.True(LanguageFile.TryParse(File.ReadAllText(Path.Combine(folder, name + ".json")), out var terms, out var error), error);
            // The difference runs one way: a missing English term fails, while an extra term in a
            // translation is allowed.
            Assert.Empty(english.Keys.Except(terms.Keys));
            // The xx and braced marks are placeholders replaced by values when the text is shown,
            // so a translation that drops one would lose its number or title.
            Assert.Contains("xx", terms["level xx"]);
            foreach (var countdown in new[] { "ad_closein", "ad_continuein", "ad_rewardin" }) Assert.Contains("xx", terms[countdown]);
            Assert.Contains("{title}", terms["ad_banner"]);
            Assert.Contains("{tagline}", terms["ad_banner"]);
            Assert.True(terms.ContainsKey(SettingPopUp.LanguageNameTerm));
        }
    }

    [Fact]
    public void French_keeps_its_tall_marks_on_the_line_of_their_word_with_a_no_break_space()
    {
        Assert.True(LanguageFile.TryParse(File.ReadAllText(Path.Combine(ContentPaths.Root, "lang", "fr.json")), out var french, out var error), error);
        // The scan starts at 1 so that text[i - 1] exists. A mark passes after U+202F, U+00A0 or
        // another ! or ?, so the second mark of "?!" is accepted, while "Prêt ?" with an ordinary
        // space fails.
        foreach (var (term, text) in french)
            for (var i = 1; i < text.Length; i++)
                if (text[i] is '!' or '?' or ':' or ';' && text[i - 1] is not ('\u202f' or '\u00a0' or '!' or '?'))
                    Assert.Fail($"fr \"{term}\": \"{text}\" has no no-break space before its '{text[i]}'");
    }
}
