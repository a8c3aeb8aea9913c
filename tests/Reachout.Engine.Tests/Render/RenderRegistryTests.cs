/*
 * Checks what the renderer registry hands over for drawing and in which order, and how a sprite
 * maps points and lengths to a target size. The ordering test builds a scene through Make, runs a
 * frame, then collects the visible renderers; the mapping test needs no host.
 */
using System.Numerics;
using Reachout.Engine.Hosting;
using Reachout.Engine.Render;
using Reachout.Engine.Render.Shapes;
using Reachout.Engine.Scene;
using Xunit;

namespace Reachout.Engine.Tests.Render;

public class RenderRegistryTests
{
    private static readonly Sprite Dot = new("dot", Vector2.One, new[] { new EllipseShape { Center = new(0.5f, 0.5f), Radii = new(0.5f, 0.5f) } });

    private static SpriteRenderer Make(string name, string layer = SortingLayers.Default, int order = 0, float z = 0)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(0, 0, z);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Dot;
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    [Fact]
    public void Visible_renderers_come_back_to_front_by_layer_order_depth_then_creation()
    {
        // The host comes first because objects made afterwards have to land in its world, whose
        // registry is queried below.
        var host = new HeadlessHost();
        var gift = Make("gift", SortingLayers.UI, 3);
        var held = Make("held", order: 12);
        var farWall = Make("far", z: 5);
        var wall = Make("wall");
        var wall2 = Make("wall2");
        var hidden = Make("hidden");
        hidden.Visible = false;
        var off = Make("off");
        off.GameObject.SetActive(false);
        var disabled = Make("disabled");
        disabled.Enabled = false;
        var line = new GameObject("arm").AddComponent<LineRenderer>();
        line.SetPositions(new[] { Vector2.Zero, Vector2.One });
        line.SortingOrder = 1;
        var dead = Make("dead");
        EngineObject.Destroy(dead.GameObject);
        // Destroy only takes effect when a frame ends, so without this frame "dead" would still be
        // listed.
        host.Frame();

        var list = new List<Renderer>();
        host.World.Renderers.CollectVisible(list);
        // Layer outranks order: "gift" is last with order 3 although "held" has 12. At equal order
        // the larger z is drawn earlier, and "wall" precedes "wall2" by creation alone.
        Assert.Equal(new[] { "far", "wall", "wall2", "arm", "held", "gift" }, list.Select(r => r.Name));

        off.GameObject.SetActive(true);
        off.SortingOrder = 20;
        host.World.Renderers.CollectVisible(list);
        // Order 20 puts "off" above "held" at 12, yet still below the UI layer, hence second from
        // the end.
        Assert.Equal("off", list[^2].Name);
    }

    [Fact]
    public void Sliced_sprites_keep_their_margins_and_plain_ones_scale()
    {
        var panel = new Sprite("panel", new Vector2(100, 100), Array.Empty<SpriteShape>(), slice: SliceBorder.Uniform(20));
        var target = new Vector2(300, 200);
        Assert.Equal(new Vector2(10, 10), panel.MapPoint(new Vector2(10, 10), target));
        // Within a margin the distance to the nearest edge is kept: 90 is 10 from the right,
        // giving 300 - 10; 95 is 5 from the far edge, giving 200 - 5.
        Assert.Equal(new Vector2(290, 195), panel.MapPoint(new Vector2(90, 95), target));
        // Between the margins the point scales: 20 + 30 / 60 * 260 = 150 and 20 + 30 / 60 * 160 =
        // 100.
        Assert.Equal(new Vector2(150, 100), panel.MapPoint(new Vector2(50, 50), target));
        Assert.Equal(20f, panel.MapLength(20, target));
        Assert.Equal(10f, panel.MapLength(20, new Vector2(20, 20))); // too small for both margins: they shrink together

        var plain = new Sprite("plain", new Vector2(100, 100), Array.Empty<SpriteShape>());
        Assert.Equal(new Vector2(30, 20), plain.MapPoint(new Vector2(10, 10), target));
        // The axes scale by 3 and 2; a length follows the smaller factor, 20 * 2 = 40.
        Assert.Equal(40f, plain.MapLength(20, target));
    }
}
