using System.Diagnostics.Tracing;

namespace Reachout.DesktopBench;

/// <summary>
/// Names the types being allocated, from the runtime's allocation samples (one about every 100 KB),
/// while <see cref="On"/> is set, so a frame that allocates can be traced to its cause.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private readonly Dictionary<string, int> _types = new();

    public volatile bool On;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!On || e.EventName != "GCAllocationTick_V4" || e.PayloadNames is null) return;
        var name = e.Payload![e.PayloadNames.IndexOf("TypeName")] as string ?? "?";
        lock (_types) _types[name] = _types.GetValueOrDefault(name) + 1;
    }

    public IEnumerable<string> Top(int count)
    {
        lock (_types) return _types.OrderByDescending(t => t.Value).Take(count).Select(t => $"{t.Value} x {t.Key}").ToList();
    }
}
