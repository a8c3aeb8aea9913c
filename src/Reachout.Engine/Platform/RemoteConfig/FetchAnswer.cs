namespace Reachout.Engine.Platform.RemoteConfig;

/// <summary>What one fetch brought: its outcome, the values on success, and a note on failure.</summary>
public sealed record FetchAnswer(ConfigInfo Info, IReadOnlyDictionary<string, string>? Values, string Problem = "")
{
    public static FetchAnswer Success(IReadOnlyDictionary<string, string> values) =>
        new(new ConfigInfo(LastFetchStatus.Success, FetchFailureReason.Invalid), values);

    public static FetchAnswer Failure(FetchFailureReason reason, string problem) =>
        new(new ConfigInfo(LastFetchStatus.Failure, reason), null, problem);
}
