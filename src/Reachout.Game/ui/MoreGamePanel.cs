using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Reachout.Game.state;

namespace Reachout.Game.ui;

/// <summary>
/// The strip of the studio's other games on the result panel after the last level: a horizontal
/// scroll of entries, entry i showing game i of the gallery. Shown and hidden directly; with an
/// empty gallery it stays hidden.
/// </summary>
public class MoreGamePanel : Behaviour
{
    /// <summary>The strip's entries, in child order of the scroll content.</summary>
    public List<BouderMoreGame> bouderMoreGame = new();
    public ScrollRect? sc;
    public Datacontroller? dataController;

    public void Open()
    {
        dataController = Datacontroller.instance;
        SetEnablePopupEnd();
    }

    /// <summary>Shows and fills the strip, scrolled to its left end, when there is a game to show.</summary>
    public void SetEnablePopupEnd()
    {
        var gallery = dataController.IsAlive() ? dataController.moreGameLstToComingSoon.infoMoreGame : null;
        if (gallery == null || gallery.Count == 0) return;
        GameObject.SetActive(true);
        if (sc.IsAlive()) sc.HorizontalNormalizedPosition = 0;
        for (var i = 0; i < bouderMoreGame.Count; i++)
        {
            var entry = bouderMoreGame[i];
            entry.GameObject.SetActive(i < gallery.Count);
            if (i < gallery.Count) entry.Display();
        }
    }

    public void Close() => GameObject.SetActive(false);

    /// <summary>Rebuilds the entry list from the scroll content's children, each entry's index its child position.</summary>
    public void Load()
    {
        bouderMoreGame.Clear();
        if ((sc.IsAlive() ? sc.Content : null) is not { } content) return;
        for (var i = 0; i < content.ChildCount; i++)
        {
            if (content.GetChild(i).GameObject.GetComponent<BouderMoreGame>() is not { } entry) continue;
            entry.index = i;
            bouderMoreGame.Add(entry);
        }
    }

    public void LoadScript() => Load();
}
