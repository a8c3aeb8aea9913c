namespace Reachout.Game.state;

/// <summary>The skin catalogue; an entry's index is the skin index used everywhere.</summary>
public sealed class ShopData
{
    public info[] shopInfo = [];
}
