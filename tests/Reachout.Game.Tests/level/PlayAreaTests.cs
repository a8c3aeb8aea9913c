using System.Numerics;
using Reachout.Game.ads;
using Reachout.Game.content;
using Reachout.Game.level;
using Xunit;
using static Reachout.Game.Tests.level.HandLevels;

namespace Reachout.Game.Tests.level;

public sealed class PlayAreaTests : HandTestBase
{
    private const float Radius = LevelCharacterBuilder.HandRadius;

    private bool Inside(Vector2 p)
    {
        var area = PlayArea.Of(MainCamera);
        return p.X >= area.Min.X + Radius - 1e-3f && p.X <= area.Max.X - Radius + 1e-3f
            && p.Y >= area.Min.Y + Radius - 1e-3f && p.Y <= area.Max.Y - Radius + 1e-3f;
    }

    [Fact]
    public void The_area_lies_below_the_bar_above_the_banner_and_inside_the_screen()
    {
        Play(Level(Target("WinObj", 0, 2)));
        var area = PlayArea.Of(MainCamera);
        var bottomLeft = ToScreen(area.Min);
        var topRight = ToScreen(area.Max);

        Assert.Equal(0f, bottomLeft.X, 1);
        Assert.Equal(World.ScreenWidth, topRight.X, 1);
        // Screen y grows upwards: the area ends where the banner's strip begins.
        Assert.Equal(BannerStrip.Pixels(World.ScreenWidth, World.ScreenHeight), bottomLeft.Y, 0);
        Assert.Equal(GameplayHudLayout.PlayTop, area.Max.Y, 3);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, -1f)]
    [InlineData(0.7f, 0.7f)]
    public void Drags_that_add_up_past_an_edge_leave_the_hand_at_the_edge_inside_the_area(float dx, float dy)
    {
        Play(Level(Target("WinObj", 2.8f, 4.2f)));
        var direction = Vector2.Normalize(new Vector2(dx, dy));
        for (var drag = 0; drag < 3; drag++)
        {
            // Each drag starts again below the hand and adds to where the hand was left.
            Press(new Vector2(0, -1));
            DragBy(direction * 6f, stepLength: 0.2f);
            Assert.True(Inside(HandAt), $"drag {drag}: the hand at {HandAt} is out of the area");
            Release();
        }

        var area = PlayArea.Of(MainCamera);
        var edge = dy > 0 ? area.Max.Y - Radius : dy < 0 ? area.Min.Y + Radius : dx > 0 ? area.Max.X - Radius : area.Min.X + Radius;
        Assert.Equal(edge, dy != 0 ? HandAt.Y : HandAt.X, 2);
    }

    [Fact]
    public void Against_the_top_edge_the_hand_slides_along_it_and_comes_straight_back_in()
    {
        Play(Level(Target("WinObj", 2.8f, -2f)));
        var top = PlayArea.Of(MainCamera).Max.Y - Radius;
        Steer(new Vector2(-2, 10));
        Assert.Equal(top, HandAt.Y, 2);

        // Further up and to the right: the upward part is stopped, the sideways part goes on.
        DragBy(new Vector2(3, 3));
        Assert.Equal(top, HandAt.Y, 2);
        Assert.True(HandAt.X > 0.5f, $"the hand did not slide: {HandAt}");

        // Down again: it leaves the edge as soon as the finger goes down.
        var x = HandAt.X;
        DragBy(new Vector2(0, -1));
        Assert.Equal(top - 1f, HandAt.Y, 2);
        Assert.Equal(x, HandAt.X, 2);
    }
}
