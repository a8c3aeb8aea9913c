/*
 * Builds the settings popup and, over it, the hidden panel where a language is picked. The layout
 * creates the objects and wires clicks to SettingPopUp, which then shows the saved switches and
 * the current language when it opens. The language names, flag sprites and flag images are
 * parallel arrays in the order of Languages, and one index runs through all three. A click on a
 * flag only marks it; the confirm button applies the choice and closes the panel.
 */
using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Reachout.Game.art;

namespace Reachout.Game.ui;

/// <summary>
/// The settings popup's layout ("SettingPopUp_0"): three round switches (music, sound, vibration),
/// each with its on and off face; the language row with the current flag and name; the channel
/// button; and the language panel over it with a flag per language, the marker and the confirm button.
/// </summary>
public static class SettingPopUpLayout
{
    public const string Resource = "SettingPopUp_0";

    /// <summary>The languages offered, by their names in the localisation layer, in display order.</summary>
    public static readonly string[] Languages = ["en", "fr", "es", "de", "pt", "vi"];

    private static readonly Vector2 Mid = PopUpKit.Mid;

    public static GameObject Build()
    {
        var (setting, box) = PopUpKit.Frame<SettingPopUp>(Resource, new Vector2(940, 1240), "setting");
        setting.channelAddress = ServiceSettings.Shipped.ChannelAddress;

        (setting.onMusic, setting.offMusic) = Switch(box, "BtnMusic", -290, ArtNames.MusicOn, ArtNames.MusicOff, "music", setting.BtnMusic);
        (setting.onSound, setting.offSound) = Switch(box, "BtnSound", 0, ArtNames.SoundOn, ArtNames.SoundOff, "sound", setting.BtnSound);
        (setting.onVibra, setting.offVibra) = Switch(box, "BtnVibra", 290, ArtNames.Vibration, ArtNames.Vibration, "vibration", setting.BtnVibra);
        // Both vibration faces use the same icon, so besides the face colour this bar is what
        // tells off from on.
        Slash(setting.offVibra);

        setting.languageName = Languages;
        // Built from the same array as languageName, so that position i is the same language in
        // both; SettingPopUp looks the flag up by the index of the name.
        setting.laguageS = Languages.Select(l => (Sprite?)FlagArt.Flag(l)).ToArray();
        PopUpKit.Line(box, "LanguageTitle", "language", new Vector2(760, 80), new Vector2(0, -70), 52);
        var row = UiBuild.Rect("BtnLanguage", box, Mid, Mid, new Vector2(720, 170), new Vector2(0, -190));
        var face = ScreenKit.Surface(row, ArtNames.Row, raycast: true);
        UiBuild.ClickOn(face, setting.BtnShowMultiLanguage);
        // This flag and the "English" label are only starting values: OpenMe sets the flag from
        // the current language and DisplaySetting sets the label.
        setting.languageImg = ScreenKit.Picture(UiBuild.Rect("Flag", row, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(160, 110), new Vector2(130, 0)), FlagArt.Name("en"));
        var name = UiBuild.Stretch("Label", row);
        name.OffsetMin = new Vector2(230, 0);
        name.OffsetMax = new Vector2(-30, 0);
        setting.label = ScreenKit.Label(name, "English", 56, ScreenKit.Ink);

        ScreenKit.PillButton("BtnYoutube", box, new Vector2(0.5f, 0), new Vector2(0, 130), new Vector2(620, 140), ArtNames.ButtonPink, ScreenArtNames.Video, "videos", setting.BtnYoutube);

        // Comes after the popup's own content so that its layer covers it, and before FitTexts so
        // that its texts are fitted too.
        BuildLanguagePanel(setting);
        PopUpKit.FitTexts(setting.GameObject);
        return setting.GameObject;
    }

    /// <summary>
    /// Stacks the two faces in one place and returns them for the popup to swap. Clicks go to a
    /// clear image on the parent, and the faces take no touches, so the same handler is reached
    /// whichever face is showing.
    /// </summary>
    private static (GameObject On, GameObject Off) Switch(RectTransform box, string name, float x, string iconOn, string iconOff, string term, Action onClick)
    {
        var rt = UiBuild.Rect(name, box, Mid, Mid, new Vector2(200, 200), new Vector2(x, 220));
        var hit = UiBuild.Image(rt, Color.Clear);
        UiBuild.ClickOn(hit, onClick);
        var on = Face(rt, "On", ArtNames.RoundGreen, iconOn);
        var off = Face(rt, "Off", ArtNames.RoundGrey, iconOff);
        // Starts in the "on" look; DisplaySetting later activates one face and hides the other
        // from the saved flag.
        off.SetActive(false);
        ScreenKit.Term(UiBuild.Rect("Label", rt, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(280, 70), new Vector2(0, -45)), term, 44, ScreenKit.Ink);
        return (on, off);
    }

