namespace Reachout.Game.state;

/// <summary>The more-games entries the player has opened, by their index.</summary>
public sealed class SaveMoreGame
{
    public List<int> indexClicked = new();
}
