using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;

namespace Reachout.Game.ui;

/// <summary>
/// The menu's settings: music, sound and vibration switches (saved flags, applied by the music
/// controller), the language chosen from a panel of flags through the localisation layer (which
/// keeps the current language; the popup keeps none of its own), and the publisher's channel page.
/// </summary>
public class SettingPopUp : PopUpProperties
{
    /// <summary>Term that each language file gives its own name in.</summary>
    public const string LanguageNameTerm = "languagename";

    public GameObject? onMusic, offMusic;
    public GameObject? onSound, offSound;
    public GameObject? onVibra, offVibra;
    public Text? label;
    public Image? languageImg;
    public Sprite?[] laguageS = [];
    public string[] languageName = [];
    public Image?[] languageIcon = [];
    public GameObject? languageSelect;
    public int currentLanguage;
    public GameObject? multiLanguagePanel;
    public int currentLanguageTemp;

    /// <summary>The videos page of the publisher's channel (from the settings file); opened only when http or https.</summary>
    public string channelAddress = "";

    public override void OpenMe()
    {
        base.OpenMe();
        DisplaySetting();
        var current = GameObject.World.Localization.CurrentLanguage;
        for (var i = 0; i < languageName.Length; i++)
        {
            if (i < languageIcon.Length && languageIcon[i].IsAlive() && i < laguageS.Length) languageIcon[i]!.Sprite = laguageS[i];
            if (languageName[i] == current) currentLanguage = i;
        }
        if (languageImg.IsAlive() && (uint)currentLanguage < (uint)laguageS.Length) languageImg.Sprite = laguageS[currentLanguage];
    }

    public override void CloseMe()
    {
        base.CloseMe();
        if (soundController.IsAlive()) soundController.SoundClickButton();
    }

    /// <summary>Each switch shows the face of its flag; the label names the current language.</summary>
    public void DisplaySetting()
    {
        var save = dataController.IsAlive() ? dataController.saveData : null;
        if (save == null) return;
        Faces(onMusic, offMusic, save.offmusic);
        Faces(onSound, offSound, save.offsound);
        Faces(onVibra, offVibra, save.offvibra);
        if (label.IsAlive()) label.Content = OwnName(GameObject.World.Localization.CurrentLanguage);
    }

    private static void Faces(GameObject? on, GameObject? off, bool switchedOff)
    {
        if (on.IsAlive()) on.SetActive(!switchedOff);
        if (off.IsAlive()) off.SetActive(switchedOff);
    }

    /// <summary>A language's name as it calls itself, else the name it is offered under.</summary>
    public string OwnName(string language)
    {
        var found = GameObject.World.Localization.Find(language);
        return found != null && found.TryGet(LanguageNameTerm, out var own) ? own : language;
    }

    public void BtnMusic()
    {
        if (!dataController.IsAlive()) return;
        dataController.saveData.offmusic = !dataController.saveData.offmusic;
        dataController.RequestSave();
        DisplaySetting();
        if (soundController.IsAlive()) soundController.ChangeSettingMusic();
        if (soundController.IsAlive()) soundController.SoundClickButton();
    }

    public void BtnSound()
    {
        if (!dataController.IsAlive()) return;
        dataController.saveData.offsound = !dataController.saveData.offsound;
        dataController.RequestSave();
        DisplaySetting();
        if (soundController.IsAlive()) soundController.ChangeSettingSound();
        if (soundController.IsAlive()) soundController.SoundClickButton();
    }

    /// <summary>Vibration reads the flag each time it would pulse, so nothing is applied here.</summary>
    public void BtnVibra()
    {
        if (!dataController.IsAlive()) return;
        dataController.saveData.offvibra = !dataController.saveData.offvibra;
        dataController.RequestSave();
        DisplaySetting();
        if (soundController.IsAlive()) soundController.SoundClickButton();
    }

    public void BtnShowMultiLanguage()
    {
        currentLanguageTemp = currentLanguage;
        if (multiLanguagePanel.IsAlive()) multiLanguagePanel.SetActive(true);
        MarkLanguage(currentLanguageTemp);
        if (soundController.IsAlive()) soundController.SoundClickButton();
    }

    /// <summary>Marks a flag in the open panel; nothing changes until the choice is confirmed.</summary>
    public void ClickLanguage(int index)
    {
        currentLanguageTemp = index;
        MarkLanguage(index);
        if (soundController.IsAlive()) soundController.SoundClickButton();
    }

    /// <summary>Confirms the marked language: made current when the localisation layer has it.</summary>
    public void SelectLanguageBtn()
    {
        currentLanguage = currentLanguageTemp;
        if ((uint)currentLanguage >= (uint)languageName.Length) return;
        var localization = GameObject.World.Localization;
        var name = languageName[currentLanguage];
        if (!localization.HasLanguage(name) || !localization.SetCurrentLanguage(name)) return;
        if (dataController.IsAlive()) dataController.RequestSave();
        if (label.IsAlive()) label.Content = OwnName(localization.CurrentLanguage);
        if (languageImg.IsAlive() && currentLanguage < laguageS.Length) languageImg.Sprite = laguageS[currentLanguage];
        // The level line is built from a term and numbers, so the localisation cannot refresh it.
        if (MenuController.instance.IsAlive()) MenuController.instance.SetLevelText();
    }

    /// <summary>Hides the language panel; an unconfirmed choice is dropped.</summary>
    public void BtnCloseMultiLanguage()
    {
        if (multiLanguagePanel.IsAlive()) multiLanguagePanel.SetActive(false);
        if (soundController.IsAlive()) soundController.SoundClickButton();
    }

    public void BtnYoutube()
    {
        GameObject.World.Services.Urls.OpenUrl(channelAddress);
        if (soundController.IsAlive()) soundController.SoundClickButton();
    }

    private void MarkLanguage(int index)
    {
        if (!languageSelect.IsAlive() || (uint)index >= (uint)languageIcon.Length || !languageIcon[index].IsAlive()) return;
        languageSelect.Transform.SetParent(languageIcon[index]!.Transform, false);
        languageSelect.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        if (languageSelect.Transform is RectTransform marker)
        {
            marker.SetAnchors(new System.Numerics.Vector2(0.5f, 0.5f), new System.Numerics.Vector2(0.5f, 0.5f));
            marker.AnchoredPosition = System.Numerics.Vector2.Zero;
        }
    }
}
