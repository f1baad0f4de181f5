/*
 * Checks GlyphAtlas.Pack, which fills an array with a rectangle for each glyph size and returns
 * the atlas's width and height. The test asks that the sizes are kept, that no padded rectangle
 * leaves the atlas or overlaps another, and that little room is wasted.
 */
using Raylib_cs;
using Swish.Desktop.Text;

namespace Swish.Tests.Desktop;

public sealed class GlyphAtlasTests
{
    [Theory]
    [InlineData(new[] { 40 }, new[] { 112 })]
    [InlineData(new[] { 60, 20, 60 }, new[] { 110, 30, 112 })]
    [InlineData(new[] { 0, 30 }, new[] { 0, 28 })]
    [InlineData(new[] { 5, 9, 14, 22, 30, 31, 12, 18, 25, 27, 16, 20, 11, 24 }, new[] { 18, 18, 17, 18, 18, 13, 18, 18, 17, 12, 18, 18, 5, 18 })]
    public void EveryGlyphHasItsOwnPlaceInsideTheAtlasWithItsPadding(int[] widths, int[] heights)
    {
        var sizes = widths.Zip(heights).ToArray();
        var recs = new Rectangle[sizes.Length];
        var (width, height) = GlyphAtlas.Pack(sizes, recs);

        // Pack's rectangles leave the padding out, so it is added back on all four sides: x and y
        // move by one padding, width and height grow by two.
        var padded = recs.Select(r => new Rectangle(r.X - GlyphAtlas.Padding, r.Y - GlyphAtlas.Padding, r.Width + (2 * GlyphAtlas.Padding), r.Height + (2 * GlyphAtlas.Padding))).ToArray();
        for (var i = 0; i < recs.Length; i++)
        {
            Assert.Equal((widths[i], heights[i]), ((int)recs[i].Width, (int)recs[i].Height));
            Assert.True(padded[i].X >= 0 && padded[i].Y >= 0 && padded[i].X + padded[i].Width <= width && padded[i].Y + padded[i].Height <= height, $"glyph {i} at {recs[i]} leaves the {width}x{height} atlas");
            for (var j = 0; j < i; j++)
            {
                // Two rectangles are apart when one ends at or before the other's start on either
                // axis, so shared edges are allowed.
                var apart = padded[i].X >= padded[j].X + padded[j].Width || padded[j].X >= padded[i].X + padded[i].Width
                    || padded[i].Y >= padded[j].Y + padded[j].Height || padded[j].Y >= padded[i].Y + padded[i].Height;
                Assert.True(apart, $"glyphs {j} and {i} overlap");
            }
        }

        // Rows of a near-square: no more texels than twice the glyphs' padded area.
        Assert.True(width * height <= 2 * padded.Sum(p => p.Width * p.Height) + (width * 2 * GlyphAtlas.Padding), $"{width}x{height}");
    }
}
