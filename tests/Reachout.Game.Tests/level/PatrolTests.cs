/*
 * Checks hazards that move along waypoints: the order of their stops, the way their sprite is
 * flipped, their depth, and the bar stretched behind a moving end. Each test passes a small JSON
 * hazard list to Play, then steps frames and reads the first hazard's transforms.
 */
using System.Numerics;
using Reachout.Game.level;
using Xunit;

namespace Reachout.Game.Tests.level;

public sealed class PatrolTests : HazardLevelTestBase
{
    /// <summary>
    /// Must hold the same points as the waypoints in Walker, because Visits turns a position into
    /// its index in this array.
    /// </summary>
    private static readonly Vector2[] Line3 = [new(-2, 0), new(0, 0), new(2, 0)];

    /// <summary>
    /// START is replaced by a number before use; until then the text is not valid JSON.
    /// </summary>
    private const string Walker = """
        [{ "type": "Move", "waypoints": [[-2, 0], [0, 0], [2, 0]], "startPoint": START, "speed": 4 }]
        """;

    // The waypoints it stands on, in order, over a few seconds.
    private List<int> Visits(ObjectLose walker, int count)
    {
        var visits = new List<int>();
        for (var frame = 0; frame < 1200 && visits.Count < count; frame++)
        {
            // The match is exact, so a stop counts only in a frame where the walker stands
            // precisely on a waypoint; anywhere between gives -1.
            var at = Array.IndexOf(Line3, At(walker.GameObject));
            // Resting on a waypoint for several frames counts once. If the walker gets stuck, the
            // frame cap ends the loop and the short list fails the comparison.
            if (at >= 0 && (visits.Count == 0 || visits[^1] != at)) visits.Add(at);
            Host.Frame();
        }
        return visits;
    }

    [Theory]
    [InlineData(0, new[] { 0, 1, 2, 1, 0, 1 })]
    [InlineData(2, new[] { 2, 1, 2, 1, 0, 1 })]
    public void A_walker_goes_back_and_forth_from_its_start_point(int start, int[] expected)
    {
        Play(Walker.Replace("START", start.ToString()));
        var walker = Hazard(0);
        Assert.Equal(Line3[start], At(walker.GameObject));

        // From point 2 the walker goes to 1, back to 2, and only then down the whole line to 0.
        // From point 0 it turns at the ends alone.
        Assert.Equal(expected, Visits(walker, expected.Length));
    }

    [Fact]
    public void A_walker_faces_its_way_and_takes_its_depth_from_its_height()
    {
        Play(Walker.Replace("START", "0"));
        var walker = Hazard(0);
        var sprite = walker.sp!.Transform;
        Assert.Same(walker.Transform, sprite.Parent);

        Host.Frames(5); // heading right, toward waypoint 1
        Assert.Equal(-1f, sprite.LocalScale.X);
        Assert.Equal(walker.calculateZ(), walker.Transform.Position.Z, 3);
        // The line is 4 units long and the speed is 4, so the far end is about one second away.
        Assert.True(Host.RunUntil(() => walker.moveback, 3)); // turned at waypoint 2
        Assert.Equal(1f, sprite.LocalScale.X);
        Assert.Equal(1f, sprite.LocalScale.Y);
    }

    [Fact]
    public void A_vertical_walker_turns_upside_down_going_down_and_keeps_a_fixed_depth()
    {
        Play("""
            [{ "type": "Move", "waypoints": [[1, 2], [1, -2]], "vertical": true, "fixedDepth": true, "depth": 0.5, "speed": 4 }]
            """);
        var walker = Hazard(0);
        Host.Frames(5);
        // Only Y flips on a vertical walker: -1 on the way down from 2 to -2, then 1 again on the
        // way up.
        Assert.Equal((1f, -1f), (walker.sp!.Transform.LocalScale.X, walker.sp.Transform.LocalScale.Y));
        Assert.Equal(0.5f, walker.Transform.Position.Z);
        Assert.True(Host.RunUntil(() => walker.moveback, 3));
        Assert.Equal(1f, walker.sp.Transform.LocalScale.Y);
    }

    [Theory]
    [InlineData(2f, 1f, 0.02f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(-3f, -1f, -0.02f)]
    [InlineData(1f, -2f, -0.05f)]
    public void Depth_comes_from_the_position_on_the_diagonal_grid(float x, float y, float depth)
    {
        // The inputs are whole numbers, so they print without a decimal separator whatever the
        // culture.
        Play($$"""[{ "type": "Normal", "position": [{{x}}, {{y}}] }]""");
        Assert.Equal(depth, Hazard(0).calculateZ(), 5);
    }

    [Fact]
    public void A_bar_stretches_from_its_fixed_end_to_its_moving_end()
    {
        Play("""
            [{ "type": "MoveScaleBox", "origin": [-3, 1], "waypoints": [[-2, 1], [1, 1]], "speed": 2, "thickness": 0.3 }]
            """);
        var end = Hazard(0);
        var bar = end.boxNormalScale!.Transform;
        Host.RunFor(1f);
        // The end starts at -2 and moves at speed 2, so after one second x is near 0. The bar is
        // then about 3 long, measured from -3, with its centre at 1.5.
        var x = end.Transform.Position.X;
        Assert.InRange(x, -0.1f, 0.1f);
        Near(new Vector3(x + 3, 0.3f, 0), bar.LocalScale);
        Near(new Vector3((x + 3) * 0.5f, 0, 0), bar.LocalPosition);
        Assert.Equal(new Vector2(-3, 1), end.line!.Points[0]);
        Assert.Equal(At(end.GameObject), end.line.Points[1]);
    }
}
