/*
 * Checks that GlyphSet.Add returns true only when a text brings a code point the set lacks, and
 * that ToArray gives the code points sorted and without repeats.
 */
using Swish.Desktop.Text;

namespace Swish.Tests.Desktop;

public sealed class GlyphSetTests
{
    /// <summary>
    /// The line break in the third row is not taken as a glyph, and the surrogate pair in the last
    /// counts as one code point, 0x1F3C0.
    /// </summary>
    [Theory]
    [InlineData("", "SCORE 12", true, "0x20 0x31 0x32 0x43 0x45 0x4F 0x52 0x53")]
    [InlineData("SCORE 12", "SCORE 21", false, "0x20 0x31 0x32 0x43 0x45 0x4F 0x52 0x53")]
    [InlineData("12", "1\n2", false, "0x31 0x32")]
    [InlineData("12", "12\u2605", true, "0x31 0x32 0x2605")]
    [InlineData("", "\u0633\u0644\u0627\u0645 \u0633", true, "0x20 0x627 0x633 0x644 0x645")]
    [InlineData("", "\U0001F3C0", true, "0x1F3C0")]
    public void AnAtlasIsMadeAgainOnlyWhenATextBringsALetterItLacks(string before, string text, bool grows, string expected)
    {
        var glyphs = new GlyphSet([]);
        glyphs.Add(before);

        Assert.Equal(grows, glyphs.Add(text));
        Assert.Equal(expected, string.Join(' ', glyphs.ToArray().Select(c => $"0x{c:X}")));
    }

    [Fact]
    public void TheLettersItStartsWithAreKeptInOrderWithoutRepeats()
    {
        var glyphs = new GlyphSet([0x42, 0x41, 0x42]);

        Assert.False(glyphs.Add("AB"));
        Assert.Equal([0x41, 0x42], glyphs.ToArray());
    }
}
