using Xunit;

namespace Reachout.Game.Tests.level;

public sealed class PlayFrameAllocationTests : LevelTestBase
{
    [Fact]
    public void A_frame_of_play_allocates_nothing_once_warm()
    {
        StartLevel(4, s => s.tut = 3);
        Host.RunFor(3f); // shooters fire, routines settle
        var allocating = new List<(int Frame, long Bytes)>();
        for (var frame = 1; frame <= 120; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Host.Frame();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes != 0) allocating.Add((frame, bytes));
        }
        // Nothing, but for the runtime's own type-check cache, which grows its table now and then on
        // whichever thread checks a new pair of types (after many tests in one process, sometimes in
        // here): one frame at most, as in the autoplay allocation test. A leak shows in every frame.
        var said = string.Join(", ", allocating.Select(f => $"frame {f.Frame}: {f.Bytes} B"));
        Assert.True(allocating.Count <= 1 && allocating.Sum(f => f.Bytes) <= 64 * 1024, said);
    }
}
