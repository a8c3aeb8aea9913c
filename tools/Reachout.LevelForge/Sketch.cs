using System.Numerics;
using System.Text.Json.Nodes;

namespace Reachout.LevelForge;

/// <summary>
/// A level being made: what an archetype puts in it, before the solver finds its hint. Written as
/// the JSON of a level file by <see cref="ToJson"/>.
/// </summary>
public sealed class Sketch
{
    public string Title = "";
    public string Theme = "meadow";
    public Vector2 Character = new(0, -4.6f);
    public JsonObject? Rope;
    public JsonObject? Hand;
    public readonly JsonArray Obstacles = new();
    public readonly JsonArray Targets = new();
    public readonly JsonArray Hazards = new();
    public readonly JsonArray Shooters = new();
    public readonly JsonArray Decor = new();

    /// <summary>Points the hint must pass, in order, before the targets (a gate's mouth).</summary>
    public readonly List<Vector2> Via = new();

    /// <summary>The via point where the hand waits for a moving hazard, if any.</summary>
    public int? WaitVia;

    /// <summary>The final point of a bunch (touching every target at once), else null: each target is visited.</summary>
    public Vector2? BunchPoint;

    /// <summary>What this level brings that the earlier ones did not (for the curve), else null.</summary>
    public string? Element;

    public Vector2 PointStart => Character + new Vector2(0, 0.8f);

    public static JsonArray P(Vector2 p) => new(Round(p.X), Round(p.Y));
    public static JsonArray P(float x, float y) => new(Round(x), Round(y));
    private static float Round(float f) => MathF.Round(f, 2);

    public JsonObject Box(Vector2 at, Vector2 size, string look, float rotation = 0f, bool wrap = true)
    {
        var o = new JsonObject { ["shape"] = "box", ["position"] = P(at), ["size"] = P(size) };
        if (rotation != 0f) o["rotation"] = Round(rotation);
        o["look"] = look;
        if (!wrap) o["wrap"] = false;
        Obstacles.Add(o);
        return o;
    }

    public JsonObject Post(Vector2 at, float radius, string look)
    {
        var o = new JsonObject { ["shape"] = "circle", ["position"] = P(at), ["radius"] = Round(radius), ["look"] = look };
        Obstacles.Add(o);
        return o;
    }

    public JsonObject Polygon(Vector2 at, IEnumerable<Vector2> points, string look)
    {
        var o = new JsonObject { ["shape"] = "polygon", ["position"] = P(at), ["points"] = new JsonArray(points.Select(p => (JsonNode)P(p)).ToArray()), ["look"] = look };
        Obstacles.Add(o);
        return o;
    }

    public JsonObject Target(Vector2 at, string look, string tag = "WinObj", float radius = 0.35f)
    {
        var o = new JsonObject { ["position"] = P(at) };
        if (radius != 0.35f) o["radius"] = Round(radius);
        o["look"] = look;
        if (tag != "WinObj") o["tag"] = tag;
        Targets.Add(o);
        return o;
    }

    public JsonObject Hazard(string type, JsonObject members)
    {
        var o = new JsonObject { ["type"] = type };
        foreach (var (k, v) in members.ToList())
        {
            members.Remove(k);
            o[k] = v;
        }
        Hazards.Add(o);
        return o;
    }

    public void Dress(string look, Vector2 at, Vector2 size, bool front = false)
    {
        var o = new JsonObject { ["look"] = look, ["position"] = P(at), ["size"] = P(size) };
        if (front) o["front"] = true;
        Decor.Add(o);
    }

    public IEnumerable<Vector2> TargetPoints() => Targets.Select(t => Vec(t!["position"]!));

    public static Vector2 Vec(JsonNode node) => new(node[0]!.GetValue<float>(), node[1]!.GetValue<float>());

    /// <summary>The level file's JSON with this hint.</summary>
    public JsonObject ToJson(IReadOnlyList<(Vector2 At, float Wait)> hint)
    {
        var o = new JsonObject
        {
            ["format"] = 1,
            ["title"] = Title,
            ["theme"] = Theme,
            ["character"] = new JsonObject { ["position"] = P(Character) },
            ["pointStart"] = P(PointStart),
        };
        if (Hand != null) o["hand"] = Hand.DeepClone();
        if (Rope != null) o["rope"] = Rope.DeepClone();
        if (Obstacles.Count > 0) o["obstacles"] = Obstacles.DeepClone();
        o["targets"] = Targets.DeepClone();
        if (Hazards.Count > 0) o["hazards"] = Hazards.DeepClone();
        if (Shooters.Count > 0) o["shooters"] = Shooters.DeepClone();
        o["hint"] = new JsonArray(hint.Select(h => h.Wait > 0f
            ? (JsonNode)new JsonObject { ["at"] = P(h.At), ["wait"] = Round(h.Wait) }
            : P(h.At)).ToArray());
        var centre = P(Character + new Vector2(0, 1.1f));
        o["result"] = new JsonObject { ["centerWin"] = centre.DeepClone(), ["centerLose"] = centre.DeepClone(), ["centerLose2"] = centre };
        o["sounds"] = new JsonObject { ["finishToLose"] = 0, ["finishToLose2"] = 1 };
        if (Decor.Count > 0) o["decor"] = Decor.DeepClone();
        return o;
    }
}
