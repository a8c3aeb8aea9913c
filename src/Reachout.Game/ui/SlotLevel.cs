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
        if (container.IsAlive()) container.GameObject.SetActive(data != null);
        if (data == null) return;
        indexLevel = int.Parse(data.someText, CultureInfo.InvariantCulture);
        if (text.IsAlive()) text.Content = (indexLevel + 1).ToString(CultureInfo.InvariantCulture);
        var highest = HighestLevel();
        if (lockLevel.IsAlive()) lockLevel.SetActive(indexLevel > highest);
        var state = indexLevel < highest ? 2 : indexLevel == highest ? 1 : 0;
        if (container.IsAlive()) container.Sprite = sps[state];
        colorShadow = color[state];
        if (shadow.IsAlive()) shadow.EffectColor = colorShadow;
    }

    private static int HighestLevel()
    {
        var select = ManagerLevelMode1.selectLv;
        var data = select.IsAlive() && select.dataController.IsAlive() ? select.dataController : Datacontroller.instance;
        return data.IsAlive() ? data.saveData.hightestLevel : 0;
    }

    /// <summary>A locked level shakes with a short bump of sound; an open one becomes the current level and starts it.</summary>
    public void BtnSelectLevel()
    {
        if (lockLevel.IsAlive() && lockLevel.ActiveSelf)
        {
            if (animLock.IsAlive()) animLock.Play(ScreenAnims.Lock);
            if (MusicController.instance.IsAlive()) MusicController.instance.SoundTouchLoseObj();
            return;
        }
        if (MusicController.instance.IsAlive()) MusicController.instance.SoundClickButton();
        var data = Datacontroller.instance;
        if (data.IsAlive())
        {
            data.saveData.currentLevel = indexLevel;
            data.RequestSave();
        }
        if (MenuController.instance.IsAlive()) MenuController.instance.ShowLoadingPanel();
    }
}
