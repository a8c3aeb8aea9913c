namespace Reachout.Game.state;

#pragma warning disable CS8981 // the game's own name for a skin entry
/// <summary>One hand skin of the skin catalogue.</summary>
public struct info
{
    /// <summary>The skin's picture (shop row, gift popup), drawn by the art from this look.</summary>
    public SkinLook sp;

    /// <summary>Coins needed to unlock the skin in the shop.</summary>
    public int price;

    /// <summary>The skin's name in the character's skeletons (body and face).</summary>
    public string priceForInApp;
}
#pragma warning restore CS8981
