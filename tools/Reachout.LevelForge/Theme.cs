using System.Numerics;

namespace Reachout.LevelForge;

/// <summary>A theme's dressing: the obstacle looks, target looks and decor that suit it.</summary>
public sealed record Theme(string Name, string[] Blocks, string[] Fruits, string[] Ground, string[] Sky)
{
    public static readonly Theme[] All =
    [
        new("meadow", ["block", "crate", "log"], ["apple", "cherry", "strawberry", "fruit"], ["bush", "flower", "tulip", "grass"], ["cloud"]),
        new("beach", ["stone", "log", "crate"], ["orange", "banana", "lemon", "fruit"], ["palm", "shell", "starfish"], ["cloud"]),
        new("candy", ["candy"], ["cherry", "strawberry", "heart", "star"], ["lollipop", "sweet", "sparkle"], ["cloud"]),
        new("night", ["metal", "brick", "stone"], ["star", "gem", "grape"], ["bush", "rock", "mushroom"], []),
        new("cave", ["stone", "metal"], ["gem", "grape", "coin"], ["crystal", "mushroom", "rock"], []),
        new("snow", ["ice", "stone"], ["star", "gem", "heart"], ["snowman", "pine", "rock"], ["cloud"]),
    ];

    // Levels 41 on go round the themes a run of ten each, from the meadow.
    public static Theme For(int level) => All[((level - 1) / 10 + 2) % All.Length];

    public static Theme Named(string name) => All.FirstOrDefault(t => t.Name == name) ?? All[0];

    public string Block(Random r) => Blocks[r.Next(Blocks.Length)];
    public string Fruit(Random r) => Fruits[r.Next(Fruits.Length)];

    /// <summary>
    /// Ground pieces beside the character and, where the theme's sky has none of its own, a cloud
    /// clear of what matters. (A star or a moon up there would read as something to catch.)
    /// </summary>
    public void Dress(Sketch s, Random r, IReadOnlyList<Vector2> keepClear)
    {
        var cx = s.Character.X;
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side < 0 ? Range(r, -3.0f, MathF.Min(-2.0f, cx - 1.3f)) : Range(r, MathF.Max(2.0f, cx + 1.3f), 3.0f);
            if (MathF.Abs(x - cx) < 1.2f || MathF.Abs(x) > 3.1f) continue;
            var look = Ground[r.Next(Ground.Length)];
            var big = look is "palm" or "pine" or "snowman" or "bush" or "lollipop" or "crystal";
            var size = big ? new Vector2(Range(r, 0.9f, 1.3f), Range(r, 1.1f, 1.6f)) : new Vector2(Range(r, 0.4f, 0.6f), Range(r, 0.35f, 0.55f));
            s.Dress(look, new Vector2(x, -4.9f + size.Y * 0.4f), size);
        }
        for (var tries = 0; tries < 8 && Sky.Length > 0; tries++)
        {
            var p = new Vector2(Range(r, -2.8f, 2.8f), Range(r, 4.0f, 4.4f));
            if (keepClear.Any(k => Vector2.Distance(k, p) < 1.4f)) continue;
            var look = Sky[r.Next(Sky.Length)];
            s.Dress(look, p, look == "cloud" ? new Vector2(1.5f, 0.75f) : new Vector2(0.5f, 0.5f));
            break;
        }
    }

    public static float Range(Random r, float a, float b) => a + (b - a) * r.NextSingle();
}
