/*
 * Turns a valid seed text into one damaged input. Next picks a seed and puts it through one or two
 * rounds of Once, which draws the kind of damage by weight. Some kinds work on the raw bytes; the
 * others parse the text into a Tree, put raw JSON into it and write it out again, falling back to
 * bit flips when the text cannot be parsed. All choices come from the one Random, so adding or
 * removing a draw changes the inputs that follow for the same seed.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Reachout.Fuzz;

/// <summary>
/// Makes damaged copies of valid JSON texts, the way files and downloads go wrong: flipped bytes,
/// cut ends, deleted members, values of the wrong type, huge and non-finite numbers, lone
/// surrogates, deep nesting, members given twice, huge arrays and long texts. The same seed gives
/// the same inputs, so a crash found once can be found again.
/// </summary>
public sealed class Mutator
{
    /// <summary>
    /// Raw JSON that goes into the text as it stands, which is why strings carry their own quotes.
    /// </summary>
    private static readonly string[] WrongValues =
        ["\"text\"", "0", "-1", "1", "true", "false", "null", "{}", "[]", "[1,2]", "{\"x\":1}", "[[0,0]]", "\"\""];

    /// <summary>
    /// Edges of the number types: 2147483648 is one past the largest int, 9223372036854775808 one
    /// past the largest long, 1e400 is beyond a double, and NaN and the infinities are not JSON
    /// numbers.
    /// </summary>
    private static readonly string[] Numbers =
    [
        "1e308", "-1e308", "1e400", "-1e400", "1e-400", "2147483647", "2147483648", "-2147483649",
        "9223372036854775808", "123456789012345678901234567890", "0.000001", "-0", "1.5", "NaN", "Infinity", "-Infinity",
    ];

    /// <summary>
    /// Written as escapes, so the bytes stay plain ASCII and the bad character appears only when
    /// the string is decoded.
    /// </summary>
    private static readonly string[] Surrogates =
        ["\"\\ud800\"", "\"a\\udc00b\"", "\"\\ud800\\ud800\"", "\"\\udbff\"", "\"x\\ud83d\""];

    private readonly Random _random;

    public Mutator(int seed) => _random = new Random(seed);

    public Mutant Next(IReadOnlyList<byte[]> seeds)
    {
        // The list must hold at least one seed.
        var index = _random.Next(seeds.Count);
        var bytes = seeds[index];
        var what = new List<string>();
        // About one input in four gets a second round, which starts from the first round's result
        // and so may meet broken JSON.
        var rounds = 1 + (_random.Next(4) == 0 ? 1 : 0);
        for (var r = 0; r < rounds; r++)
        {
            var (next, done) = Once(bytes);
            bytes = next;
            what.Add(done);
        }
        return new Mutant(index, bytes, string.Join(" + ", what));
    }

    private (byte[] Bytes, string What) Once(byte[] bytes)
    {
        // The ranges are the weights in percent: 0 to 11 flips bits, 12 to 19 cuts, 20 to 23
        // inserts bytes, and from 24 up a parsed tree is needed.
        var pick = _random.Next(100);
        if (pick < 12) return FlipBytes(bytes);
        if (pick < 20) return Truncate(bytes);
        if (pick < 24) return InsertRawBytes(bytes);
        JsonNode? root;
        try
        {
            // The default limit is 64 levels, but a first round may have nested up to 229, and the
            // second must still be able to parse that.
            root = JsonNode.Parse(bytes, documentOptions: new JsonDocumentOptions { MaxDepth = 512 });
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            return FlipBytes(bytes);
        }
        // The text null parses to a null node, which leaves no tree to change.
        if (root is null) return FlipBytes(bytes);
        try
        {
            var tree = new Tree(root);
            var what = pick switch
            {
                < 34 => DeleteMember(tree),
                < 46 => Replace(tree, "wrong type", Pick(WrongValues)),
                < 58 => Replace(tree, "number", Pick(Numbers)),
                < 66 => LoneSurrogate(tree),
                < 72 => Replace(tree, "deep nesting", Deep()),
                < 80 => Duplicate(tree),
                < 88 => HugeArray(tree),
                < 93 => Replace(tree, "long text", "\"" + new string('x', _random.Next(2) == 0 ? 5_000 : 300_000) + "\""),
                _ => SwapValues(tree),
            };
            return (Encoding.UTF8.GetBytes(tree.Write()), what);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            // A tree the node reader cannot walk (a broken name, a member given twice): damage it raw instead.
            return FlipBytes(bytes);
        }
    }

    private (byte[], string) FlipBytes(byte[] bytes)
    {
        if (bytes.Length == 0) return ([(byte)_random.Next(256)], "byte added");
        // Cloned because the bytes can be the shared seed itself, which later inputs start from.
        var copy = (byte[])bytes.Clone();
        var flips = 1 + _random.Next(8);
        // The same bit can be hit twice and flip back.
        for (var i = 0; i < flips; i++) copy[_random.Next(copy.Length)] ^= (byte)(1 << _random.Next(8));
        return (copy, $"{flips} bit flips");
    }

    private (byte[], string) Truncate(byte[] bytes)
    {
        // Next leaves out its upper bound, so at least the last byte goes; an empty input stays
        // empty.
        var at = bytes.Length == 0 ? 0 : _random.Next(bytes.Length);
        return (bytes[..at], $"cut at {at}");
    }

    private (byte[], string) InsertRawBytes(byte[] bytes)
    {
        // Bytes that are not UTF-8 (a lone surrogate encoded, a stray continuation, an overlong form).
        byte[][] raw = [[0xED, 0xA0, 0x80], [0x80], [0xC0, 0xAF], [0xFF, 0xFE], [0x00]];
        var insert = raw[_random.Next(raw.Length)];
        var at = bytes.Length == 0 ? 0 : _random.Next(bytes.Length);
        return ([.. bytes[..at], .. insert, .. bytes[at..]], "raw bytes");
    }

    private string DeleteMember(Tree tree)
    {
        var objects = tree.Objects();
        // With no object to delete from, a value is replaced so that the round still does damage.
        if (objects.Count == 0) return Replace(tree, "wrong type", Pick(WrongValues));
        var o = objects[_random.Next(objects.Count)];
        if (o.Count == 0) return "nothing to delete";
        var name = o.ElementAt(_random.Next(o.Count)).Key;
        o.Remove(name);
        return $"deleted {name}";
    }

    private string Replace(Tree tree, string what, string raw)
    {
        // Slot 0 is the root, so a draw of 0 turns the whole text into the raw value.
        tree.Replace(_random.Next(tree.Count), raw);
        return what;
    }

    private string LoneSurrogate(Tree tree)
    {
        var raw = Pick(Surrogates);
        if (_random.Next(3) == 0 && tree.Objects() is { Count: > 0 } objects)
        {
            var o = objects[_random.Next(objects.Count)];
            // The picked text is a quoted JSON string, so it can stand as a name.
            tree.AddMember(o, raw, "1");
            return "lone surrogate in a name";
        }
        return Replace(tree, "lone surrogate", raw);
    }

    private string Deep()
    {
        var depth = 30 + _random.Next(200);
        var sb = new StringBuilder();
        var arrays = _random.Next(2) == 0;
        for (var i = 0; i < depth; i++) sb.Append(arrays ? "[" : "{\"a\":");
        sb.Append('1');
        for (var i = 0; i < depth; i++) sb.Append(arrays ? ']' : '}');
        return sb.ToString();
    }

    private string Duplicate(Tree tree)
    {
        var objects = tree.Objects().Where(o => o.Count > 0).ToList();
        if (objects.Count == 0) return Replace(tree, "wrong type", Pick(WrongValues));
        var o = objects[_random.Next(objects.Count)];
        var member = o.ElementAt(_random.Next(o.Count));
        // A JsonObject cannot hold a key twice, so the copy goes in under a marker name and gets
        // the real one when the tree is written.
        tree.AddMember(o, JsonSerializer.Serialize(member.Key), member.Value?.ToJsonString() ?? "null");
        return $"{member.Key} given twice";
    }

    private string HugeArray(Tree tree)
    {
        var arrays = tree.Arrays();
        var item = "0";
        JsonNode? target = null;
        if (arrays.Count > 0)
        {
            var a = arrays[_random.Next(arrays.Count)];
            target = a;
            // Repeating the array's own first item gives the reader entries of a familiar shape,
            // so it is the count that strains it.
            if (a.Count > 0) item = a[0]?.ToJsonString() ?? "null";
        }
        // About a megabyte at most, so a run of many inputs stays quick.
        if (item.Length > 1_000) item = "0";
        int[] counts = [501, 2_000, 20_000, 100_000];
        // An item of 99 characters takes 100 with its comma, which caps the count at 10,000: a
        // draw of 20,000 is cut to that, while 501 stays.
        var count = Math.Max(501, Math.Min(counts[_random.Next(counts.Length)], 1_000_000 / (item.Length + 1)));
        var raw = "[" + string.Join(",", Enumerable.Repeat(item, count)) + "]";
        if (target is null) tree.Replace(_random.Next(tree.Count), raw);
        else tree.Replace(target, raw);
        return $"array of {count}";
    }

    private string SwapValues(Tree tree)
    {
        var from = tree.At(_random.Next(tree.Count));
        // The value is copied as text, so its old slot keeps it too. Both draws may hit the same
        // slot, which leaves the value as it was.
        tree.Replace(_random.Next(tree.Count), from?.ToJsonString() ?? "null");
        return "value moved";
    }

    private string Pick(string[] values) => values[_random.Next(values.Length)];
}
