/*
 * Checks the software painter pixel by pixel: blending, gradients, shapes, noise, text and the
 * conversion to texture bytes. Most tests chain drawing calls on a small image and read single
 * pixels through the indexer. Pixel centres lie at half coordinates, which explains the .5 in many
 * positions. Colours are compared with a small tolerance by the helper at the end, save where an
 * exact value is expected.
 */
using System.Numerics;
using Swish.Platform.Art;
using Swish.Platform.Rendering;

namespace Swish.Tests.Art;

public sealed class ImageBuilderTests
{
    /// <summary>
    /// The last case has no opacity in either layer, so there is no weight to divide by; the result
    /// must still be clear.
    /// </summary>
    public static TheoryData<Color, Color, Color> Blends => new()
    {
        // Half red over opaque blue mixes evenly and stays opaque.
        { new Color(1f, 0f, 0f, 0.5f), new Color(0f, 0f, 1f, 1f), new Color(0.5f, 0f, 0.5f, 1f) },
        // Over a transparent pixel the colour keeps its own hue and opacity, not a darkened one.
        { new Color(1f, 0.5f, 0f, 0.25f), Color.Clear, new Color(1f, 0.5f, 0f, 0.25f) },
        // Two half-opaque layers: 0.75 opacity, the top weighted 0.5 against 0.25.
        { new Color(1f, 1f, 1f, 0.5f), new Color(0f, 0f, 0f, 0.5f), new Color(2f / 3f, 2f / 3f, 2f / 3f, 0.75f) },
        { Color.Clear, Color.Clear, Color.Clear },
    };

    [Theory]
    [MemberData(nameof(Blends))]
    public void Blending_over_weights_by_opacity(Color top, Color bottom, Color expected)
    {
        AssertClose(expected, ImageBuilder.Over(top, bottom));
    }

    [Fact]
    public void Gradient_runs_from_start_to_end_and_clamps_beyond()
    {
        // The ends lie on the centres of pixels 0 and 10. The centre of pixel 5 is at 5.5, which
        // is 5/10 of the way.
        var image = new ImageBuilder(11, 1, Color.Black)
            .LinearGradient(new Vector2(0.5f, 0.5f), new Vector2(10.5f, 0.5f), Color.Black, Color.White);

        AssertClose(Color.Black, image[0, 0]);
        AssertClose(new Color(0.5f, 0.5f, 0.5f), image[5, 0]);
        AssertClose(Color.White, image[10, 0]);
    }

    [Fact]
    public void Circle_covers_inside_not_outside_and_smooths_its_edge()
    {
        // The circle is centred on the middle of pixel (10, 10). The middle of pixel (15, 10) is
        // exactly 5 away, on the edge, while that of (10, 17) is 7 away and untouched.
        var image = new ImageBuilder(20, 20).FillCircle(10.5f, 10.5f, 5f, Color.White);

        Assert.Equal(1f, image[10, 10].A, 3);
        Assert.Equal(0f, image[10, 17].A, 3);
        Assert.Equal(0f, image[0, 0].A, 3);

        // The pixel whose centre lies on the edge is half covered.
        Assert.Equal(0.5f, image[15, 10].A, 2);
    }

    [Fact]
    public void Shapes_partly_outside_the_image_are_clipped()
    {
        // The rectangle starts outside and still covers pixels 0 and 1 on both axes; the circle
        // and the text run off the far side. None may throw, and reading outside the image gives
        // clear.
        var image = new ImageBuilder(4, 4, Color.Black)
            .FillRect(-2, -2, 4, 4, Color.White)
            .FillCircle(4f, 4f, 3f, Color.White)
            .Text("SWISH", 2, 2, 3, Color.White);

        AssertClose(Color.White, image[0, 0]);
        Assert.Equal(Color.Clear, image[-1, 0]);
    }

