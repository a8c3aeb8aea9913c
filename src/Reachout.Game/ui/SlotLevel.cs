using System.Globalization;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Reachout.Game.audio;
using Reachout.Game.state;

namespace Reachout.Game.ui;

/// <summary>One level button of the level select: passed, current or locked by the highest level reached.</summary>
public class SlotLevel : Behaviour
{
    public Image? container;
    public Text? text;
    public GameObject? lockLevel;
    public Animator? animLock;
    public Shadow? shadow;
    public Color colorShadow;
    public int indexLevel;

    /// <summary>Shows a level (or hides the slot when there is none), read against the current saved state.</summary>
    public void SetData(Data? data, Sprite?[] sps, Color[] color)
    {
        container?.GameObject.SetActive(data != null);
        if (data == null) return;
        indexLevel = int.Parse(data.someText, CultureInfo.InvariantCulture);
        if (text != null) text.Content = (indexLevel + 1).ToString(CultureInfo.InvariantCulture);
        var highest = HighestLevel();
        lockLevel?.SetActive(indexLevel > highest);
        var state = indexLevel < highest ? 2 : indexLevel == highest ? 1 : 0;
        if (container != null) container.Sprite = sps[state];
        colorShadow = color[state];
        if (shadow != null) shadow.EffectColor = colorShadow;
    }

    private static int HighestLevel()
    {
        var data = ManagerLevelMode1.selectLv?.dataController ?? Datacontroller.instance;
        return data != null ? data.saveData.hightestLevel : 0;
    }

    /// <summary>A locked level shakes with a short bump of sound; an open one becomes the current level and starts it.</summary>
    public void BtnSelectLevel()
    {
        if (lockLevel != null && lockLevel.ActiveSelf)
        {
            animLock?.Play(ScreenAnims.Lock);
            MusicController.instance?.SoundTouchLoseObj();
            return;
        }
        MusicController.instance?.SoundClickButton();
        var data = Datacontroller.instance;
        if (data != null)
        {
            data.saveData.currentLevel = indexLevel;
            data.RequestSave();
        }
        MenuController.instance?.ShowLoadingPanel();
    }
}
