using System.Numerics;
using System.Runtime.CompilerServices;
using Swish.Platform.Rendering;

namespace Swish.Platform.Art;

/// <summary>Paints an image in memory (fills, shapes, gradients, noise, text) and turns it into a <see cref="Texture2D"/>.</summary>
/// <remarks>
/// Coordinates are pixels with (0, 0) at the top left, as in <see cref="Texture2D"/>; a pixel's centre is at
/// (x + 0.5, y + 0.5). Every drawing call blends its colour over what is there by the colour's opacity, and
/// shape edges are smoothed over one pixel. Calls return the builder, so a picture reads as one chain.
/// </remarks>
public sealed class ImageBuilder
{
    // Below this many pixels a job is quicker done on one thread than shared out.
    private const int ParallelPixels = 16384;

    private readonly Color[] pixels;

    /// <summary>Makes a <paramref name="width"/> by <paramref name="height"/> image filled with <paramref name="background"/> (transparent by default).</summary>
    public ImageBuilder(int width, int height, Color? background = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        pixels = new Color[width * height];
        Array.Fill(pixels, background ?? Color.Clear);
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>The colour of a pixel; reading outside the image gives transparent black, writing there is ignored.</summary>
    public Color this[int x, int y]
    {
        get => Inside(x, y) ? pixels[(y * Width) + x] : Color.Clear;
        set
        {
            if (Inside(x, y))
            {
                pixels[(y * Width) + x] = value;
            }
        }
    }

    /// <summary><paramref name="top"/> blended over <paramref name="bottom"/> by the top colour's opacity.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Color Over(Color top, Color bottom)
    {
        // Blended as one vector and inlined: painting blends hundreds of thousands of times a picture, and a colour
        // handed through a call goes through memory in pieces.
        var under = bottom.A * (1f - top.A);
        var alpha = top.A + under;
        if (alpha <= 0f)
        {
            return Color.Clear;
        }

        var mixed = ((top.ToVector() * top.A) + (bottom.ToVector() * under)) / alpha;
        return Color.FromVector(mixed with { W = alpha });
    }

    /// <summary>Blends <paramref name="color"/> over one pixel, weighted by <paramref name="coverage"/> from 0 to 1.</summary>
    public ImageBuilder Blend(int x, int y, Color color, float coverage = 1f)
    {
        if (Inside(x, y) && coverage > 0f)
        {
            var i = (y * Width) + x;
            pixels[i] = Over(color.WithAlpha(color.A * MathF.Min(coverage, 1f)), pixels[i]);
        }

        return this;
    }

    /// <summary>Replaces every pixel with <paramref name="color"/>.</summary>
    public ImageBuilder Fill(Color color)
    {
        Array.Fill(pixels, color);
        return this;
    }

    /// <summary>Blends <paramref name="color"/> over the rectangle from (<paramref name="x"/>, <paramref name="y"/>), clipped to the image.</summary>
    public ImageBuilder FillRect(int x, int y, int width, int height, Color color)
    {
        var right = Math.Min(Width, x + width);
        var bottom = Math.Min(Height, y + height);
        for (var row = Math.Max(0, y); row < bottom; row++)
        {
            for (var column = Math.Max(0, x); column < right; column++)
            {
                Blend(column, row, color);
            }
        }

        return this;
    }

    /// <summary>Blends a frame <paramref name="thickness"/> pixels wide just inside the rectangle's edges.</summary>
    public ImageBuilder StrokeRect(int x, int y, int width, int height, int thickness, Color color)
    {
        var band = Math.Min(thickness, Math.Min(width, height) / 2);
        FillRect(x, y, width, band, color);
        FillRect(x, y + height - band, width, band, color);
        FillRect(x, y + band, band, height - (2 * band), color);
        return FillRect(x + width - band, y + band, band, height - (2 * band), color);
    }

    /// <summary>Blends a disc of <paramref name="radius"/> pixels centred on (<paramref name="cx"/>, <paramref name="cy"/>).</summary>
    public ImageBuilder FillCircle(float cx, float cy, float radius, Color color) =>
        Shape(cx - radius, cy - radius, cx + radius, cy + radius, color, (px, py) =>
            radius - Vector2.Distance(new Vector2(px, py), new Vector2(cx, cy)));

    /// <summary>Blends a circle outline of <paramref name="radius"/> pixels, <paramref name="thickness"/> pixels wide.</summary>
    public ImageBuilder StrokeCircle(float cx, float cy, float radius, float thickness, Color color)
    {
        var reach = radius + thickness;
        return Shape(cx - reach, cy - reach, cx + reach, cy + reach, color, (px, py) =>
            (thickness / 2f) - MathF.Abs(Vector2.Distance(new Vector2(px, py), new Vector2(cx, cy)) - radius));
    }

    /// <summary>Blends a straight stroke <paramref name="thickness"/> pixels wide from one point to another, with round ends.</summary>
    public ImageBuilder Line(Vector2 from, Vector2 to, float thickness, Color color)
    {
        var reach = thickness;
        return Shape(
            MathF.Min(from.X, to.X) - reach,
            MathF.Min(from.Y, to.Y) - reach,
            MathF.Max(from.X, to.X) + reach,
            MathF.Max(from.Y, to.Y) + reach,
            color,
            (px, py) => (thickness / 2f) - DistanceToSegment(new Vector2(px, py), from, to));
    }

    /// <summary>Blends a gradient from <paramref name="start"/> at point <paramref name="from"/> to <paramref name="end"/> at <paramref name="to"/> over the whole image.</summary>
    /// <remarks>Pixels before the first point take the start colour, pixels past the second the end colour.</remarks>
    public ImageBuilder LinearGradient(Vector2 from, Vector2 to, Color start, Color end)
    {
        var axis = to - from;
        var lengthSquared = axis.LengthSquared();
        return Paint((x, y) =>
        {
            var t = lengthSquared <= 0f ? 0f : Vector2.Dot(new Vector2(x + 0.5f, y + 0.5f) - from, axis) / lengthSquared;
            return Color.Lerp(start, end, t);
        });
    }

    /// <summary>Blends a gradient from <paramref name="inner"/> at the centre to <paramref name="outer"/> at <paramref name="radius"/> pixels and beyond.</summary>
    public ImageBuilder RadialGradient(Vector2 center, float radius, Color inner, Color outer) =>
        Paint((x, y) => Color.Lerp(inner, outer, Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), center) / radius));

    /// <summary>Scales the brightness of every pixel by fractal noise: 1 - <paramref name="amount"/> where the noise is 0 to 1 + <paramref name="amount"/> where it is 1.</summary>
    /// <remarks>
    /// The image holds <paramref name="cellsX"/> by <paramref name="cellsY"/> noise cells and the noise wraps at the
    /// edges, so the result still tiles. Opacity is left alone.
    /// </remarks>
    public ImageBuilder Noise(ValueNoise noise, int cellsX, int cellsY, float amount, int octaves = 3)
    {
        ArgumentNullException.ThrowIfNull(noise);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellsX);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellsY);
        return Rows(0, Height - 1, Width, y =>
        {
            for (var x = 0; x < Width; x++)
            {
                var n = noise.Fractal((x + 0.5f) * cellsX / Width, (y + 0.5f) * cellsY / Height, octaves, cellsX, cellsY);
                var k = 1f + (amount * ((n * 2f) - 1f));
                var i = (y * Width) + x;
                var c = pixels[i];
                pixels[i] = new Color(Math.Clamp(c.R * k, 0f, 1f), Math.Clamp(c.G * k, 0f, 1f), Math.Clamp(c.B * k, 0f, 1f), c.A);
            }
        });
    }

    /// <summary>Blends the colour <paramref name="shader"/> gives for each pixel (x, y) over it.</summary>
    /// <remarks>Rows are painted on several threads at once, so the shader must depend on (x, y) alone and change nothing.</remarks>
    public ImageBuilder Paint(Func<int, int, Color> shader)
    {
        ArgumentNullException.ThrowIfNull(shader);
        return Rows(0, Height - 1, Width, y =>
        {
            for (var x = 0; x < Width; x++)
            {
                var i = (y * Width) + x;
                pixels[i] = Over(shader(x, y), pixels[i]);
            }
        });
    }

    /// <summary>Blends a slowly changing shader over every pixel, asking it only every <paramref name="step"/> pixels across and down and blending between.</summary>
    /// <remarks>
    /// For gradients and glows that change little over a few pixels, at a small part of <see cref="Paint"/>'s cost:
    /// the shader is asked at (i x step, j x step), also just past the right and bottom edges, and each pixel takes
    /// the bilinear blend of the four samples around it. Sharp edges would come out soft; draw them with the shapes.
    /// </remarks>
    public ImageBuilder PaintSmooth(Func<int, int, Color> shader, int step)
    {
        ArgumentNullException.ThrowIfNull(shader);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(step);
        var columns = ((Width - 1) / step) + 2;
        var rows = ((Height - 1) / step) + 2;
        var samples = new Color[columns * rows];
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                samples[(row * columns) + column] = shader(column * step, row * step);
            }
        }

        return Rows(0, Height - 1, Width, y =>
        {
            var above = y / step * columns;
            var below = above + columns;
            var down = y % step / (float)step;
            for (var x = 0; x < Width; x++)
            {
                var column = x / step;
                var across = x % step / (float)step;
                var top = Color.Lerp(samples[above + column], samples[above + column + 1], across);
                var bottom = Color.Lerp(samples[below + column], samples[below + column + 1], across);
                var i = (y * Width) + x;
                pixels[i] = Over(Color.Lerp(top, bottom, down), pixels[i]);
            }
        });
    }

    /// <summary>Stamps <paramref name="text"/> in the built-in pixel font with its top left at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    /// <remarks><paramref name="scale"/> image pixels make one font pixel; <see cref="PixelFont.Measure"/> gives the width.</remarks>
    public ImageBuilder Text(string text, int x, int y, int scale, Color color)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(scale);
        for (var index = 0; index < text.Length; index++)
        {
            var left = x + (index * PixelFont.Advance * scale);
            for (var row = 0; row < PixelFont.GlyphHeight; row++)
            {
                for (var column = 0; column < PixelFont.GlyphWidth; column++)
                {
                    if (PixelFont.IsSet(text[index], column, row))
                    {
                        FillRect(left + (column * scale), y + (row * scale), scale, scale, color);
                    }
                }
            }
        }

        return this;
    }

    /// <summary>Stamps <paramref name="text"/> centred on (<paramref name="centerX"/>, <paramref name="centerY"/>).</summary>
    public ImageBuilder TextCentered(string text, int centerX, int centerY, int scale, Color color) =>
        Text(text, centerX - (PixelFont.Measure(text, scale) / 2), centerY - (PixelFont.GlyphHeight * scale / 2), scale, color);

    /// <summary>Copies the picture into a new texture called <paramref name="name"/>.</summary>
    public Texture2D ToTexture(string name, bool repeat = true)
    {
        var texture = new Texture2D(name, Width, Height) { Repeat = repeat };
        var bytes = texture.Pixels;
        for (var i = 0; i < pixels.Length; i++)
        {
            var c = pixels[i];
            bytes[i * 4] = ToByte(c.R);
            bytes[(i * 4) + 1] = ToByte(c.G);
            bytes[(i * 4) + 2] = ToByte(c.B);
            bytes[(i * 4) + 3] = ToByte(c.A);
        }

        texture.Apply();
        return texture;
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    private static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var segment = to - from;
        var lengthSquared = segment.LengthSquared();
        var t = lengthSquared <= 0f ? 0f : Math.Clamp(Vector2.Dot(point - from, segment) / lengthSquared, 0f, 1f);
        return Vector2.Distance(point, from + (segment * t));
    }

    private bool Inside(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    // Blends a shape given by a signed distance (pixels inside the edge, positive within) over its bounding box.
    private ImageBuilder Shape(float left, float top, float right, float bottom, Color color, Func<float, float, float> inside)
    {
        var x0 = Math.Max(0, (int)MathF.Floor(left));
        var y0 = Math.Max(0, (int)MathF.Floor(top));
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(right));
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(bottom));
        return Rows(y0, y1, x1 - x0 + 1, y =>
        {
            for (var x = x0; x <= x1; x++)
            {
                var coverage = Math.Clamp(inside(x + 0.5f, y + 0.5f) + 0.5f, 0f, 1f);
                Blend(x, y, color, coverage);
            }
        });
    }

    // Runs a job for each row from first to last; a large area is shared among the cores. Each row writes its own
    // pixels only, and each pixel's colour depends on nothing painted in the same call, so the picture is the same
    // whatever order the rows run in.
    private ImageBuilder Rows(int first, int last, int width, Action<int> row)
    {
        if ((long)(last - first + 1) * width < ParallelPixels)
        {
            for (var y = first; y <= last; y++)
            {
                row(y);
            }
        }
        else
        {
            Parallel.For(first, last + 1, row);
        }

        return this;
    }
}
