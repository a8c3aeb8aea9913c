namespace Reachout.Game.state;

/// <summary>One skin's record, at the skin's index in the skin catalogue; stored like <see cref="SaveData"/>.</summary>
public sealed class SaveShop
{
    /// <summary>Kept for every skin; set to 1 when the entry is made and otherwise unused.</summary>
    public int countVideo;

    /// <summary>The skin is owned and can be worn.</summary>
    public bool unlock;
}
