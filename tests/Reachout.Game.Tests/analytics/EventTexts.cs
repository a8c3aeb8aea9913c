/*
 * Gives event tests a headless world with local recording services, and resets the game's statics
 * before and after each test so that no flag carries over.
 */
using Reachout.Engine.Hosting;
using Reachout.Engine.Platform;
using Reachout.Engine.Platform.Analytics;
using Reachout.Game.analytics;
using Reachout.Game.Tests.Support;

namespace Reachout.Game.Tests.analytics;

/// <summary>A world whose analytics and attribution services record what reaches them.</summary>
public abstract class EventTestBase : IDisposable
{
    protected readonly HeadlessHost Host = new();
    protected readonly LocalAnalytics Analytics = new();
    protected readonly LocalAttribution Attribution;

    protected EventTestBase()
    {
        GameStatics.Reset();
        // Built here because a field initializer cannot use the host's dispatcher.
        Attribution = new LocalAttribution(new EventSink(), Host.World.Dispatcher);
        Host.World.Services = new PlatformServices(Host.World.Dispatcher) { Analytics = Analytics, Attribution = Attribution };
        Host.World.MakeCurrent();
    }

    /// <summary>
    /// Opens the analytics flag directly, without running the start-up; the reset closes it again.
    /// </summary>
    protected static void Ready() => EventController.analyticsInitDone = true;

    protected IReadOnlyList<RecordedEvent> Sent => Analytics.Events;

    public void Dispose()
    {
        GameStatics.Reset();
        GC.SuppressFinalize(this);
    }
}
