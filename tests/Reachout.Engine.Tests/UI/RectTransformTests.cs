/*
 * Checks how anchors, offsets, pivot and scale become a rectangle on the screen. Each test builds
 * a UiFixture, places elements in canvas units, and compares ScreenRect, in pixels with y growing
 * upward, with numbers reckoned by hand. The canvas scale factor converts between the two units.
 */
using System.Numerics;
using Xunit;

namespace Reachout.Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// The scale blends the two ratios as powers, not as a straight mix. In the third row the width
    /// ratio is 1 and the height ratio 2340 / 1920 = 1.21875; 1.21875 to the power 0.2 is 1.04036,
    /// where a straight mix would give 1.04375.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 0.5f)]        // half the reference
    [InlineData(1080, 1920, 0.5f, 1f)]        // the reference itself
    [InlineData(1080, 2340, 0.2f, 1.04036f)]  // tall 19.5:9, leaning to the width
    [InlineData(1536, 2048, 1f, 1.066667f)]   // wide tablet, fitting the height
    public void Anchored_elements_keep_their_corners_and_margins_at_every_screen_size(int w, int h, float match, float scale)
    {
        var ui = new UiFixture(w, h, match);
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 3);
        Assert.Equal(w / scale, ui.Canvas.Size.X, 1);

        // A 200 x 100 badge pinned 20 right and 30 down from the top-right corner.
        var badge = ui.Element("badge", Vector2.One, Vector2.One, new Vector2(-220, -130), new Vector2(-20, -30));
        // In the first row, at scale 0.5, the right edge is 540 - 10 = 530 and the top edge 960 -
        // 15 = 945.
        var r = badge.ScreenRect;
        Assert.Equal(w - 20 * scale, r.XMax, 1);
        Assert.Equal(h - 30 * scale, r.YMax, 1);
        Assert.Equal(200 * scale, r.Width, 1);
        Assert.Equal(100 * scale, r.Height, 1);

        // A panel stretched over the screen with a 40-unit margin, and a child filling its lower half.
        var panel = ui.Element("panel", Vector2.Zero, Vector2.One, new Vector2(40, 40), new Vector2(-40, -40));
        // The anchors count within the parent, so a top anchor of 0.5 means half the panel, not
        // half the screen.
        var lower = ui.Element("lower", Vector2.Zero, new Vector2(1, 0.5f), Vector2.Zero, Vector2.Zero, panel);
        var p = panel.ScreenRect;
        Assert.Equal(40 * scale, p.X, 1);
        Assert.Equal(w - 40 * scale, p.XMax, 1);
        Assert.Equal(h - 40 * scale, p.YMax, 1);
        var l = lower.ScreenRect;
        Assert.Equal(p.X, l.X, 1);
        Assert.Equal(p.Y, l.Y, 1);
        Assert.Equal(p.Height / 2, l.Height, 1);
        Assert.Equal(l.Width / scale, lower.CanvasRect.Width, 1);
    }

    [Fact]
    public void A_popup_stretched_over_its_layer_with_a_flat_scale_covers_it_with_half_a_percent_to_spare()
    {
        var ui = new UiFixture(1080, 1920);
        var popup = ui.Element("popup", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-10, 300), new Vector2(90, 400));
        popup.LocalScale = new Vector3(1.005f, 1.005f, 0f);
        // The offsets are zeroed before the anchors move, which leaves the popup with no size for
        // a moment. Moving the anchors must keep the offsets, not the rectangle, or it would never
        // stretch.
        popup.OffsetMin = Vector2.Zero;
        popup.OffsetMax = Vector2.Zero;
        popup.AnchorMin = Vector2.Zero;
        popup.AnchorMax = Vector2.One;
        popup.Pivot = new Vector2(0.5f, 0.5f);
        popup.LocalPosition = Vector3.Zero;

        var r = popup.ScreenRect;
        // The extra 0.5 percent is split between both sides: 2.7 pixels past the left edge. The
        // zero z scale must not affect the rectangle.
        Assert.Equal(-0.0025f * 1080, r.X, 1);
        Assert.Equal(1.005f * 1920, r.Height, 1);
        Assert.Equal(Vector2.Zero, popup.AnchoredPosition);
    }

    [Fact]
    public void Writing_the_local_position_moves_the_anchored_position_and_a_squash_scales_about_the_pivot()
    {
        var ui = new UiFixture(1080, 1920);
        var button = ui.Element("button", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(-100, 100), new Vector2(100, 300));
        // The anchored position runs from the anchor to the pivot, here the middle of the offsets:
        // (0, 200).
        Assert.Equal(new Vector2(0, 200), button.AnchoredPosition);

        button.LocalPosition += new Vector3(50, 0, 0);
        Assert.Equal(new Vector2(50, 200), button.AnchoredPosition);
        // The anchor is at x = 540; moved by 50, with half the width of 200 to the left, the edge
        // lies at 490.
        Assert.Equal(490f, button.ScreenRect.X, 2);

        button.EffectScale = new Vector2(0.5f, 0.5f);
        var r = button.ScreenRect;
        // The pivot stays at 540 + 50 = 590 while the width halves, so the left edge moves from
        // 490 to 540.
        Assert.Equal(new Vector2(590, 200), r.Center);
        Assert.Equal(100f, r.Width, 2);
    }
}
