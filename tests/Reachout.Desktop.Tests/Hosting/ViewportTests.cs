using Reachout.Desktop.Hosting;
using Xunit;

namespace Reachout.Desktop.Tests.Hosting;

public class ViewportTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]      // the game's own shape fills the window
    [InlineData(1536, 2048, 0, 0, 1536, 2048)]  // the widest shape it lays out for, still whole
    [InlineData(1920, 1080, 555, 0, 810, 1080)] // a landscape window: bars left and right
    [InlineData(450, 1200, 0, 100, 450, 1000)]  // taller than 1080 x 2400: bars above and below
    public void The_game_keeps_its_aspect_range_and_the_rest_is_bars(int w, int h, int x, int y, int vw, int vh)
    {
        Assert.Equal(new Viewport(x, y, vw, vh), Viewport.Fit(w, h));
    }

    [Fact]
    public void Mouse_points_become_game_pixels_from_the_bottom_left()
    {
        var v = Viewport.Fit(1920, 1080);

        Assert.Equal(new System.Numerics.Vector2(0, 1080), v.ToScreen(555, 0));
        Assert.Equal(new System.Numerics.Vector2(405, 0), v.ToScreen(960, 1080));
        Assert.False(v.Contains(100, 500));
    }
}
