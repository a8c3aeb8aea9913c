using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Reachout.Engine.Json;
using Reachout.Engine.Render;
using Reachout.Game.level;

namespace Reachout.Game.content;

/// <summary>
/// Typed reads of JSON values of one level file, each failing with a <see cref="LevelFormatException"/>
/// that names the file, the member's path and what is wrong.
/// </summary>
internal sealed class LevelJson
{
    /// <summary>Every point of a level lies within this distance of the centre on each axis.</summary>
    public const float PointLimit = 10f;

    /// <summary>Most entries any list of a level may hold (obstacles, hint points, waypoints...).</summary>
    public const int MaxItems = 500;

    public LevelJson(string file) => File = file;

    public string File { get; }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers write "throw Error(...)" and the
    /// compiler sees that the branch ends there.
    /// </summary>
    public LevelFormatException Error(string path, string problem) => new(File, path, problem);

    public static string Member(string path, string name)
    {
        name = JsonCheck.Excerpt(name);
        return path.Length == 0 ? name : path + "." + name;
    }

    public static string Item(string path, int index) => $"{path}[{index}]";

    public ObjectReader Object(JsonElement e, string path, string what)
    {
        if (e.ValueKind != JsonValueKind.Object) throw WrongType(e, path, $"an object ({what})");
        // The reader keeps the element, which is valid only until LevelFileReader.Read disposes
        // the document.
        return new ObjectReader(this, e, path, what);
    }

    public float Float(JsonElement e, string path)
    {
        if (e.ValueKind != JsonValueKind.Number) throw WrongType(e, path, "a number");
        if (!e.TryGetDouble(out var d) || !double.IsFinite(d) || Math.Abs(d) > 1e6)
            throw Error(path, $"the number {RawExcerpt(e)} is out of range");
        return (float)d;
    }

    public int Int(JsonElement e, string path)
    {
        if (e.ValueKind != JsonValueKind.Number) throw WrongType(e, path, "a whole number");
        if (!e.TryGetInt32(out var i)) throw Error(path, $"expected a whole number, found {RawExcerpt(e)}");
        return i;
    }

    public bool Bool(JsonElement e, string path) => e.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw WrongType(e, path, "true or false"),
    };

    public string String(JsonElement e, string path)
    {
        if (e.ValueKind != JsonValueKind.String) throw WrongType(e, path, "a string");
        return e.GetString()!;
    }

    /// <summary>A name out of a fixed list; the message lists the names that are known.</summary>
    public string OneOf(JsonElement e, string path, string what, IReadOnlyList<string> known)
    {
        var s = String(e, path);
        foreach (var k in known)
            if (k == s) return s;
        throw Error(path, $"unknown {what} \"{JsonCheck.Excerpt(s)}\" (known: {string.Join(", ", known.Select(k => "\"" + k + "\""))})");
    }

    public Color Colour(JsonElement e, string path)
    {
        var s = String(e, path);
        if (!Color.TryFromHex(s, out var c)) throw Error(path, $"\"{JsonCheck.Excerpt(s)}\" is not a colour (expected \"#rrggbb\")");
        return c;
    }

    /// <summary>An [x, y] pair, not checked against the play range (sizes, for example).</summary>
    public Vector2 Pair(JsonElement e, string path)
    {
        if (e.ValueKind != JsonValueKind.Array) throw WrongType(e, path, "a pair [x, y]");
        // The length is checked before indexing, so e[0] and e[1] exist.
        if (e.GetArrayLength() != 2) throw Error(path, $"expected a pair [x, y], found {e.GetArrayLength()} numbers");
        return new Vector2(Float(e[0], Item(path, 0)), Float(e[1], Item(path, 1)));
    }

    /// <summary>A point [x, y] inside [-10, 10] on both axes.</summary>
    public Vector2 Point(JsonElement e, string path)
    {
        var p = Pair(e, path);
        // The limits themselves are allowed: 10 passes, 10.5 does not.
        if (Math.Abs(p.X) > PointLimit || Math.Abs(p.Y) > PointLimit)
            throw Error(path, $"point ({Num(p.X)}, {Num(p.Y)}) is outside [-{PointLimit}, {PointLimit}]");
        return p;
    }

    public Vector2[] Points(JsonElement e, string path)
    {
        var points = new Vector2[Count(e, path, "a list of points [[x, y], ...]")];
        var i = 0;
        foreach (var item in e.EnumerateArray())
        {
            points[i] = Point(item, Item(path, i));
            i++;
        }
        return points;
    }

    /// <summary>The length of a list, refused when it is not a list or longer than <see cref="MaxItems"/>.
    /// Read the items with one pass of EnumerateArray: indexing a list of objects walks it from the start.</summary>
    public int Count(JsonElement e, string path, string expected)
    {
        if (e.ValueKind != JsonValueKind.Array) throw WrongType(e, path, expected);
        var n = e.GetArrayLength();
        if (n > MaxItems) throw Error(path, $"holds {n} entries, more than the {MaxItems} a level may have");
        return n;
    }

    public void Positive(float value, string path)
    {
        // Written as a negated test so that NaN would fail too; zero is refused here but accepted
        // by NotNegative.
        if (!(value > 0)) throw Error(path, $"must be greater than 0, is {Num(value)}");
    }

    public void NotNegative(float value, string path)
    {
        if (value < 0) throw Error(path, $"must not be negative, is {Num(value)}");
    }

    /// <summary>
    /// The invariant culture keeps the decimal point a dot on any machine; at most three decimals
    /// are shown, so 2.50 prints as 2.5.
    /// </summary>
    public static string Num(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    public LevelFormatException WrongType(JsonElement e, string path, string expected) =>
        Error(path, $"expected {expected}, found {Describe(e)}");

    private static string Describe(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => $"the string \"{JsonCheck.Excerpt(e.GetString()!)}\"",
        JsonValueKind.Number => $"the number {RawExcerpt(e)}",
        JsonValueKind.True or JsonValueKind.False => $"{e.GetRawText()}",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };

    private static string RawExcerpt(JsonElement e) => JsonCheck.Excerpt(e.GetRawText());
}
