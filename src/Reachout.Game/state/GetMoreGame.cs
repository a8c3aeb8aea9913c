namespace Reachout.Game.state;

/// <summary>A list of the studio's other games to promote, in the order the list gives them.</summary>
public partial class GetMoreGame
{
    public List<InfoMoreGame> infoMoreGame = new();
}
