/*
 * Checks that ScrollRect keeps its content within its ends under direct setting, dragging,
 * flinging and the mouse wheel, and that the window clips hits. Make builds the same window and
 * content for each test. The content hangs from the window's top, so its anchored Y is the
 * distance scrolled down: 0 at the top and 3000 - 1000 = 2000 at the bottom. Input goes in through
 * the host or the pointer, and frames must run before its effect is read.
 */
using System.Numerics;
using Reachout.Engine.UI;
using Xunit;

namespace Reachout.Engine.Tests.UI;

public class ScrollRectTests
{
    private static readonly Vector2 Mid = new(0.5f, 0.5f);

    /// <summary>An 800 x 1000 window centred on a 1080 x 1920 screen over 3000 units of content hanging from its top.</summary>
    private static (UiFixture ui, ScrollRect scroll, RectTransform content) Make()
    {
        var ui = new UiFixture(1080, 1920);
        var view = ui.ImageElement("view", Mid, Mid, new Vector2(-400, -500), new Vector2(400, 500));
        var content = ui.Element("content", new Vector2(0, 1), Vector2.One, Vector2.Zero, Vector2.Zero, view.Transform);
        // With the pivot on the top edge, the anchored Y measures that edge against the window's
        // top, and the 3000 units of height reach downwards from it.
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 3000);
        content.AnchoredPosition = Vector2.Zero;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        return (ui, scroll, content);
    }

    /// <summary>
    /// The normalized position runs against the anchored Y: y = (1 - position) * 2000, so 0.25
    /// gives 1500. Values outside 0 to 1 are clamped before they show in either reading.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f, 1500f)]
    [InlineData(1.7f, 1f, 0f)]
    [InlineData(-0.3f, 0f, 2000f)]
    public void Vertical_position_runs_from_one_at_the_top_to_zero_at_the_bottom_and_is_clamped(float set, float read, float contentY)
    {
        var (_, scroll, content) = Make();
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 4);

        scroll.VerticalNormalizedPosition = set;
        Assert.Equal(read, scroll.VerticalNormalizedPosition, 4);
        Assert.Equal(contentY, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void A_fling_glides_on_and_settles_inside_the_content()
    {
        var (ui, scroll, content) = Make();
        // The finger moves 400 pixels up in 0.1 seconds, fast enough to leave an upward velocity
        // at release.
        ui.Host.Drag(new Vector2(540, 700), new Vector2(540, 1100), 0.1f);
        var released = content.AnchoredPosition.Y;
        Assert.InRange(released, 350f, 480f); // the release frame already glides a little
        Assert.True(scroll.Velocity.Y > 0);

        ui.Host.RunFor(4f);
        Assert.True(content.AnchoredPosition.Y > released + 100);
        Assert.InRange(content.AnchoredPosition.Y, 0f, 2000f);
        // The velocity must come to exactly zero, not just near it; otherwise the content would
        // still creep during the ten frames below.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        var settled = content.AnchoredPosition.Y;
        ui.Host.Frames(10);
        Assert.Equal(settled, content.AnchoredPosition.Y);
    }

    [Fact]
    public void Pulled_past_the_top_the_content_gives_less_and_springs_back()
    {
        var (ui, scroll, content) = Make();
        // The pointer stays down so that the overscroll can be read before the spring acts. A 400
        // pixel pull down must move the content by less than 400, hence the lower bound of -399.
        ui.Host.Drag(new Vector2(540, 1300), new Vector2(540, 900), 0.2f, release: false);
        Assert.InRange(content.AnchoredPosition.Y, -399f, -50f);

        ui.Host.Release(new Vector2(540, 900));
        ui.Host.RunFor(1.5f);
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 4);
    }

    /// <summary>
    /// One notch moves the content by 160 units: -2 notches give 320, and +1 from 1000 gives 840.
    /// For -100 the 16000 units are cut to the end at 2000.
    /// </summary>
    [Theory]
    [InlineData(-2f, 0f, 320f)]      // turned down: the list moves up to show what is below
    [InlineData(-100f, 0f, 2000f)]   // stops at the bottom end, no spring past it
    [InlineData(1f, 0f, 0f)]         // at the top already: stays there
    [InlineData(1f, 1000f, 840f)]    // turned up from further down
    public void The_mouse_wheel_over_the_window_scrolls_the_content_within_its_ends(float notches, float startY, float endY)
    {
        var (ui, scroll, content) = Make();
        content.AnchoredPosition = new Vector2(0, startY);
        ui.World.Pointer.Scroll(new Vector2(540, 960), new Vector2(0, notches));
        // Were these five notches counted too, they would add 800 units and the first case would
        // end at 1120 instead of 320.
        ui.World.Pointer.Scroll(new Vector2(40, 960), new Vector2(0, -5)); // beside the window: not this list
        ui.Host.Frames(2);
        Assert.Equal(endY, content.AnchoredPosition.Y, 1);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void Content_outside_the_window_is_clipped_for_the_pointer()
    {
        var (ui, _, content) = Make();
        // The image is 300 wider than the content on both sides and spans x from -160 to 1240. The
        // point at x = 40 is therefore inside its rect, and only the window's clipping can keep it
        // from being hit.
        var wide = ui.ImageElement("wide", Vector2.Zero, Vector2.One, new Vector2(-300, 0), new Vector2(300, 0), content);
        Assert.Same(wide.GameObject, ui.HitAt(540, 1400));
        Assert.NotSame(wide.GameObject, ui.HitAt(40, 1400)); // left of the window's edge at 140
        Assert.Null(ui.HitAt(40, 1400));
    }
}
