using Reachout.Engine.Scene;
using Reachout.Engine.UI;
using Reachout.Game.state;

namespace Reachout.Game.ui;

// NOTE: the smallest form the result panel needs; the more-games panel's own work completes it.
/// <summary>A single more-games entry: a game's icon and name.</summary>
public class BouderMoreGame : Behaviour
{
    public Image? icon;
    public Text? nameText;

    public void Display(MoreGameItem item)
    {
        if (icon != null) icon.Sprite = item.icon;
        if (nameText != null) nameText.Content = item.nameGame;
    }
}
