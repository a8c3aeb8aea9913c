using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Reachout.Game.analytics;
using Reachout.Game.audio;
using Reachout.Game.state;

namespace Reachout.Game.ui;

/// <summary>
/// One promoted game on screen: its icon and name, opened with a tap. In the strip it shows game
/// <see cref="index"/> of the gallery; on its own it shows the first game not opened yet.
/// </summary>
public class BouderMoreGame : Behaviour
{
    /// <summary>Position of the entry in the strip, from 0.</summary>
    public int index;
    public Text? nameGameText;
    public Image? icon;

    private static Datacontroller? Data => Datacontroller.instance;

    /// <summary>Shows game <see cref="index"/> of the gallery.</summary>
    public void Display()
    {
        var gallery = Data.IsAlive() ? Data.moreGameLstToComingSoon.infoMoreGame : null;
        if (gallery != null && index >= 0 && index < gallery.Count) Display(gallery[index]);
    }

    public void Display(GetMoreGame.InfoMoreGame game)
    {
        if (icon.IsAlive()) icon.Sprite = game.myTexture;
        if (nameGameText.IsAlive()) nameGameText.Content = game.nameGame;
    }

    /// <summary>A tap on a strip entry: opens its game; nothing is recorded.</summary>
    public void BtnClick()
    {
        var gallery = Data.IsAlive() ? Data.moreGameLstToComingSoon.infoMoreGame : null;
        if (gallery == null || index < 0 || index >= gallery.Count) return;
        Open(gallery[index]);
        if (MusicController.instance.IsAlive()) MusicController.instance.SoundClickButton();
        EventController.MORE_GAME();
    }

    /// <summary>A tap on the single entry: opens the first game not opened yet, records it and takes it off the queue.</summary>
    public void BtnMoreGame()
    {
        var data = Data;
        if (!data.IsAlive() || data.moreGameLst.infoMoreGame.Count == 0) return;
        var game = data.moreGameLst.infoMoreGame[0];
        // Only a game that really opened counts as opened; either way it leaves this run's queue.
        if (Open(game))
        {
            data.saveMoreGame.indexClicked.Add(game.index);
            data.RequestSave();
        }
        data.moreGameLst.infoMoreGame.RemoveAt(0);
        if (MusicController.instance.IsAlive()) MusicController.instance.SoundClickButton();
        if (MenuController.instance.IsAlive()) MenuController.instance.LoadMoreGame();
        EventController.MORE_GAME();
    }

    // The system opener takes http and https addresses only, and never through a shell.
    private bool Open(GetMoreGame.InfoMoreGame game)
    {
        if (GameObject.World.Services.Urls.OpenUrl(game.link)) return true;
        GameObject.World.Log.Error($"the address of \"{game.nameGame}\" was not opened");
        return false;
    }
}
