namespace Reachout.Engine.Platform.RemoteConfig;

/// <summary>
/// A remote configuration for tests: each fetch takes the answer <see cref="NextAnswer"/> gives,
/// at once, or waits until <see cref="ReleaseFetch"/> when <see cref="HoldFetches"/> is set.
/// </summary>
public sealed class ScriptedRemoteConfig : RemoteConfigBase
{
    private readonly object _gate = new();
    private TaskCompletionSource? _held;

    public ScriptedRemoteConfig(MainThreadDispatcher? activationQueue = null, IWallClock? clock = null) : base(activationQueue, clock) { }

    /// <summary>The answer of the next fetches; success with no values when not set.</summary>
    public FetchAnswer NextAnswer { get; set; } = FetchAnswer.Success(new Dictionary<string, string>());

    /// <summary>Throw this from the next fetches instead (a faulted or cancelled task).</summary>
    public Exception? NextException { get; set; }

    /// <summary>Fetches wait for <see cref="ReleaseFetch"/> before answering.</summary>
    public bool HoldFetches { get; set; }

    public int FetchCount { get; private set; }

    /// <summary>Values as an earlier run would have left them active.</summary>
    public void SetActive(IReadOnlyDictionary<string, string> values) => RestoreActive(values);

    public void ReleaseFetch()
    {
        TaskCompletionSource? held;
        lock (_gate) (held, _held) = (_held, null);
        held?.TrySetResult();
    }

    protected override async Task<FetchAnswer> FetchCoreAsync()
    {
        FetchCount++;
        if (HoldFetches)
        {
            var held = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            lock (_gate) _held = held;
            await held.Task.ConfigureAwait(false);
        }
        if (NextException is { } e) throw e;
        return NextAnswer;
    }
}
