/*
 * Pins down how JsonConversion writes plain values as compact JSON and how it reports text that
 * does not parse. A table of named cases feeds the encoding theory, and inline cases feed the
 * decoding one, where a null result means the text was refused.
 */
using Swish.Game.Online;

namespace Swish.Tests.Online;

public sealed class JsonConversionTests
{
    /// <summary>
    /// Values without a plain JSON form, such as NaN, a Uri or a dictionary keyed by int, are
    /// expected to come out as null rather than throw.
    /// </summary>
    public static TheoryData<string, object?, string> Values => new()
    {
        { "text", "say \"hi\"", "\"say \\u0022hi\\u0022\"" },
        { "flag", true, "true" },
        { "integer as a double", 7, "7" },
        { "float as a double", 0.5f, "0.5" },
        { "list of mixed values", new List<object?> { 1, "a", false, null }, "[1,\"a\",false,null]" },
        { "dictionary with text keys", new Dictionary<string, object?> { ["n"] = 2L, ["list"] = new[] { 1, 2 } }, "{\"n\":2,\"list\":[1,2]}" },
        { "dictionary with number keys", new Dictionary<int, string> { [1] = "a" }, "null" },
        { "not a number", double.NaN, "null" },
        { "anything else", new Uri("https://example.com"), "null" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void PlainValuesBecomeJson(string name, object? value, string json)
    {
        // The name labels the case and plays no part in the conversion.
        Assert.NotEmpty(name);
        Assert.Equal(json, JsonConversion.Encode(value));
    }

    [Theory]
    [InlineData("{\"Time\": 3}", true)]
    [InlineData("{broken", false)]
    [InlineData("", false)]
    public void TextDecodesToJsonOrToNothing(string text, bool decoded) =>
        Assert.Equal(decoded, JsonConversion.Decode(text) is not null);
}
