using Reachout.Engine.Scene;

namespace Reachout.Game.ui;

// NOTE: the smallest form the result panel needs; the more-games panel's own work completes it.
/// <summary>The strip promoting the publisher's other games, shown open or closed.</summary>
public class MoreGamePanel : Behaviour
{
    public void Open() => GameObject.SetActive(true);

    public void Close() => GameObject.SetActive(false);
}
