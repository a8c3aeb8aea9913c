/*
 * Checks how LevelFileReader turns level JSON into definitions and how it refuses bad input. Two
 * fixtures are read as they are, one to see the defaults and one to see values carried over. The
 * refusal tests mostly parse minimal.json, change one member and read the result under a made-up
 * file name, so that the changed member is the cause of the failure. They expect a
 * LevelFormatException whose File, Path and Problem tell where the fault lies. Those texts are
 * compared, so rewording a message in the reader means changing the cases here.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Reachout.Engine.Render;
using Reachout.Game.content;
using Reachout.Game.level;
using Xunit;

namespace Reachout.Game.Tests.content;

public class LevelFileReaderTests
{
    [Fact]
    public void A_minimal_level_takes_the_format_defaults()
    {
        var level = LevelFileReader.ReadFile(Fixtures.PathOf("minimal.json"));

        Assert.Equal("minimal.json", level.FileName);
        Assert.Equal("meadow", level.Theme);
        Assert.Equal(new Vector2(0, -4), level.HandStart);
        Assert.Equal(1, level.Character.FaceDefault);
        Assert.Equal(120, level.Rope.MaxPiece);
        Assert.Equal(0.25f, level.Rope.PieceLength);
        Assert.Equal(Color.FromHex("#f4c9a0"), level.Rope.ColorHand);
        var target = Assert.Single(level.Targets);
        Assert.Equal(("WinObj", ShapeKind.Circle, 0.35f, "fruit"), (target.Tag, target.Shape.Kind, target.Shape.Radius, target.Shape.Look));
        // Lists come back empty rather than null, while the gift, the tutorial and the result's
        // CenterWin are null when the level has none.
        Assert.Empty(level.Obstacles);
        Assert.Null(level.Gift);
        Assert.Null(level.Tutorial);
        Assert.Null(level.Result.CenterWin);
        Assert.Equal(10f, level.Result.SpeedZoom);
    }

    [Fact]
    public void Every_kind_of_member_is_read()
    {
        var level = LevelFileReader.ReadFile(Fixtures.PathOf("every-kind.json"));

        Assert.Equal(new Vector2(-1, -3.9f), level.HandStart);
        Assert.Equal(("key", true), (level.Hand.Carry!.Look, level.Hand.Carry.Drop));
        Assert.False(level.Obstacles[1].Wrap);
        // Polygon points are kept counter-clockwise even when written clockwise.
        var poly = level.Obstacles[2].Shape.Points;
        Assert.Equal(new Vector2(-0.5f, -0.5f), poly[0]);
        Assert.Equal(["WinObj", "WinObj2", "WinObj3", "WinObj4"], level.Targets.Select(t => t.Tag));
        Assert.Equal(ShapeKind.Box, level.Targets[1].Shape.Kind);

        var move = level.Hazards[1];
        // StartPoint counts waypoints from 0, so 1 is the second one. This is also why a
        // startPoint of 2 with two waypoints is refused further down.
        Assert.Equal((HazardKind.Move, 1, 1.5f, "finishToLose2", true), (move.Type, move.StartPoint, move.Speed, move.LoseAnim, move.DisableWhenLose));
        Assert.Equal(new Vector2(2, 1), move.Shape.Position); // placed at its start point
        var laser = level.Hazards[4];
        Assert.Equal((3f, 0.12f, new Vector2(0, 3.5f)), (laser.Speed, laser.Width, laser.Shape.Position));
        Assert.Equal(("linear", 2f), (level.Hazards[5].Ease, level.Hazards[5].Duration));
        var shooter = Assert.Single(level.Shooters);
        Assert.Equal((new Vector2(3, 0), 0f, "turret"), (shooter.Projectile.Shape.Position, shooter.Projectile.Range, shooter.Look));
        // Only the middle one of the three hint points has a wait; the other two read as 0.
        Assert.Equal([0f, 0.5f, 0f], level.Hint.Select(h => h.Wait));
        Assert.Equal(new Vector2(-1, -3), level.Tutorial);
        Assert.Equal(3, level.Sounds.FinishToLose2);
        Assert.True(level.Decor[1].Front);
    }

    /// <summary>
    /// Each case gives the member to change, its new JSON, the path the error must name and a part
    /// of the problem text. A null value removes the member. Paths count list entries from 0 and go
    /// as deep as the fault does: obstacles[0].size[0] is the width of the first obstacle. A
    /// missing or unknown member is named by the path itself. In the case where maxPiece and
    /// pieceLength are both out of range, the error has to name maxPiece.
    /// </summary>
    [Theory]
    [InlineData("targets", null, "targets", "missing required member")]
    [InlineData("pointStart", "\"centre\"", "pointStart", "expected a pair [x, y], found the string \"centre\"")]
    [InlineData("format", "1.5", "format", "expected a whole number")]
    [InlineData("format", "2", "format", "unsupported format 2")]
    [InlineData("targets", "[]", "targets", "needs at least one target")]
    [InlineData("targets", "[{ \"position\": [0, 12] }]", "targets[0].position", "point (0, 12) is outside [-10, 10]")]
    [InlineData("targets", "[{ \"position\": [0, 2], \"tag\": \"WinObj9\" }]", "targets[0].tag", "unknown tag \"WinObj9\"")]
    [InlineData("targets", "[{ \"position\": [0, 2], \"shape\": \"star\" }]", "targets[0].shape", "unknown shape \"star\"")]
    [InlineData("targets", "[{ \"position\": [0, 2], \"size\": [1, 1] }]", "targets[0].size", "not a member of a circle")]
    [InlineData("hazards", "[{ \"type\": \"Spinner\", \"position\": [0, 0] }]", "hazards[0].type", "unknown hazard type \"Spinner\"")]
    [InlineData("hazards", "[{ \"type\": \"Normal\", \"position\": [0, 0], \"spead\": 2 }]", "hazards[0].spead", "unknown member of a \"Normal\" hazard")]
    [InlineData("hazards", "[{ \"type\": \"Normal\", \"position\": [0, 0], \"waypoints\": [[0, 0], [1, 0]] }]", "hazards[0].waypoints", "unknown member")]
    [InlineData("hazards", "[{ \"type\": \"Move\", \"waypoints\": [[0, 0]] }]", "hazards[0].waypoints", "too few waypoints: needs at least 2, has 1")]
    [InlineData("hazards", "[{ \"type\": \"Laser\", \"waypoints\": [[0, 0], [1, 0], [2, 0]] }]", "hazards[0].waypoints", "exactly 2 waypoints")]
    [InlineData("hazards", "[{ \"type\": \"Move\", \"waypoints\": [[0, 0], [1, 0]], \"startPoint\": 2 }]", "hazards[0].startPoint", "no waypoint 2")]
    [InlineData("hazards", "[{ \"type\": \"Normal\", \"position\": [0, 0], \"loseAnim\": \"finishToLose3\" }]", "hazards[0].loseAnim", "unknown loss animation")]
    [InlineData("obstacles", "[{ \"shape\": \"polygon\", \"position\": [0, 0], \"points\": [[0, 0], [2, 0], [1, 0.2], [1, 2]] }]", "obstacles[0].points", "not convex")]
    [InlineData("obstacles", "[{ \"shape\": \"polygon\", \"position\": [0, 0], \"points\": [[0, 1], [0.59, -0.81], [-0.95, 0.31], [0.95, 0.31], [-0.59, -0.81]] }]", "obstacles[0].points", "crosses itself")]
    [InlineData("obstacles", "[{ \"shape\": \"polygon\", \"position\": [0, 0], \"points\": [[0, 0], [1, 0]] }]", "obstacles[0].points", "3 to 8 points, has 2")]
    [InlineData("obstacles", "[{ \"position\": [0, 0], \"size\": [0, 1] }]", "obstacles[0].size[0]", "must be greater than 0")]
    [InlineData("obstacles", "{ }", "obstacles", "expected a list, found an object")]
    [InlineData("rope", "{ \"colorHand\": \"peach\" }", "rope.colorHand", "not a colour")]
    [InlineData("rope", "{ \"maxPiece\": 2000000000, \"pieceLength\": 0.000001 }", "rope.maxPiece", "must be at most 500, is 2000000000")]
    [InlineData("rope", "{ \"pieceLength\": 0.000001 }", "rope.pieceLength", "must be at least 0.05")]
    [InlineData("rope", "{ \"maxPiece\": 100 }", "rope.maxPiece", "must be at least 101 (the arm snaps back at 100 pieces anyway), is 100")]
    [InlineData("hint", "[[0, -4], \"up\"]", "hint[1]", "expected a point [x, y] or")]
    [InlineData("shooters", "[{ \"muzzle\": [3, 0], \"projectile\": { \"speed\": 3, \"solid\": true } }]", "shooters[0].projectile.solid", "unknown member of a projectile")]
    [InlineData("tilte", "\"Typo\"", "tilte", "unknown member of a level")]
    public void A_damaged_file_is_refused_naming_file_path_and_problem(string member, string? value, string path, string problem)
    {
        // Changing parsed nodes instead of text keeps the result valid JSON, so the reader gets
        // past parsing and has to fail on the content.
        var root = JsonNode.Parse(Fixtures.Text("minimal.json"))!.AsObject();
        // Setting a member through the indexer replaces it or adds it, so the same line serves a
        // bad "targets" and the misspelt "tilte".
        if (value is null) root.Remove(member);
        else root[member] = JsonNode.Parse(value);

        var e = Assert.Throws<LevelFormatException>(() => LevelFileReader.Read("level7.json", root.ToJsonString()));

        Assert.Equal(("level7.json", path), (e.File, e.Path));
        // File and path are compared whole, but a case may give just a piece of the problem, so
        // that is only searched for.
        Assert.Contains(problem, e.Problem);
        Assert.StartsWith($"level7.json: {path}: ", e.Message);
    }

    [Theory]
    [InlineData("{ \"format\": 1, ", "line 1, column")]
    [InlineData("", "line 1, column 1")]
    [InlineData("{ \"format\": 1 } trailing", "line 1, column")]
    public void Text_that_is_not_json_is_refused_with_its_position(string text, string path)
    {
        var e = Assert.Throws<LevelFormatException>(() => LevelFileReader.Read("level3.json", text));

        Assert.Equal("level3.json", e.File);
        Assert.StartsWith(path, e.Path);
        Assert.StartsWith("not JSON", e.Problem);
    }

    [Fact]
    public void A_member_given_twice_is_refused()
    {
        // Done on the text because a JsonObject cannot hold one name twice. It depends on the
        // fixture's exact spacing: without a match the text would stay valid and nothing would be
        // thrown.
        var text = Fixtures.Text("minimal.json").Replace("\"format\": 1,", "\"format\": 1, \"format\": 1,");

        var e = Assert.Throws<LevelFormatException>(() => LevelFileReader.Read("level1.json", text));

        Assert.Equal(("format", "member given twice"), (e.Path, e.Problem));
    }

    /// <summary>
    /// 501 is the first count over the limit of 500, and the hint case goes far beyond it.
    /// </summary>
    [Theory]
    [InlineData("obstacles", "{ \"position\": [0, 0] }", 501)]
    [InlineData("hint", "[0, -4]", 100_000)]
    [InlineData("decor", "{ \"look\": \"bush\", \"position\": [0, 0] }", 501)]
    public void A_list_longer_than_any_level_needs_is_refused_before_it_is_read(string member, string item, int count)
    {
        var root = JsonNode.Parse(Fixtures.Text("minimal.json"))!.AsObject();
        root[member] = JsonNode.Parse("[" + string.Join(",", Enumerable.Repeat(item, count)) + "]");

        var e = Assert.Throws<LevelFormatException>(() => LevelFileReader.Read("level7.json", root.ToJsonString()));

        // The path is the list's own name with no index, so the length is reported for the list as
        // a whole and not for the entry that goes over.
        Assert.Equal((member, $"holds {count} entries, more than the 500 a level may have"), (e.Path, e.Problem));
    }

    [Fact]
    public void Lists_of_the_most_a_level_may_have_are_read_whole()
    {
        var root = JsonNode.Parse(Fixtures.Text("minimal.json"))!.AsObject();
        // Positions differ along the list so that lost or shifted entries show. x is i % 10 - 5,
        // from -5 to 4, and y is the whole-number i / 100, from 0 to 4, so entry 499 lies at (9 -
        // 5, 4) = (4, 4).
        root["obstacles"] = JsonNode.Parse("[" + string.Join(",", Enumerable.Range(0, 500).Select(i => $"{{ \"position\": [{i % 10 - 5}, {i / 100}] }}")) + "]");
        // 499 equal points and a different last one, so that Hint[499] proves the end of the list
        // was kept.
        root["hint"] = JsonNode.Parse("[" + string.Join(",", Enumerable.Repeat("[0, -4]", 499).Append("[0, 2]")) + "]");

        var level = LevelFileReader.Read("level7.json", root.ToJsonString());

        Assert.Equal(500, level.Obstacles.Count);
        Assert.Equal(new Vector2(4, 4), level.Obstacles[499].Shape.Position);
        Assert.Equal(new Vector2(0, 2), level.Hint[499].At);
    }

    /// <summary>
    /// The @ marks where the test puts a million letters: in a string with an unknown value, in a
    /// string where a pair is expected, and in a member's name. This keeps the cases themselves
    /// short.
    /// </summary>
    [Theory]
    [InlineData("targets", "[{ \"position\": [0, 2], \"tag\": \"@\" }]")]
    [InlineData("pointStart", "\"@\"")]
    [InlineData("@", "1")]
    public void A_message_quotes_only_a_short_excerpt_of_a_long_value(string member, string value)
    {
        var megabyte = new string('W', 1_000_000);
        var root = JsonNode.Parse(Fixtures.Text("minimal.json"))!.AsObject();
        root[member.Replace("@", megabyte)] = JsonNode.Parse(value.Replace("@", megabyte));

        var e = Assert.Throws<LevelFormatException>(() => LevelFileReader.Read("level7.json", root.ToJsonString()));

        // The limit is on the whole message, path included, so a very long member name has to be
        // shortened in the path too.
        Assert.True(e.Message.Length < 300, $"the message has {e.Message.Length} characters");
        Assert.Contains("(1000000 characters)", e.Message);
    }
}