    private static GameObject Face(RectTransform parent, string name, string face, string icon)
    {
        var rt = UiBuild.Stretch(name, parent);
        ScreenKit.Surface(rt, face);
        ScreenKit.Picture(UiBuild.Rect("Icon", rt, Mid, Mid, new Vector2(100, 100), new Vector2(0, 6)), icon);
        return rt.GameObject;
    }

    // The switched-off vibration face is crossed out, as the music and sound icons are.
    private static void Slash(GameObject face)
    {
        var bar = UiBuild.Rect("Slash", face.Transform, Mid, Mid, new Vector2(18, 130), new Vector2(0, 6));
        bar.LocalRotation = -45;
        UiBuild.Image(bar, art.Palette.VermillionBottom, raycast: false);
    }

    private static void BuildLanguagePanel(SettingPopUp setting)
    {
        var layer = UiBuild.Stretch("MultiLanguagePanel", setting.rect);
        // ScreenAnims.Show looks for children named "Dim" and "Panel", so this layer has its own
        // pair. The panel rests at 0, which is the default panelY.
        var drop = layer.GameObject.AddComponent<Animator>();
        drop.AddState(ScreenAnims.Show());
        drop.DefaultState = ScreenAnims.PopUpShow;
        ScreenKit.DimLayer(layer);
        var box = UiBuild.Rect("Panel", layer, Mid, Mid, new Vector2(920, 1060), Vector2.Zero);
        ScreenKit.Surface(box, ArtNames.Panel, raycast: true);
        var header = UiBuild.Rect("Header", box, PopUpKit.Top, PopUpKit.Top, new Vector2(620, 150), new Vector2(0, -10));
        ScreenKit.Surface(header, ArtNames.PanelHeader);
        ScreenKit.Term(UiBuild.Stretch("Title", header), "language", 60, Color.White);
        ScreenKit.RoundButton("BtnClose", box, new Vector2(1, 1), new Vector2(-70, -70), 130, ArtNames.RoundPink, ArtNames.Close, setting.BtnCloseMultiLanguage);

        var icons = new Image?[Languages.Length];
        var localization = World.Current.Localization;
        for (var i = 0; i < Languages.Length; i++)
        {
            // Three flags to a row, 280 apart across and 290 down. Index 4 gives column 1, row 1,
            // so (0, -80). Six languages fill two rows; a seventh would sit at y = -370 and run
            // into the confirm button, whose top edge is at -340.
            var at = new Vector2(-280 + 280 * (i % 3), 210 - 290 * (i / 3));
            var cell = UiBuild.Rect("Flag" + i, box, Mid, Mid, new Vector2(200, 140), at);
            var flag = ScreenKit.Surface(cell, FlagArt.Name(Languages[i]), raycast: true);
            // A copy for each turn of the loop. The lambda would otherwise share i, and every flag
            // would report 6, the value after the loop.
            var index = i;
            UiBuild.ClickOn(flag, () => setting.ClickLanguage(index));
            // Falls back to the short name, such as "fr", when the language is not loaded or has
            // no name for itself, as SettingPopUp.OwnName does.
            var own = localization.Find(Languages[i]) is { } lang && lang.TryGet(SettingPopUp.LanguageNameTerm, out var n) ? n : Languages[i];
            // A long name ("Português (Brasil)") takes two lines under its flag.
            ScreenKit.Label(UiBuild.Rect("Name", cell, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(270, 96), new Vector2(0, -60)), own, 40, ScreenKit.Ink);
            icons[i] = flag;
        }
        setting.languageIcon = icons;

        // One marker serves all the flags: MarkLanguage moves it under the chosen flag and centres
        // it there. It is 40 larger than a flag each way, so 20 shows on every side.
        var marker = UiBuild.Rect("LanguageSelect", box, Mid, Mid, new Vector2(240, 180));
        ScreenKit.Picture(marker, FlagArt.Marker().Name);
        setting.languageSelect = marker.GameObject;

        var confirm = ScreenKit.PillButton("BtnConfirm", box, new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(420, 140), ArtNames.ButtonGreen, null, "ok", setting.SelectLanguageBtn);
        // SelectLanguageBtn does not hide the panel, so closing is a second listener on the same
        // click. It also runs when the choice could not be applied, and it plays the click sound.
        confirm.OnClick.AddListener(setting.BtnCloseMultiLanguage);
        setting.multiLanguagePanel = layer.GameObject;
        // Hidden until BtnShowMultiLanguage activates it.
        layer.GameObject.SetActive(false);
    }
}
