namespace Reachout.Game.autoplay;

/// <summary>How a level played by the bot ended.</summary>
public enum BotOutcome
{
    /// <summary>Still playing.</summary>
    Playing,
    Won,
    Lost,
    /// <summary>Neither won nor lost in the time allowed (the hand got stuck, nothing was caught, ...).</summary>
    Stuck,
}
