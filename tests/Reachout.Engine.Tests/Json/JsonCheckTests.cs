/*
 * Checks which texts the JSON reader refuses, what path and problem it reports for them, and how
 * long values are shortened for messages. A refusal returns false with a null document and a
 * filled fault; success hands the caller a document to dispose.
 */
using Reachout.Engine.Json;
using Xunit;

namespace Reachout.Engine.Tests.Json;

public class JsonCheckTests
{
    [Theory]
    [InlineData("{\"a\":\"x\\ud800y\"}", "a", "broken character")]
    [InlineData("{\"a\":[1,{\"b\":\"\\udc00\"}]}", "a[1].b", "broken character")]
    [InlineData("{\"\\ud800\":1}", "", "member name holds a broken character")]
    [InlineData("{\"a\":1,\"a\":2}", "a", "member given twice")]
    [InlineData("{\"a\":{\"b\":1,\"c\":2,\"b\":3}}", "a.b", "member given twice")]
    [InlineData("{\"a\":1,\"\\u0061\":2}", "a", "member given twice")]
    public void Broken_characters_and_members_given_twice_are_refused_with_their_path(string text, string path, string problem)
    {
        Assert.False(JsonCheck.TryParse(text, out var document, out var fault));

        Assert.Null(document);
        Assert.Equal(path, fault.Path);
        Assert.Contains(problem, fault.Problem);
    }

    [Fact]
    public void Bytes_that_are_not_utf8_and_deep_nesting_are_refused()
    {
        // The three raw bytes encode a lone surrogate, which UTF-8 forbids.
        byte[] loneSurrogateBytes = [.. "{\"a\":\""u8, 0xED, 0xA0, 0x80, .. "\"}"u8];
        // One level beyond System.Text.Json's default depth of 64.
        var deep = new string('[', 65) + new string(']', 65);

        Assert.False(JsonCheck.TryParse(loneSurrogateBytes, JsonCheck.Strict, out _, out var bytesFault));
        Assert.False(JsonCheck.TryParse(deep, out _, out var deepFault));

        Assert.Equal("a", bytesFault.Path);
        Assert.StartsWith("not JSON", deepFault.Problem);
    }

    [Fact]
    public void A_sound_text_passes_and_a_pair_of_surrogates_is_a_whole_character()
    {
        // The name "a" occurs in three different objects here; only a repeat within one object
        // counts as given twice.
        Assert.True(JsonCheck.TryParse("{\"a\":\"\\ud83d\\ude00\",\"b\":[{\"a\":1},{\"a\":2}]}", out var document, out _));
        using (document)
            Assert.Equal("😀", document!.RootElement.GetProperty("a").GetString());
    }

    [Fact]
    public void An_excerpt_keeps_a_short_value_and_cuts_a_long_one()
    {
        var megabyte = new string('x', 1_000_000);

        Assert.Equal("short", JsonCheck.Excerpt("short"));
        Assert.Equal(new string('x', 40) + "... (1000000 characters)", JsonCheck.Excerpt(megabyte));
        // A limit of 2 would fall between the emoji's two halves, so the cut moves back to 1.
        Assert.StartsWith("a... (", JsonCheck.Excerpt("a😀bcd", 2)); // a surrogate pair is never cut in two
    }
}
