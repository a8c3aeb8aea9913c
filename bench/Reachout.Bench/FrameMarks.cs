using System.Diagnostics.Tracing;

namespace Reachout.Bench;

/// <summary>
/// Marks each frame's end in an event trace (EventPipe), so a trace of the runtime's allocation
/// events can be cut into frames: a frame's allocations lie between the mark before it and its own.
/// </summary>
[EventSource(Name = "Reachout-Frames")]
public sealed class FrameMarks : EventSource
{
    public static readonly FrameMarks Log = new();

    [Event(1)]
    public void FrameEnd(long frame, int counted, long bytes) { if (IsEnabled()) WriteEvent(1, frame, counted, bytes); }

    [Event(2)]
    public void BenchDone(long frame) { if (IsEnabled()) WriteEvent(2, frame); }
}
