/*
 * Opens the help panel in the first level and checks its map, its hint replay and the rewarded
 * video that starts the replay. Open brings up the level and the panel; the tests then watch a
 * video or call Reward, and follow the animator's state between Idle and Solve. The map tests
 * first register a small level built from JSON, and compare proportions and positions of the drawn
 * images, not absolute sizes, as the map has its own scale.
 */
using Reachout.Engine.Platform;
using Reachout.Engine.UI;
using Reachout.Game.art;
using Reachout.Game.content;
using Reachout.Game.ui;
using Xunit;

namespace Reachout.Game.Tests.ui;

public sealed class HelpPanelTests : PopUpTestBase
{
    private HelpPanel Help => Game.helpPanel!;

    /// <summary>
    /// Looked up under the map at each use, so it does not hold on to a hand from an earlier map.
    /// </summary>
    private RectTransform Hand => (RectTransform)Help.map!.Find("Hand")!;

    /// <summary>
    /// Level index 0 loads the resource AllLevel/level1, so a test with its own level must register
    /// it before calling this.
    /// </summary>
    private void Open()
    {
        InLevel(0);
        Game.BtnHelp();
        Settle();
    }

    [Fact]
    public void A_watched_video_replays_the_solution_along_the_hint_once_and_then_offers_another()
    {
        Open();
        Assert.Equal(HelpReplay.Idle, Help.sa!.CurrentState);
        var start = Hand.AnchoredPosition;

        Press(Help, "Panel/BtnWatch");
        WatchVideo();
        Assert.Equal(HelpReplay.Solve, Help.sa.CurrentState);
        Assert.False(Help.btnWatch!.ActiveSelf);
        Assert.False(Help.bouderDes!.ActiveSelf);

        // Halfway out the hand is away from the start; at the far end of the hint it is highest up.
        var path = HelpReplay.HintPath(Game._levelmanager);
        Assert.Equal(3, path.Count);
        var highest = start.Y;
        // The condition also records the highest point, so the whole replay is sampled until the
        // animator is idle again, for 15 seconds at most.
        Assert.True(Host.RunUntil(() =>
        {
            highest = MathF.Max(highest, Hand.AnchoredPosition.Y);
            return Help.sa.CurrentState == HelpReplay.Idle;
        }, 15));
        Assert.True(highest > start.Y + 200, $"the hand rose only to {highest} from {start.Y}");
        Assert.True(Help.btnWatch.ActiveSelf);
        Assert.True(Help.bouderDes.ActiveSelf);
        // Back at the start, bobbing there while it waits.
        Assert.Equal(start.X, Hand.AnchoredPosition.X, 1);
        Assert.InRange(Hand.AnchoredPosition.Y - start.Y, -15f, 15f);

        Press(Help, "Panel/BtnWatch");
        WatchVideo();
        // The second video must start the replay again: the first one does not use the help up.
        Assert.Equal(HelpReplay.Solve, Help.sa.CurrentState);
    }

    [Fact]
    public void The_map_draws_the_level_it_helps_with_turned_boxes_turned_and_round_hazards_round()
    {
        const string text = """
            {
              "format": 1,
              "character": { "position": [0, -4.8] },
              "pointStart": [0, -4],
              "obstacles": [ { "shape": "box", "position": [1.5, 0], "size": [2, 0.5], "rotation": 30 } ],
              "targets": [ { "position": [0, 3] } ],
              "hint": [[0, -4], [-1, 0], [0, 3]],
              "hazards": [ { "type": "Move", "shape": "circle", "radius": 0.4, "waypoints": [[-2, 1.5], [-2, 1.5]], "speed": 0 } ]
            }
            """;
        World.Resources.Register("AllLevel/level1", () => LevelBuilder.Build(LevelFileReader.Read("level1.json", text)));
        Open();

        var shapes = new List<Image>();
        Help.map!.GameObject.GetComponentsInChildren(shapes);
        // Only the box is turned by 30 degrees, so a single match finds it, and shows that the map
        // kept its rotation.
        var turned = Assert.Single(shapes, i => MathF.Abs(i.Transform.LocalRotation - 30) < 0.01f);
        var box = turned.RectTransform.SizeDelta;
        // The box is 2 by 0.5 in the level, so its sides must be 4 to 1 at any map scale.
        Assert.Equal(4f, box.X / box.Y, 2);
        var round = Assert.Single(shapes, i => i.Sprite?.Name == ArtNames.RoundGrey);
        var bob = round.RectTransform.SizeDelta;
        Assert.Equal(bob.X, bob.Y);
        // Ties the two shapes to one scale: the box is 2 wide and the circle, with radius 0.4, is
        // 0.8 across, which gives 2.5.
        Assert.Equal(2f / 0.8f, box.X / bob.X, 2);
        // Where they stand: the box to the right of the circle and below it, as in the level.
        Assert.True(turned.RectTransform.AnchoredPosition.X > round.RectTransform.AnchoredPosition.X);
        Assert.True(turned.RectTransform.AnchoredPosition.Y < round.RectTransform.AnchoredPosition.Y);
    }

