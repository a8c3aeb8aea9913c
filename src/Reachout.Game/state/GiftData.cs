namespace Reachout.Game.state;

/// <summary>The ordered rewards handed out each time the gift bar fills.</summary>
public sealed class GiftData
{
    public GiftInfo[] giftInfo = [];
}
