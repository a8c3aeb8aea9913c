namespace Reachout.Game.Tests.level;

/// <summary>
/// Small level files for the hand, the joystick and the arm. The character stands at (0, -4.8),
/// the hand and the start point at (0, -4), tutorial over (no hint).
/// </summary>
internal static class HandLevels
{
    public static string Level(string targets, string obstacles = "", string hazards = "", string rope = "") => $$"""
        {
          "format": 1,
          "character": { "position": [0, -4.8] },
          "pointStart": [0, -4],
          "rope": { {{rope}} },
          "obstacles": [ {{obstacles}} ],
          "targets": [ {{targets}} ],
          "hazards": [ {{hazards}} ],
          "hint": [[0, -4], [0, 0]]
        }
        """;

    public static string Target(string tag, float x, float y, float radius = 0.3f) =>
        $$"""{ "tag": "{{tag}}", "shape": "circle", "position": [{{x}}, {{y}}], "radius": {{radius}} }""";

    public static string Box(float x, float y, float w, float h, bool wrap = true) =>
        $$"""{ "shape": "box", "position": [{{x}}, {{y}}], "size": [{{w}}, {{h}}], "wrap": {{(wrap ? "true" : "false")}} }""";

    public static string Spikes(float x, float y, float size = 0.2f, bool solid = false) =>
        $$"""{ "type": "Normal", "shape": "box", "position": [{{x}}, {{y}}], "size": [{{size}}, {{size}}], "solid": {{(solid ? "true" : "false")}} }""";
}
