/*
 * Supplies RemoteConfigBase with its answers: the base calls FetchCoreAsync, which checks the
 * throttle, gets the text through ReadSourceAsync and parses it with RemoteValuesJson. Expected
 * problems are returned as failure answers, which the base throws as RemoteConfigFetchException;
 * other exceptions pass through the base as they are. After an activation the base calls
 * OnActivated, which writes the values to the options' file, and the constructor reads that file
 * back so that they are active before any fetch.
 */
using System.Text;
using Reachout.Engine.Platform.Web;
using Reachout.Engine.Storage;

namespace Reachout.Engine.Platform.RemoteConfig;

/// <summary>
/// The desktop's remote configuration: an answer read from a JSON file or fetched over http(s),
/// with a timeout and a throttle. Activated values are kept in a file for the next run, as a
/// device keeps them between launches; a damaged file is moved aside and the defaults apply.
/// </summary>
public sealed class LocalRemoteConfig : RemoteConfigBase
{
    /// <summary>
    /// Without its own limit, so that FetchTimeout alone decides; the client's default of 100
    /// seconds would cut a longer one short.
    /// </summary>
    private static readonly HttpClient Http = new() { Timeout = Timeout.InfiniteTimeSpan };
    private readonly LocalRemoteConfigOptions _options;
    private readonly EngineLog? _log;
    private DateTime? _lastFetchAt;
    private readonly object _throttleGate = new();

    public LocalRemoteConfig(LocalRemoteConfigOptions options, EngineLog? log = null, MainThreadDispatcher? activationQueue = null, IWallClock? clock = null)
        : base(activationQueue, clock)
    {
        _options = options;
        _log = log;
        // Comes last because it reads the options and the log set above.
        RestoreKeptValues();
    }

    protected override async Task<FetchAnswer> FetchCoreAsync()
    {
        // Check and stamp share one lock so that two fetches at once cannot both pass. The stamp
        // precedes the read, so failed fetches count too, while throttled ones do not. With an
        // interval of 60 s and a fetch at 12:00:00, one at 12:00:30 is refused and one at 12:01:00
        // goes through; an interval of zero refuses none.
        lock (_throttleGate)
        {
            if (_lastFetchAt is { } last && IsWithin(last, _options.MinimumFetchInterval))
                return FetchAnswer.Failure(FetchFailureReason.Throttled, "fetched too recently");
            _lastFetchAt = Clock.UtcNow;
        }
        string text;
        using var timeout = new CancellationTokenSource(_options.FetchTimeout);
        try
        {
            text = await ReadSourceAsync(timeout.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested)
        {
            return FetchAnswer.Failure(FetchFailureReason.Error, $"no answer within {_options.FetchTimeout.TotalSeconds:0.###} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return FetchAnswer.Failure(FetchFailureReason.Error, e.Message);
        }
        return RemoteValuesJson.TryRead(text, out var values, out var problem)
            ? FetchAnswer.Success(values)
            : FetchAnswer.Failure(FetchFailureReason.Invalid, problem);
    }

    private async Task<string> ReadSourceAsync(CancellationToken cancel)
    {
        var address = _options.Address;
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
        {
            using var response = await Http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
            response.EnsureSuccessStatusCode();
            byte[]? body = null;
            // A missing length compares as false, so the body is still read, with the limit
            // applied while reading; a declared length over the limit skips the download.
            if (!(response.Content.Headers.ContentLength > DownloadLimits.TextBytes))
            {
                await using var stream = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
                body = await DownloadLimits.ReadAsync(stream, DownloadLimits.TextBytes, cancel).ConfigureAwait(false);
            }
            return body is null ? throw new IOException(DownloadLimits.TooLarge(DownloadLimits.TextBytes)) : Encoding.UTF8.GetString(body);
        }
        if (uri is { IsFile: true }) address = uri.LocalPath;
        else if (uri is not null && !Path.IsPathRooted(address))
            throw new NotSupportedException($"only http, https and files are read, not \"{uri.Scheme}\"");
        var bytes = DownloadLimits.ReadFile(address, DownloadLimits.TextBytes) ?? throw new IOException(DownloadLimits.TooLarge(DownloadLimits.TextBytes));
        return Encoding.UTF8.GetString(bytes);
    }

    protected override void OnActivated(IReadOnlyDictionary<string, string> active)
    {
        if (_options.ActivatedValuesPath is not { } path) return;
        try
        {
            SafeFile.WriteText(path, RemoteValuesJson.Write(active));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only logged, since the values are already active in memory for this run.
            _log?.Warning($"remote configuration values could not be kept for the next run: {e.Message}");
        }
    }

    private void RestoreKeptValues()
    {
        if (_options.ActivatedValuesPath is not { } path || !File.Exists(path)) return;
        try
        {
            if (RemoteValuesJson.TryRead(File.ReadAllText(path), out var values, out var problem))
            {
                // Sets only the active values, not the base's cached answer, so the first fetch
                // still asks the source.
                RestoreActive(values);
                return;
            }
            var aside = SafeFile.MoveAside(path, "damaged");
            _log?.Warning($"kept remote configuration values were unreadable ({problem}); {(aside is null ? "left in place" : "moved to " + aside)}, defaults apply");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Warning($"kept remote configuration values could not be read: {e.Message}");
        }
    }
}
