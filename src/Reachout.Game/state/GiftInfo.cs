namespace Reachout.Game.state;

/// <summary>One reward of the gift sequence.</summary>
public struct GiftInfo
{
    public enum TYPEGIFTSELECT
    {
        COIN = 0,
        SKIN = 1,
    }

    public TYPEGIFTSELECT typeGiftSelect;

    /// <summary>COIN: the number of coins; SKIN: the skin's index in the skin catalogue.</summary>
    public int value;
}
