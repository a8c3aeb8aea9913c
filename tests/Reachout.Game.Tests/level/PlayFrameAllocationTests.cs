/*
 * Plays a level until it is warm, then requires 120 further frames to allocate no managed memory
 * on the test's thread.
 */
using Xunit;

namespace Reachout.Game.Tests.level;

public sealed class PlayFrameAllocationTests : LevelTestBase
{
    [Fact]
    public void A_frame_of_play_allocates_nothing_once_warm()
    {
        StartLevel(4, s => s.tut = 3);
        Host.RunFor(3f); // shooters fire, routines settle
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Frames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
