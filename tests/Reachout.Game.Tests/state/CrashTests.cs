/*
 * Runs one frame that succeeds and then one that throws through Host.GuardedFrame, which returns
 * null for the first and a message for the second. The test then follows the failure to the
 * message, the numbered report, the stored record and the folder's log.
 */
using Reachout.Engine.Scene;
using Reachout.Engine.Storage;
using Reachout.Game.state;
using Reachout.Game.Tests.Support;
using Xunit;

namespace Reachout.Game.Tests.state;

/// <summary>An exception that escapes a frame leaves a crash report and the progress saved.</summary>
public sealed class CrashTests : GameTestBase
{
    private sealed class Breaks : Behaviour
    {
        /// <summary>
        /// Stays false for the first guarded frame, so its null result ties the later message to
        /// this throw.
        /// </summary>
        public bool Now;

        protected override void Update()
        {
            if (Now) throw new InvalidOperationException("a fault in a frame");
        }
    }

    [Fact]
    public void The_report_goes_to_the_data_folder_and_progress_made_since_the_last_save_is_saved()
    {
        var dc = AddDatacontroller(TestCatalogues.With(3, 4));
        Breaks breaks = null!;
        World.Build(() => breaks = new GameObject("Breaks").AddComponent<Breaks>());
        Assert.Null(Host.GuardedFrame());
        dc.saveData.hightestLevel = 2; // changed in memory only, as a frame in progress leaves it

        breaks.Now = true;
        var message = Host.GuardedFrame();

        Assert.NotNull(message);
        Assert.Contains("your progress was saved", message);
        var report = Path.Combine(TempFolder, "crash-report-1.txt");
        Assert.Contains(report, message);
        Assert.Contains("a fault in a frame", File.ReadAllText(report));
        Assert.Contains("Breaks", File.ReadAllText(report));
        // Nothing in the test saves after the level was changed, so only the handling of the
        // failed frame can have put 2 on disk.
        Assert.Contains("\"hightestLevel\":2,", ReadFromDisk(DataParam.SAVEDATA));
        Assert.Contains("the game stopped on an unexpected error", File.ReadAllText(Path.Combine(TempFolder, DataFolderLog.FileName)));
    }
}
