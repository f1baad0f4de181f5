using Raylib_cs;

namespace Swish.Desktop.Text;

/// <summary>Makes a raylib font whose atlas is packed here, in rows, to fit exactly the glyphs asked for.</summary>
/// <remarks>
/// raylib's own packer guesses a power-of-two atlas from the glyphs' total width; for a few glyphs at a large size
/// (a lone "3" at 112 pixels) it guesses one shorter than the glyph and copies past the atlas's end. Packed here,
/// every glyph has its place, and the atlas is no larger than its rows.
/// </remarks>
internal static unsafe class GlyphAtlas
{
    // Empty texels round each glyph, as raylib leaves them: drawing samples a glyph's box widened by this.
    internal const int Padding = 4;

    /// <summary>Loads <paramref name="codepoints"/> of the TrueType font in <paramref name="fileData"/> at <paramref name="size"/> pixels; the glyphs' own pictures are freed, the atlas kept on the GPU unless <paramref name="upload"/> is false.</summary>
    /// <returns>The font, or null when the file is no font raylib can read.</returns>
    public static Font? Load(byte[] fileData, int size, int[] codepoints, bool upload = true)
    {
        var glyphs = Rasterise(fileData, size, codepoints);
        return glyphs is null ? null : Build(glyphs, codepoints.Length, size, upload);
    }

    /// <summary>raylib's glyphs of <paramref name="codepoints"/> in <paramref name="fileData"/> at <paramref name="size"/> pixels, in their order; null when the file is no font raylib can read.</summary>
    public static GlyphInfo* Rasterise(byte[] fileData, int size, int[] codepoints)
    {
        fixed (byte* data = fileData)
        fixed (int* wanted = codepoints)
        {
            return Raylib.LoadFontData(data, fileData.Length, size, wanted, codepoints.Length, FontType.Default);
        }
    }

    /// <summary>Makes a font of <paramref name="count"/> rasterised <paramref name="glyphs"/> of <paramref name="size"/> pixels, which it takes over; their pictures are freed, the atlas kept on the GPU.</summary>
    /// <remarks>
    /// Without <paramref name="upload"/> the font only measures: it has its glyphs' advances and boxes and no texture,
    /// so it needs no window; free it with <see cref="UnloadMeasuring"/>.
    /// </remarks>
    public static Font Build(GlyphInfo* glyphs, int count, int size, bool upload = true)
    {
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        var sizes = new (int Width, int Height)[count];
        for (var g = 0; g < count; g++)
        {
            sizes[g] = (glyphs[g].Image.Width, glyphs[g].Image.Height);
        }

        var (width, height) = Pack(sizes, new Span<Rectangle>(recs, count));
        if (!upload)
        {
            for (var g = 0; g < count; g++)
            {
                Raylib.UnloadImage(glyphs[g].Image);
                glyphs[g].Image = default;
            }

            return new Font { BaseSize = size, GlyphCount = count, GlyphPadding = Padding, Recs = recs, Glyphs = glyphs };
        }

        var pixels = (byte*)Raylib.MemAlloc((uint)(width * height * 2));
        var atlas = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };

        // White everywhere, the glyphs' coverage as alpha, as raylib's own atlases are.
        for (var i = 0; i < width * height; i++)
        {
            pixels[2 * i] = 255;
        }

        for (var g = 0; g < count; g++)
        {
            var image = glyphs[g].Image;
            var place = recs[g];
            for (var y = 0; image.Data is not null && y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    pixels[(((((int)place.Y + y) * width) + (int)place.X + x) * 2) + 1] = ((byte*)image.Data)[(y * image.Width) + x];
                }
            }

            Raylib.UnloadImage(image);
            glyphs[g].Image = default;
        }

        var font = new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = Padding,
            Texture = Raylib.LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        Raylib.UnloadImage(atlas);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    /// <summary>Frees a font made without its upload: its glyphs and boxes, there being no texture.</summary>
    public static void UnloadMeasuring(Font font)
    {
        Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
        Raylib.MemFree(font.Recs);
    }

    /// <summary>Places glyphs of <paramref name="sizes"/> in rows left to right, <see cref="Padding"/> apart from each other and the edges; the atlas is as wide as the square root of their area (or the widest glyph) and as tall as the rows come to.</summary>
    internal static (int Width, int Height) Pack(ReadOnlySpan<(int Width, int Height)> sizes, Span<Rectangle> places)
    {
        long area = 0;
        var widest = 1;
        foreach (var (w, h) in sizes)
        {
            area += (long)(w + (2 * Padding)) * (h + (2 * Padding));
            widest = Math.Max(widest, w + (2 * Padding));
        }

        var width = Math.Max(widest, (int)Math.Ceiling(Math.Sqrt(area)));
        width = (width + 3) & ~3;
        int x = 0, y = 0, row = 0;
        for (var g = 0; g < sizes.Length; g++)
        {
            var (w, h) = sizes[g];
            if (x + w + (2 * Padding) > width)
            {
                x = 0;
                y += row;
                row = 0;
            }

            places[g] = new Rectangle(x + Padding, y + Padding, w, h);
            x += w + (2 * Padding);
            row = Math.Max(row, h + (2 * Padding));
        }

        return (width, Math.Max(1, y + row));
    }
}