    [Fact]
    public void A_slanted_slab_given_by_its_corners_is_drawn_slanted_and_as_thin_as_it_is()
    {
        const string text = """
            {
              "format": 1,
              "character": { "position": [0, -4.8] },
              "pointStart": [0, -4],
              "obstacles": [ { "shape": "polygon", "position": [0, 0.5], "points": [[-2, -0.2], [2, 0.3], [2, 0.7], [-2, 0.2]] } ],
              "targets": [ { "position": [0, 3] } ],
              "hint": [[0, -4], [-2.5, 0], [0, 3]]
            }
            """;
        World.Resources.Register("AllLevel/level1", () => LevelBuilder.Build(LevelFileReader.Read("level1.json", text)));
        Open();

        var shapes = new List<Image>();
        Help.map!.GameObject.GetComponentsInChildren(shapes);
        // The lower edge climbs from -0.2 to 0.3 over a width of 4, a slant of about 7.1 degrees;
        // the upper edge climbs by the same 0.5.
        var slant = MathF.Atan2(0.5f, 4f) * 180f / MathF.PI;
        var slab = Assert.Single(shapes, i => i.GameObject.Name == "boxnormal");
        // A rectangle looks the same after half a turn, so the angle is brought into 0 to 180. The
        // remainder keeps its sign in C#, hence the added 180: -10 becomes 170.
        var turn = ((slab.Transform.LocalRotation % 180) + 180) % 180;
        var size = slab.RectTransform.SizeDelta;
        // Lying along the slant or across it (the same box turned a quarter), never square to the map.
        var alongSlant = MathF.Abs(turn - slant) < 0.5f || MathF.Abs(turn - 180 - slant) < 0.5f;
        var acrossSlant = MathF.Abs(turn - (slant + 90)) < 0.5f;
        Assert.True(alongSlant || acrossSlant, $"drawn turned {turn} degrees, the slab slants {slant}");
        // Drawn across the slant, the image has its long side in Y, so the two sides swap. The
        // slab gives about 4.03 / 0.397, near 10, whereas its upright bounds would give about 4.4.
        var (length, thickness) = alongSlant ? (size.X, size.Y) : (size.Y, size.X);
        // The slab is 0.4 thick upright, about 0.4 across its slant, and some 4 long: not its upright bounds (4 by 0.9).
        Assert.InRange(length / thickness, 9f, 11f);
    }

    [Fact]
    public void Without_a_reward_or_a_network_nothing_plays()
    {
        Open();
        Press(Help, "Panel/BtnWatch");
        // Closes the video without a reward, so the panel must stay idle and keep its button.
        Mediation.CloseRewarded();
        Host.RunFor(0.2f);
        Assert.Equal(HelpReplay.Idle, Help.sa!.CurrentState);
        Assert.True(Help.btnWatch!.ActiveSelf);

        World.Device.Reachability = NetworkReachability.NotReachable;
        var shows = Mediation.RewardedShows;
        Press(Help, "Panel/BtnWatch");
        // Offline, the button must not ask for a video at all; the internet warning opens instead.
        Assert.Equal(shows, Mediation.RewardedShows);
        Assert.True(Game.warningInternetPanel!.IsOpen);
    }

    [Fact]
    public void Reopening_registers_the_end_of_the_replay_once_and_a_replay_cut_short_plays_again()
    {
        Open();
        Help.CloseMe();
        Game.BtnHelp();
        // Reward is called directly to start the replay without a video. It runs for half a second
        // and is then cut off by closing the panel.
        Help.Reward();
        Host.RunFor(0.5f);
        Help.CloseMe();
        Game.BtnHelp();
        Assert.Equal(HelpReplay.Solve, Help.sa!.CurrentState);
        // Half a second had already played before the close, so a time under 0.1 shows that the
        // replay began anew and did not carry on.
        Assert.True(Help.sa.Time < 0.1f);

        var ends = 0;
        // Counts how often the replay reports its end after the panel has been opened three times;
        // the answer must still be one.
        Help.sa.Completed += name => { if (name == HelpReplay.Solve) ends++; };
        Assert.True(Host.RunUntil(() => Help.btnWatch!.ActiveSelf, 15));
        Assert.Equal(1, ends);
        Assert.Equal(HelpReplay.Idle, Help.sa.CurrentState);
    }
}
