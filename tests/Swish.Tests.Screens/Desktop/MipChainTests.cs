/*
 * Tests MipChain, which lays a picture and its ever smaller copies one after another in a single
 * byte array, four bytes per pixel. The Build helper keeps the order needed: Size gives the
 * array's length and the number of levels, the picture is copied to the front, and MipChain.Build
 * fills in the rest behind it.
 */
using Swish.Desktop.Rendering;

namespace Swish.Tests.Desktop;

public sealed class MipChainTests
{
    /// <summary>
    /// An odd side is halved downwards and a side stops at 1: 5x3 gives 2x1, then 1x1, so 15 + 2 +
    /// 1 = 18 pixels, or 72 bytes.
    /// </summary>
    [Theory]
    [InlineData(4, 2, new[] { 4 * 2, 2 * 1, 1 })]
    [InlineData(5, 3, new[] { 5 * 3, 2 * 1, 1 })]
    [InlineData(1, 4, new[] { 4, 2, 1 })]
    [InlineData(8, 1, new[] { 8, 4, 2, 1 })]
    [InlineData(1, 1, new[] { 1 })]
    public void Levels_halve_down_to_one_pixel_one_after_another(int width, int height, int[] pixelsPerLevel)
    {
        var (levels, count) = Build(new byte[width * height * 4], width, height);

        Assert.Equal(pixelsPerLevel.Length, count);
        Assert.Equal(pixelsPerLevel.Sum() * 4, levels.Length);
    }

    [Fact]
    public void Each_pixel_is_the_rounded_mean_of_the_four_below_and_the_picture_itself_comes_first()
    {
        // A 2x2 picture: red channel 0, 1, 2, 4 (mean 1.75, rounded to 2); green all 255; blue 10 and 20 by row; alpha 255.
        byte[] pixels =
        [
            0, 255, 10, 255, 1, 255, 10, 255,
            2, 255, 20, 255, 4, 255, 20, 255,
        ];

        var (levels, count) = Build(pixels, 2, 2);

        Assert.Equal(2, count);
        Assert.Equal(pixels, levels[..16]);
        Assert.Equal(new byte[] { 2, 255, 15, 255 }, levels[16..]);
    }

    [Fact]
    public void A_one_pixel_wide_side_stays_one_pixel_and_means_two()
    {
        byte[] pixels = [100, 0, 0, 255, 50, 0, 0, 255];

        var (levels, _) = Build(pixels, 1, 2);

        // The picture takes 8 bytes; the level after it holds (100 + 50) / 2 = 75.
        Assert.Equal(new byte[] { 75, 0, 0, 255 }, levels[8..]);
    }

    private static (byte[] Levels, int Count) Build(byte[] pixels, int width, int height)
    {
        var (bytes, count) = MipChain.Size(width, height);
        var levels = new byte[bytes];
        pixels.CopyTo(levels, 0);
        MipChain.Build(width, height, levels);
        return (levels, count);
    }
}
