using Reachout.Engine.Render;

namespace Reachout.Game.state;

/// <summary>One game of the cross-promotion list: its name, icon and store address.</summary>
public sealed class MoreGameItem
{
    public string nameGame = "";
    public Sprite? icon;
    public string url = "";
}
