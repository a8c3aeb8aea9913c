namespace Reachout.Game.autoplay;

/// <summary>What the bot says about one level: the outcome, why (for a loss or a stall) and the game time it took.</summary>
public readonly record struct BotReport(BotOutcome Outcome, string Reason, float Seconds)
{
    public override string ToString() => Reason.Length == 0 ? $"{Outcome} in {Seconds:0.0} s" : $"{Outcome} in {Seconds:0.0} s: {Reason}";
}
