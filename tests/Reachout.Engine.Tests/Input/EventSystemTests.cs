/*
 * Drives the pointer of a headless host and checks which objects receive its events. Each test
 * registers a raycaster made of plain boxes, adds objects with logging handlers, then taps, drags
 * or scrolls at chosen points. The raycaster reports hits with a depth, the event system picks a
 * target and looks up the parents for a handler, and the logs show what arrived and in which
 * order.
 */
using System.Numerics;
using Reachout.Engine.Hosting;
using Reachout.Engine.Input;
using Reachout.Engine.Scene;
using Xunit;

namespace Reachout.Engine.Tests.Input;

public class EventSystemTests
{
    /// <summary>Hits every registered box that holds the point, with its depth.</summary>
    private sealed class BoxRaycaster : IPointerRaycaster
    {
        public readonly List<(GameObject go, Vector2 min, Vector2 max, float depth)> Boxes = new();
        public void Raycast(Vector2 p, List<PointerHit> hits)
        {
            // Edges count as inside and inactive objects are skipped. Hits are added in
            // registration order, not by depth, so choosing the front one is left to the event
            // system.
            foreach (var (go, min, max, depth) in Boxes)
                if (go.ActiveInHierarchy && p.X >= min.X && p.Y >= min.Y && p.X <= max.X && p.Y <= max.Y)
                    hits.Add(new PointerHit(go, depth));
        }
    }

    private sealed class Handler : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler
    {
        public readonly List<string> Log = new();
        public void OnPointerDown(PointerEventData e) => Log.Add("down");
        public void OnPointerUp(PointerEventData e) => Log.Add("up");
        public void OnPointerClick(PointerEventData e) => Log.Add("click");
        public void OnDrag(PointerEventData e) => Log.Add("drag");
    }

    [Fact]
    public void The_front_most_hit_takes_the_press_and_a_child_without_handlers_bubbles_to_its_parent()
    {
        var host = new HeadlessHost();
        var rc = new BoxRaycaster();
        host.World.Pointer.Events.AddRaycaster(rc);
        var back = new GameObject("back");
        var backHandler = back.AddComponent<Handler>();
        var front = new GameObject("front");
        var frontHandler = front.AddComponent<Handler>();
        var icon = new GameObject("icon");
        // The icon has no handler of its own, so a press on it has to climb to front.
        icon.Transform.SetParent(front.Transform);
        rc.Boxes.Add((back, Vector2.Zero, new Vector2(100, 100), 0));
        // At (20, 20) both boxes are hit. Depth 5 beats depth 0 although back was registered
        // first.
        rc.Boxes.Add((icon, new Vector2(10, 10), new Vector2(50, 50), 5));

        host.Tap(new Vector2(20, 20));
        Assert.Equal(new[] { "down", "up", "click" }, frontHandler.Log);
        Assert.Empty(backHandler.Log);

        // This point lies outside the icon's box, which ends at 50, so back is the single hit.
        host.Tap(new Vector2(80, 80));
        Assert.Equal(new[] { "down", "up", "click" }, backHandler.Log);
    }

    private sealed class WheelHandler : Behaviour, IScrollHandler
    {
        public readonly List<Vector2> Turns = new();
        public void OnScroll(PointerEventData e) => Turns.Add(e.ScrollDelta);
    }

    [Fact]
    public void A_wheel_turn_goes_to_the_nearest_scroll_handler_under_the_pointer_and_leaves_a_held_press_alone()
    {
        var host = new HeadlessHost();
        var rc = new BoxRaycaster();
        host.World.Pointer.Events.AddRaycaster(rc);
        var list = new GameObject("list");
        var wheel = list.AddComponent<WheelHandler>();
        var row = new GameObject("row");
        row.Transform.SetParent(list.Transform);
        // The row handles presses but not scrolling, so one point serves both cases: the press
        // stays on the row while the wheel turn climbs to the list.
        var rowHandler = row.AddComponent<Handler>();
        var other = new GameObject("other");
        rc.Boxes.Add((row, Vector2.Zero, new Vector2(100, 100), 1));
        rc.Boxes.Add((other, new Vector2(200, 0), new Vector2(300, 100), 1));

        host.Press(new Vector2(20, 20));
        // The wheel turns between press and release. If scrolling disturbed the held press, the
        // row's log would lack its up or click.
        host.World.Pointer.Scroll(new Vector2(20, 20), new Vector2(0, -2));
        host.World.Pointer.Scroll(new Vector2(250, 50), new Vector2(0, 1)); // nothing there scrolls
        host.Frame();
        host.Release(new Vector2(20, 20));
        host.Frame();

        Assert.Equal(new[] { new Vector2(0, -2) }, wheel.Turns);
        Assert.Equal(new[] { "down", "up", "click" }, rowHandler.Log);
        // The delta belongs to one turn and must not linger in the shared event data after the
        // frame.
        Assert.Equal(Vector2.Zero, host.World.Pointer.Events.Current.ScrollDelta);
    }

    [Fact]
    public void A_drag_past_the_threshold_is_not_a_click()
    {
        var host = new HeadlessHost();
        var rc = new BoxRaycaster();
        host.World.Pointer.Events.AddRaycaster(rc);
        var go = new GameObject("pad");
        var h = go.AddComponent<Handler>();
        rc.Boxes.Add((go, Vector2.Zero, new Vector2(200, 200), 0));
        // Travels 90 units along x and stays inside the 200-unit box, so the missing click is due
        // to the drag and not to leaving the object.
        host.Drag(new Vector2(10, 10), new Vector2(100, 10), 0.1f);
        Assert.Equal("down", h.Log[0]);
        Assert.Contains("drag", h.Log);
        // The number of drag events depends on the frames the move takes, so just the first and
        // last entries are pinned.
        Assert.Equal("up", h.Log[^1]);
        Assert.DoesNotContain("click", h.Log);
    }
}
