using System.Numerics;
using Reachout.Engine.Scene;
using Reachout.Game.content;
using Reachout.Game.level;

namespace Reachout.Game.Tests.level;

/// <summary>
/// The real gameplay scene on a level file made of the hazards and shooters a test gives, built
/// by the level builder as a shipped level would be. The character and its hand stand aside, at
/// x = 3, clear of the hazards' paths.
/// </summary>
public abstract class HazardLevelTestBase : LevelTestBase
{
    protected const float Frame = 1f / 60f;

    /// <summary>Opens level 1 made of these hazards and shooters (JSON arrays) and runs its first frame.</summary>
    protected void Play(string hazards, string shooters = "[]")
    {
        var text = $$"""
            {
              "format": 1,
              "character": { "position": [3, -4.8] },
              "pointStart": [3, -4],
              "targets": [ { "position": [0, 4.5] } ],
              "hint": [[3, -4], [0, 4.5]],
              "hazards": {{hazards}},
              "shooters": {{shooters}}
            }
            """;
        var level = LevelFileReader.Read("level1.json", text);
        World.Resources.Register("AllLevel/level1", () => LevelBuilder.Build(level));
        StartLevel(0, s => s.tut = 3);
    }

    protected ObjectLose Hazard(int index) => Level.objectLose[index];

    protected static Vector2 At(GameObject go) => new(go.Transform.Position.X, go.Transform.Position.Y);

    protected static void Near(Vector3 expected, Vector3 actual, float tolerance = 0.001f) =>
        Xunit.Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>The hazard's own point of contact (where the hand would meet it).</summary>
    protected void LoseOn(ObjectLose hazard) => Game.LoseFunc(hazard, hazard.Transform.Position);
}
