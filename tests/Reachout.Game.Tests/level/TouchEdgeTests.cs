using System.Numerics;
using Reachout.Engine.Render;
using Reachout.Engine.Scene;
using Reachout.Game.art;
using Reachout.Game.level;
using Xunit;
using static Reachout.Game.Tests.level.HandLevels;

namespace Reachout.Game.Tests.level;

/// <summary>
/// What is seen is what touches: the hand is steered towards a target or a hazard in small steps,
/// and what happens is compared with how far apart their pictures are drawn.
/// </summary>
public sealed class TouchEdgeTests : HandTestBase
{
    private const float Step = 0.01f;

    // How deep the pictures may overlap before the touch counts: about a pixel of the window.
    private const float Depth = 0.02f;

    /// <summary>
    /// How far apart the hand's picture and the thing's are along the way the hand goes (negative
    /// once they overlap). The hand turns the way it points and is about as long as it is wide, so it
    /// counts as round, as far as its fingertips; the thing is taken upright (a saw spins, and
    /// reaches as far at any turn).
    /// </summary>
    private float Gap(Transform thing, Vector2 way)
    {
        var (handAt, handHalf) = Drawn(Hand.handPicture!);
        var reach = MathF.Max(handHalf.X, handHalf.Y);
        var gap = float.MaxValue;
        _pictures.Clear();
        thing.GameObject.GetComponentsInChildren(_pictures);
        foreach (var picture in _pictures)
        {
            var (thingAt, thingHalf) = Drawn(picture);
            var apart = MathF.Abs(Vector2.Dot(thingAt - handAt, way));
            gap = MathF.Min(gap, apart - reach - MathF.Abs(Vector2.Dot(thingHalf, way)));
        }
        return gap;
    }

    private readonly List<SpriteRenderer> _pictures = new();

    /// <summary>The centre of a renderer's drawing in the world and its half size.</summary>
    private static (Vector2 at, Vector2 half) Drawn(SpriteRenderer r)
    {
        var sprite = r.Sprite!;
        var drawn = PictureReach.Of(sprite);
        var local = sprite.MapPoint(drawn.Center, r.Size) - sprite.Pivot * r.Size;
        var at = r.Transform.TransformPoint(new Vector3(local, 0));
        var scale = r.Transform.LossyScale;
        var half = (sprite.MapPoint(drawn.Max, r.Size) - sprite.MapPoint(drawn.Min, r.Size)) * 0.5f;
        return (new Vector2(at.X, at.Y), half * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
    }

    /// <summary>Steers the hand along the way until the pictures overlap by the given depth; returns true if stop said so first.</summary>
    private bool Approach(Transform thing, Vector2 way, float depth, Func<bool> stop, Action<float> eachStep)
    {
        for (var i = 0; i < 400; i++)
        {
            var gap = Gap(thing, way);
            eachStep(gap);
            if (stop()) return true;
            if (gap < -depth) return false;
            DragBy(way * Step, Step, settleFrames: 2);
        }
        return false;
    }

    [Theory]
    [InlineData("apple", 0f, 1f)]
    [InlineData("apple", 1f, 0f)]
    [InlineData("banana", -1f, 0f)]
    [InlineData("star", 0f, 1f, "WinObj2")]
    [InlineData("gem", 1f, 0f, "WinObj3")]
    [InlineData("coin", 0f, 1f, "WinObj4")]
    public void A_hand_at_the_visible_edge_of_a_target_catches_it(string look, float wx, float wy, string tag = "WinObj")
    {
        var way = new Vector2(wx, wy);
        Play(Level($$"""{ "tag": "{{tag}}", "position": [0, 0], "look": "{{look}}" }"""));
        var target = Level.boxWin!.Transform.GetChild(0);
        Steer(-way * 1.5f - new Vector2(0, 0.5f), -way * 1.5f);

        var caughtAt = float.NaN;
        var caught = Approach(target, way, Depth, () => Hand.countCatch == 1, gap => caughtAt = gap);

        Assert.True(caught, $"the {look} was not caught with the pictures touching");
        Assert.True(caughtAt >= -Depth, $"caught only {-caughtAt} deep into the {look}'s picture");
    }

    [Theory]
    [InlineData("""{ "type": "Normal", "shape": "circle", "position": [0, 0], "radius": 0.4, "look": "saw" }""", 1f, 0f)]
    [InlineData("""{ "type": "Normal", "position": [0, 0], "size": [1, 0.4], "look": "spikes" }""", 0f, 1f)]
    [InlineData("""{ "type": "Move", "shape": "circle", "radius": 0.4, "waypoints": [[0, 0], [0, 0.001]], "speed": 0.001, "look": "creature" }""", -1f, 0f)]
    public void A_hand_loses_on_touching_the_visible_edge_of_a_hazard_and_not_before(string hazard, float wx, float wy)
    {
        var way = new Vector2(wx, wy);
        Play(Level(Target("WinObj", 2.5f, 3.5f), hazards: hazard));
        var thing = Level.objectLose[0].Transform;
        Steer(-way * 1.6f - new Vector2(0, 0.5f), -way * 1.6f);

        var lostAt = float.NaN;
        var lost = Approach(thing, way, Depth, () => Decided(Statelevel.lose), gap => lostAt = gap);

        Assert.True(lost, "touching the hazard's picture did not lose");
        Assert.True(lostAt <= 0.03f, $"lost with the pictures still {lostAt} apart");
    }
}
