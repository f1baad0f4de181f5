namespace Swish.Desktop.Rendering;

/// <summary>Makes a picture's smaller copies (mipmaps) on the CPU: each level half the one above, every pixel the mean of the two by two below it.</summary>
/// <remarks>
/// The GL driver could make them, but Mesa's software renderer does it by drawing, which first finishes the
/// frame's drawing so far: 5 to 100 ms a picture, a quarter of a second for the main menu's. The mean of four
/// is what a driver's own box filter gives.
/// </remarks>
internal static class MipChain
{
    /// <summary>How many levels an RGBA picture of <paramref name="width"/> by <paramref name="height"/> has, down to one pixel, and their bytes in all.</summary>
    public static (int Bytes, int Count) Size(int width, int height)
    {
        var count = 1;
        var total = (long)width * height * 4;
        for (int w = width, h = height; w > 1 || h > 1; count++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += (long)w * h * 4;
        }

        return (checked((int)total), count);
    }

    /// <summary>Writes the smaller levels into <paramref name="levels"/> (<see cref="Size"/> bytes), one after another, as raylib uploads them.</summary>
    /// <remarks>Level 0, the picture itself, is in place at the start of <paramref name="levels"/> already.</remarks>
    public static void Build(int width, int height, Span<byte> levels)
    {
        var (_, count) = Size(width, height);
        var from = 0;
        for (int w = width, h = height, level = 1; level < count; level++)
        {
            var to = from + (w * h * 4);
            var halfWidth = Math.Max(1, w / 2);
            var halfHeight = Math.Max(1, h / 2);
            Halve(levels, from, w, h, to, halfWidth, halfHeight);
            from = to;
            w = halfWidth;
            h = halfHeight;
        }
    }

    // A side of one pixel stays one pixel: its two by two is a two by one (or one by two) then.
    private static void Halve(Span<byte> data, int from, int width, int height, int to, int halfWidth, int halfHeight)
    {
        var stepX = width > 1 ? 1 : 0;
        var stepY = height > 1 ? 1 : 0;
        for (var y = 0; y < halfHeight; y++)
        {
            var row0 = from + (y * (1 + stepY) * width * 4);
            var row1 = row0 + (stepY * width * 4);
            var target = to + (y * halfWidth * 4);
            for (var x = 0; x < halfWidth; x++)
            {
                var a = x * (1 + stepX) * 4;
                var b = a + (stepX * 4);
                for (var c = 0; c < 4; c++)
                {
                    data[target + (x * 4) + c] = (byte)((data[row0 + a + c] + data[row0 + b + c] + data[row1 + a + c] + data[row1 + b + c] + 2) / 4);
                }
            }
        }
    }
}
