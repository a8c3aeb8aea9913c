/*
 * Checks that an open screen follows a change of window size. Each test brings up the menu or a
 * level at the base's 1080 x 1920, then changes the world's size through Resize, which also runs
 * two frames. The assertions read what those frames leave behind: screen rectangles, camera
 * projections and the canvas scaler's match.
 */
using Reachout.Engine.Render;
using Reachout.Engine.UI;
using Reachout.Game.ads;
using Reachout.Game.ui;
using Xunit;

namespace Reachout.Game.Tests.ui;

/// <summary>The desktop window changes size while a screen is open.</summary>
public sealed class ScreenResizeTests : ScreenTestBase
{
    public ScreenResizeTests() : base(levels: 40) { }

    private void Resize(int width, int height)
    {
        // Both dimensions are set before a frame runs, so no frame sees a new width with an old
        // height.
        World.ScreenWidth = width;
        World.ScreenHeight = height;
        Host.Frames(2);
    }

    [Fact]
    public void The_level_select_opened_in_a_tall_window_still_fits_a_wide_one()
    {
        BootToMenu();
        Menu.BtnSelectLevel();
        Host.RunFor(0.6f);
        Resize(1536, 2048);

        // 1536 / 2048 is 0.75, a wide screen, whose canvas follows height alone.
        Assert.Equal(1f, Menu.canvasScaler!.MatchWidthOrHeight);
        var panel = ((RectTransform)Menu.selectLevel!.Transform.Find("Panel")!).ScreenRect;
        var header = ((RectTransform)Menu.selectLevel.Transform.Find("Panel/Header")!).ScreenRect;
        Assert.InRange(panel.Y, 0, World.ScreenHeight);
        Assert.InRange(header.Y + header.Height, 0, World.ScreenHeight);
    }

    /// <summary>Screen pixels up from the bottom of the view's design bottom for a screen type's size (on the banner strip when fitted).</summary>
    private float FramingBottom(float size) => Camera.Main!.WorldToScreen(new System.Numerics.Vector2(0, -size)).Y - BannerStrip.Pixels(World.ScreenWidth, World.ScreenHeight);

    [Fact]
    public void A_level_in_play_refits_its_camera_but_the_result_zoom_is_left_alone()
    {
        Save.currentLevel = 2;
        Save.hightestLevel = 2;
        Save.tut = 3;
        World.Scenes.LoadNow(Mode1Scene.Name);
        Host.Frames(3);
        Assert.Equal(0f, FramingBottom(6.4f), 0);

        Resize(1080, 2400);
        Assert.Equal(0f, FramingBottom(7.7f), 0);

        Game._levelmanager!.CheckState(2);
        Assert.True(Host.RunUntil(Game.CheckResultPanel, 10));
        Host.RunFor(0.5f);
        // The zoom is read once the result has settled; the later resize must move the canvas
        // match to 0.5 without touching this size.
        var zoomed = Camera.Main!.OrthographicSize;
        Resize(1080, 1920);
        Assert.Equal(zoomed, Camera.Main!.OrthographicSize, 1);
        Assert.Equal(0.5f, Game.canvasScaler!.MatchWidthOrHeight);
    }
}
