/*
 * Checks which element the pointer reaches when several overlap, and what a Button does with the
 * presses it gets. The first two tests call HitAt directly after changing sibling order, canvas
 * order or active state, without running a frame in between. The other two send taps and presses
 * through the host and read click counts, tints and the squash scale. Overlapping elements share
 * the screen centre (540, 960), so a change of order shows up as a different hit at the same
 * point.
 */
using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.UI;
using Xunit;

namespace Reachout.Engine.Tests.UI;

public class UiRaycasterTests
{
    private static readonly Vector2 Mid = new(0.5f, 0.5f);

    [Fact]
    public void The_later_sibling_is_in_front_until_the_order_changes()
    {
        var ui = new UiFixture(1080, 1920);
        var back = ui.ImageElement("back", Mid, Mid, new Vector2(-200, -200), new Vector2(200, 200));
        var front = ui.ImageElement("front", Mid, Mid, new Vector2(-100, -100), new Vector2(100, 100));
        var label = ui.Element("label", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, front.Transform).GameObject.AddComponent<Text>();

        Assert.Same(front.GameObject, ui.HitAt(540, 960)); // a text does not take the pointer by default
        // x = 690 lies outside the front image, which spans 440 to 640, but inside the back one,
        // which spans 340 to 740.
        Assert.Same(back.GameObject, ui.HitAt(540 + 150, 960));
        Assert.Null(ui.HitAt(10, 10));

        front.Transform.SetAsFirstSibling();
        Assert.Same(back.GameObject, ui.HitAt(540, 960));

        // The label now takes the pointer, but its parent is still the first sibling, so the back
        // image covers both of them.
        label.RaycastTarget = true;
        Assert.Same(back.GameObject, ui.HitAt(540, 960)); // a child stands only as far forward as its parent
        front.Transform.SetAsLastSibling();
        Assert.Same(label.GameObject, ui.HitAt(540, 960));
    }

    [Fact]
    public void A_higher_canvas_order_is_in_front_whatever_was_made_first()
    {
        // The fixture's own canvas gets order 5 and the one made after it gets 1, so creation
        // order and sort order disagree and only the sort order can explain the hit.
        var ui = new UiFixture(1080, 1920, sortOrder: 5);
        var popupLayer = ui.MakeCanvas("popups", sortOrder: 1);
        var onTop = ui.ImageElement("on-top", Mid, Mid, new Vector2(-100, -100), new Vector2(100, 100));
        var below = ui.ImageElement("below", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, popupLayer.Transform);

        Assert.Same(onTop.GameObject, ui.HitAt(540, 960));
        popupLayer.SortOrder = 10;
        Assert.Same(below.GameObject, ui.HitAt(540, 960));
        popupLayer.GameObject.SetActive(false);
        Assert.Same(onTop.GameObject, ui.HitAt(540, 960));
    }

    [Fact]
    public void A_group_that_lets_the_pointer_through_or_forbids_interaction_stops_its_buttons()
    {
        var ui = new UiFixture(1080, 1920);
        // This full-screen image is an earlier sibling of the panel, so it is hit only when the
        // group lets the pointer through.
        var under = ui.ImageElement("under", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var panel = ui.Element("panel", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        var image = ui.ImageElement("button", Mid, Mid, new Vector2(-100, -100), new Vector2(100, 100), panel);
        var button = image.GameObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var centre = new Vector2(540, 960);

        ui.Host.Tap(centre);
        Assert.Equal(1, clicks);
        Assert.Same(button.GameObject, ui.World.Pointer.Events.CurrentSelectedGameObject);

        // The count is never reset: it stays at 1 through the remaining taps, each made with a
        // different switch turned off.
        group.Interactable = false;
        ui.Host.Tap(centre);
        Assert.Equal(1, clicks);

        // Interaction is allowed again before the raycasts are turned off, so that the missing
        // click comes from BlocksRaycasts alone.
        group.Interactable = true;
        group.BlocksRaycasts = false;
        Assert.Same(under.GameObject, ui.HitAt(540, 960));
        ui.Host.Tap(centre);
        Assert.Equal(1, clicks);

        group.BlocksRaycasts = true;
        button.Interactable = false;
        ui.Host.Tap(centre);
        Assert.Equal(1, clicks);
        // The state tint is kept on the image and follows the button's own Interactable flag.
        Assert.Equal(button.DisabledTint, image.StateTint);
    }

    [Fact]
    public void A_press_squashes_the_button_and_it_springs_back_after_release_even_while_paused()
    {
        var ui = new UiFixture(1080, 1920);
        var image = ui.ImageElement("button", Mid, Mid, new Vector2(-100, -100), new Vector2(100, 100));
        image.Color = Color.Red;
        var button = image.GameObject.AddComponent<Button>();
        var rt = (RectTransform)button.Transform;
        // With the time scale at 0, scaled time stands still, so the squash and the spring back
        // must run on unscaled time.
        ui.World.Time.TimeScale = 0;

        ui.Host.Press(new Vector2(540, 960));
        ui.Host.Frame();
        Assert.Equal(button.PressScale, rt.EffectScale.X, 3);
        Assert.Equal(button.PressedTint, image.StateTint);

        ui.Host.Release(new Vector2(540, 960));
        ui.Host.RunFor(0.3f);
        Assert.Equal(1f, rt.EffectScale.X, 3);
        // StateTint returns to white although the image's colour is red, because the tint is held
        // apart from Color and must not overwrite it.
        Assert.Equal(Color.White, image.StateTint);
    }
}
