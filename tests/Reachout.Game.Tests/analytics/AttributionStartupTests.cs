/*
 * Runs the attribution start-up component in a headless world and checks that the developer key
 * travels from the shipped settings through the data controller to the service, that both flags
 * take effect, and that the key stays out of the log.
 */
using Reachout.Engine.Scene;
using Reachout.Game.analytics;
using Reachout.Game.state;
using Reachout.Game.Tests.Support;
using Xunit;

namespace Reachout.Game.Tests.analytics;

public sealed class AttributionStartupTests : GameTestBase
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_service_starts_with_the_key_from_the_settings_and_never_logs_it(bool debug, bool conversions)
    {
        var attribution = (Reachout.Engine.Platform.Analytics.LocalAttribution)World.Services.Attribution;
        AddDatacontroller(TestCatalogues.With(5, 3));
        World.Build(() =>
        {
            // The flags are set inside the build callback, before any frame runs.
            var startup = new GameObject("Attribution").AddComponent<AttributionStartup>();
            startup.isDebug = debug;
            startup.getConversionData = conversions;
        });

        Host.Frames(3);

        var key = ServiceSettings.Shipped.AttributionDevKey;
        // Two empty keys would also compare equal, so this gives the checks below their meaning.
        Assert.NotEmpty(key);
        Assert.Equal(key, Datacontroller.instance!.devKeyTavo);
        Assert.Equal(key, attribution.DeveloperKey);
        Assert.True(attribution.Started);
        Assert.Equal(debug, attribution.DebugOutput);
        Assert.Equal(conversions, attribution.HasConversionListener);
        Assert.Equal(debug && conversions, World.Log.Contains("attribution conversion data"));
        Assert.False(World.Log.Contains(key));
    }
}
