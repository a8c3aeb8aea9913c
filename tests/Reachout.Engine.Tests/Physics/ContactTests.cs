/*
 * Checks which contact reports objects receive as colliders meet, part or leave the world. A test
 * builds a PhysicsScene, adds colliders with or without a body, attaches a ContactProbe through
 * Probe or AddComponent, then moves transforms and runs frames. Reports arrive during those
 * frames, so a log is read after them. Comparing whole logs also catches repeated or extra
 * reports, not just missing ones.
 */
using System.Numerics;
using Reachout.Engine.Physics;
using Reachout.Engine.Scene;
using Xunit;

namespace Reachout.Engine.Tests.Physics;

public class ContactTests
{
    [Theory]
    [InlineData(null)] // a collider with no body is static
    [InlineData(RigidbodyType2D.Static)]
    [InlineData(RigidbodyType2D.Kinematic)]
    public void A_kinematic_hand_moved_by_its_transform_enters_and_leaves_a_trigger(RigidbodyType2D? goalBody)
    {
        var s = new PhysicsScene();
        var hand = s.Add<CircleCollider2D>("hand", new Vector2(-3, 0), body: RigidbodyType2D.Kinematic);
        hand.Radius = 0.25f;
        var goal = s.Add<BoxCollider2D>("goal", new Vector2(0, 0), body: goalBody, trigger: true);
        var handLog = s.Probe(hand).Log;
        var goalLog = s.Probe(goal).Log;

        // The hand goes from x = -3 to 3 in steps of 0.1. With radius 0.25 against a half width of
        // 0.5 it touches while x is within 0.75 of zero; at i = 25 it is at -0.5, well inside.
        for (var i = 0; i <= 60; i++)
        {
            PhysicsScene.MoveTo(hand, -3 + i * 0.1f, 0);
            s.Host.Frame();
            if (i == 25) Assert.True(hand.IsTouching(goal));
        }

        Assert.Equal(new[] { "enter goal", "exit goal" }, handLog);
        Assert.Equal(new[] { "enter hand", "exit hand" }, goalLog);
    }

    [Fact]
    public void A_patrol_made_after_the_hand_walks_into_it_and_out_again()
    {
        var s = new PhysicsScene();
        // Here the hand is the trigger and stands still, while the body added second does the
        // moving. The report must still reach the hand.
        var hand = s.Add<CircleCollider2D>("hand", new Vector2(0, 0), body: RigidbodyType2D.Kinematic, trigger: true);
        var patrol = s.Add<CircleCollider2D>("patrol", new Vector2(4, 0), body: RigidbodyType2D.Kinematic);
        var log = s.Probe(hand).Log;

        for (var x = 4f; x >= -4f; x -= 0.1f)
        {
            PhysicsScene.MoveTo(patrol, x, 0);
            s.Host.Frame();
        }

        Assert.Equal(new[] { "enter patrol", "exit patrol" }, log);
    }

    [Fact]
    public void A_kinematic_box_meeting_a_solid_static_box_reports_one_collision_with_its_contact_point()
    {
        var s = new PhysicsScene();
        var mover = s.Add<BoxCollider2D>("mover", new Vector2(-2, 0), body: RigidbodyType2D.Kinematic);
        var wall = s.Add<BoxCollider2D>("wall", new Vector2(1, 0));
        wall.Size = new Vector2(1, 4);
        var moverProbe = s.Probe(mover);
        var wallProbe = s.Probe(wall);

        // The mover's right face (x + 0.5) reaches the wall's left face (x = 0.5) when x = 0.
        for (var x = -2f; x <= 0.001f; x += 0.05f)
        {
            PhysicsScene.MoveTo(mover, x, 0);
            s.Host.Frame();
        }
        // The boxes stay in contact for these frames, which must not produce a second report.
        s.Host.Frames(5);

        Assert.Equal(new[] { "hit wall" }, moverProbe.Log);
        Assert.Equal(new[] { "hit mover" }, wallProbe.Log);
        var (point, normal) = moverProbe.FirstContacts[0];
        Assert.Equal(0.5f, point.X, 0.05f);
        // The wall is taller than the mover, so the contact has to lie on the mover's face, half
        // height 0.5 plus some slack.
        Assert.InRange(point.Y, -0.55f, 0.55f);
        Assert.Equal(-1f, normal.X, 0.01f); // from the wall towards the mover
        // The same contact seen from the other object has the opposite normal.
        Assert.Equal(1f, wallProbe.FirstContacts[0].Normal.X, 0.01f);
    }