    [Fact]
    public void A_picture_shared_among_threads_paints_every_row_once()
    {
        // Large enough to be split among the cores; a row painted twice would show a half-opaque colour as 0.75.
        const int width = 300;
        const int height = 200;
        static Color Shader(int x, int y) => new(x / (float)width, y / (float)height, 0.5f, 0.5f);
        var painted = new ImageBuilder(width, height).Paint(Shader);
        // The farthest corner is about 180 from the centre, so a radius of 400 covers the whole
        // picture and each pixel must hold the same 0.5.
        var circle = new ImageBuilder(width, height).FillCircle(150f, 100f, 400f, new Color(1f, 1f, 1f, 0.5f));

        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                AssertClose(Shader(x, y), painted[x, y]);
                Assert.Equal(0.5f, circle[x, y].A, 4);
            }
        }
    }

    [Theory]
    [InlineData(300, 200, 4)]
    [InlineData(7, 5, 4)]
    [InlineData(9, 3, 1)]
    [InlineData(5, 6, 16)]
    public void A_smooth_paint_asks_its_shader_every_step_and_blends_a_gradient_as_a_full_paint_does(int width, int height, int step)
    {
        // A gradient that changes evenly across and down: blending between samples gives it back exactly.
        var asked = 0;
        Color Shader(int x, int y) => new(x / (float)width, y / (float)height, 0.25f + (x * 0.5f / width), 0.5f);
        var full = new ImageBuilder(width, height, Color.Black).Paint(Shader);
        var smooth = new ImageBuilder(width, height, Color.Black).PaintSmooth(
            (x, y) =>
            {
                // A plain increment could lose calls made at the same moment and make the count
                // below fail at random.
                Interlocked.Increment(ref asked);
                return Shader(x, y);
            },
            step);

        // Each axis needs a sample on both sides of its last pixel, hence the + 2. For 7 x 5 at
        // step 4 that is (6/4 + 2) x (4/4 + 2) = 3 x 3 = 9; for 5 x 6 at step 16 it is 2 x 2 = 4.
        Assert.Equal((((width - 1) / step) + 2) * (((height - 1) / step) + 2), asked);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                AssertClose(full[x, y], smooth[x, y]);
            }
        }
    }

    [Fact]
    public void Noise_repeats_at_its_period_and_stays_between_zero_and_one()
    {
        var noise = new ValueNoise(7);
        for (var i = 0; i < 50; i++)
        {
            var x = i * 0.37f;
            var y = i * 0.61f;
            var n = noise.Fractal(x, y, 4, 8, 8);
            Assert.InRange(n, 0f, 1f);
            // One period to the right and two up must give the same value. For small y this also
            // asks for negative coordinates, which have to wrap as well.
            Assert.Equal(noise.Sample(x, y, 8, 8), noise.Sample(x + 8f, y - 16f, 8, 8), 5);
        }

        Assert.NotEqual(noise.Sample(0.5f, 0.5f), new ValueNoise(8).Sample(0.5f, 0.5f));
    }

    [Fact]
    public void Noise_leaves_a_tiling_image_tiling()
    {
        var image = new ImageBuilder(16, 16, new Color(0.5f, 0.5f, 0.5f)).Noise(new ValueNoise(3), 4, 4, 0.5f);

        // Across the wrap the neighbours differ no more than neighbours inside do.
        var acrossWrap = MathF.Abs(image[15, 5].R - image[0, 5].R);
        Assert.True(acrossWrap < 0.1f, $"edge step {acrossWrap}");
    }

    /// <summary>
    /// A glyph is 5 wide with a gap of 1 between neighbours, all times the scale: AB at 2 is (5 + 1
    /// + 5) x 2 = 22, and six characters at 3 are (30 + 5) x 3 = 105. Empty text is 0, not a gap
    /// less than nothing.
    /// </summary>
    [Theory]
    [InlineData("", 1, 0)]
    [InlineData("A", 1, 5)]
    [InlineData("AB", 2, 22)]
    [InlineData("10 SEC", 3, 105)]
    public void Text_width_is_glyphs_and_gaps(string text, int scale, int width)
    {
        Assert.Equal(width, PixelFont.Measure(text, scale));
    }

    [Fact]
    public void Text_stamps_the_glyph_pixels()
    {
        // Drawn from (1, 1), the glyph fills columns 1 to 5, with its stem in column 3 reaching
        // down to row 7.
        var image = new ImageBuilder(10, 10).Text("T", 1, 1, 1, Color.White);

        // The top bar of a T, then its stem, and nothing beside the stem.
        Assert.Equal(1f, image[1, 1].A);
        Assert.Equal(1f, image[5, 1].A);
        Assert.Equal(1f, image[3, 7].A);
        Assert.Equal(0f, image[1, 7].A);
    }

    [Fact]
    public void Texture_holds_the_picture_as_bytes()
    {
        var texture = new ImageBuilder(2, 1, Color.Black).FillRect(1, 0, 1, 1, new Color(1f, 0.5f, 0f)).ToTexture("t");

        // Four bytes a pixel in the order red, green, blue, alpha; 0.5 x 255 = 127.5 is rounded up
        // to 128.
        Assert.Equal(new byte[] { 0, 0, 0, 255, 255, 128, 0, 255 }, texture.Pixels);
    }

    private static void AssertClose(Color expected, Color actual)
    {
        // The tolerance is well below one byte step, 1/255 or about 0.004. A NaN fails too, since
        // comparing it with less-than is false.
        Assert.True(
            MathF.Abs(expected.R - actual.R) < 1e-3f && MathF.Abs(expected.G - actual.G) < 1e-3f
            && MathF.Abs(expected.B - actual.B) < 1e-3f && MathF.Abs(expected.A - actual.A) < 1e-3f,
            $"expected {expected}, got {actual}");
    }
}
