/*
 * Presses the back button twice on a headless host to check queueing until the next frame,
 * newest-first order, and the fallback event.
 */
using Reachout.Engine.Hosting;
using Xunit;

namespace Reachout.Engine.Tests.Input;

public class BackButtonTests
{
    [Fact]
    public void A_press_reaches_the_newest_handler_first_at_the_next_frame_and_stops_where_it_is_taken()
    {
        var host = new HeadlessHost();
        var back = host.World.BackButton;
        var heard = new List<string>();
        var unheard = 0;
        // Raised when no handler returns true: popup takes the first press, screen declines the
        // second, so the final count is 1.
        back.Pressed += () => unheard++;
        Func<bool> screen = () => { heard.Add("screen"); return false; };
        Func<bool> popup = () => { heard.Add("popup"); return true; };
        back.Register(screen);
        back.Register(popup);

        back.Press();
        Assert.Empty(heard);
        host.Frame();
        Assert.Equal(new[] { "popup" }, heard);

        back.Unregister(popup);
        back.Press();
        host.Frame();
        Assert.Equal(new[] { "popup", "screen" }, heard);
        Assert.Equal(1, unheard);
    }
}
