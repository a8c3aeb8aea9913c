namespace Reachout.Game.state;

/// <summary>The more-games entries the player has opened, by their index; stored like <see cref="SaveData"/>.</summary>
public sealed class SaveMoreGame
{
    public List<int> indexClicked = new();
}