    [Fact]
    public void Layers_kept_apart_by_the_matrix_report_nothing_until_allowed_again()
    {
        var s = new PhysicsScene();
        s.Physics.IgnoreLayerCollision(8, 9);
        var hand = s.Add<CircleCollider2D>("hand", new Vector2(0, 0), layer: 8, body: RigidbodyType2D.Kinematic);
        var hazard = s.Add<BoxCollider2D>("hazard", new Vector2(0, 0), layer: 9, trigger: true);
        var solid = s.Add<BoxCollider2D>("solid", new Vector2(0.2f, 0), layer: 9);
        var log = s.Probe(hand).Log;

        s.Host.Frames(3);
        Assert.Empty(log);
        // Asked with the layers swapped: the setting holds for the pair in either order.
        Assert.True(s.Physics.GetIgnoreLayerCollision(9, 8));

        s.Physics.IgnoreLayerCollision(8, 9, ignore: false);
        s.Host.Frame();
        // Nothing has moved: the shapes overlapped from the start, so lifting the ban alone must
        // bring the reports. The log is sorted because the order of the two within a frame is not
        // part of the test.
        Assert.Equal(new[] { "enter hazard", "hit solid" }, log.Order());
        Assert.NotNull(solid);
        Assert.NotNull(hazard);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void A_touching_collider_that_leaves_the_world_reports_an_exit(string how)
    {
        var s = new PhysicsScene();
        var hand = s.Add<CircleCollider2D>("hand", new Vector2(0, 0), body: RigidbodyType2D.Kinematic);
        // Reaches from -0.2 to 0.8 while the hand ends at 0.5, so the point 0.7 queried below
        // belongs to the target alone.
        var target = s.Add<CircleCollider2D>("target", new Vector2(0.3f, 0), trigger: true);
        var log = s.Probe(hand).Log;
        s.Host.Frame();
        Assert.Equal(new[] { "enter target" }, log);

        switch (how)
        {
            case "deactivate": target.GameObject.SetActive(false); break;
            case "disable": target.Enabled = false; break;
            default: EngineObject.Destroy(target.GameObject); break;
        }
        s.Host.Frames(2);

        Assert.Equal(new[] { "enter target", "exit target" }, log);
        Assert.Null(s.Physics.OverlapPoint(new Vector2(0.7f, 0))); // gone from queries too
    }

    [Fact]
    public void A_polygon_and_a_rotated_box_touch_by_their_true_shapes_not_their_bounds()
    {
        var s = new PhysicsScene();
        // A diamond: a unit box turned 45°, corners at (0, ±0.707) and (±0.707, 0) around its centre.
        var diamond = s.Add<BoxCollider2D>("diamond", new Vector2(0, 0), rotation: 45f);
        // A right triangle whose hypotenuse faces the diamond's upper-right edge.
        var wedge = s.Add<PolygonCollider2D>("wedge", new Vector2(0.6f, 0.6f), body: RigidbodyType2D.Kinematic);
        // Points are relative to the wedge's transform. The right-angled corner sits at its origin
        // and leads the way towards the diamond, so the wedge's position is also the position of
        // that corner.
        wedge.Points = new[] { new Vector2(0, 0), new Vector2(0.6f, 0), new Vector2(0, 0.6f) };
        var probe = s.Probe(wedge);
        var log = probe.Log;

        // The bounds overlap (the diamond reaches 0.707 on each axis) but the shapes are apart.
        s.Host.Frames(2);
        // At the start the corner is at (0.6, 0.6), where x + y = 1.2 is well outside the
        // diamond's edge at 0.707, although both coordinates are within its bounds.
        Assert.True(diamond.Bounds.Intersects(wedge.Bounds));
        Assert.Empty(log);

        // Along the diagonal the diamond's edge lies at x + y = 0.707: the wedge's corner meets it at 0.354.
        for (var d = 0.6f; d >= 0.3f; d -= 0.01f)
        {
            PhysicsScene.MoveTo(wedge, d, d);
            s.Host.Frame();
            // Stopping at the first report keeps the wedge where contact began, which the range
            // below compares with 0.354, allowing for the step of 0.01.
            if (log.Count > 0) break;
        }

        Assert.Equal(new[] { "hit diamond" }, log);
        Assert.InRange(wedge.Transform.Position.X, 0.34f, 0.37f);
        var (point, normal) = probe.FirstContacts[0];
        Assert.Equal(0.707f, point.X + point.Y, 0.03f); // on the diamond's edge
        // A unit normal at 45 degrees has 0.707 in both parts.
        Assert.Equal(0.707f, normal.X, 0.02f); // out of the diamond's face, towards the wedge
        Assert.Equal(0.707f, normal.Y, 0.02f);
    }

    [Fact]
    public void A_collider_on_a_child_of_a_body_reports_to_both_objects()
    {
        var s = new PhysicsScene();
        var player = new GameObject("player");
        player.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var palm = new GameObject("palm");
        palm.Transform.SetParent(player.Transform);
        // One unit to the right of the player, so moving the player to x = 2 puts the palm on the
        // coin at x = 3.
        palm.Transform.LocalPosition = new Vector3(1, 0, 0);
        var palmCollider = palm.AddComponent<CircleCollider2D>();
        palmCollider.Radius = 0.2f;
        var playerLog = player.AddComponent<ContactProbe>().Log;
        var palmLog = palm.AddComponent<ContactProbe>().Log;
        s.Add<CircleCollider2D>("coin", new Vector2(3, 0), trigger: true).Radius = 0.2f;

        s.Host.Frame();
        Assert.Empty(playerLog);
        player.Transform.Position = new Vector3(2, 0, 0); // the palm is now on the coin
        s.Host.Frame();

        // The palm has no body of its own; its collider belongs to the player's, which is why both
        // objects hear about the coin.
        Assert.Same(player.GetComponent<Rigidbody2D>(), palmCollider.AttachedRigidbody);
        Assert.Equal(new[] { "enter coin" }, playerLog);
        Assert.Equal(new[] { "enter coin" }, palmLog);
    }

    [Fact]
    public void A_dynamic_body_falls_onto_static_ground_and_its_transform_follows()
    {
        var s = new PhysicsScene();
        var ground = s.Add<BoxCollider2D>("ground", new Vector2(0, -1));
        ground.Size = new Vector2(10, 1);
        var ball = s.Add<CircleCollider2D>("ball", new Vector2(0, 2), body: RigidbodyType2D.Dynamic);
        var floater = s.Add<CircleCollider2D>("floater", new Vector2(3, 2), body: RigidbodyType2D.Dynamic);
        // The floater shows that a dynamic body with no gravity scale holds its height while the
        // ball falls.
        floater.GetComponent<Rigidbody2D>()!.GravityScale = 0f;
        var probe = s.Probe(ball);

        s.Host.RunFor(2f);

        // A single line means that coming to rest on the ground is not reported as further hits.
        Assert.Equal(new[] { "hit ground" }, probe.Log);
        // The normal points up, from the ground towards the ball that owns the probe.
        Assert.Equal(1f, probe.FirstContacts[0].Normal.Y, 0.01f);
        Assert.Equal(0f, ball.Transform.Position.Y, 0.05f); // resting on the top face (y = -0.5) with its radius 0.5
        Assert.Equal(2f, floater.Transform.Position.Y, 1e-4f);
    }
}
