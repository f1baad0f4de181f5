using Raylib_cs;
using Swish.Platform.Diagnostics;

namespace Swish.Desktop.Text;

/// <summary>The game's fonts, regular and bold, loaded from assets/fonts at a few pixel sizes on first use.</summary>
/// <remarks>
/// Text is drawn from the nearest loaded size at or above the wanted one and scaled down, so labels that grow
/// and shrink in an animation stay sharp without loading a font for every size they pass through. The Persian
/// letters (two thousand joined forms) go into an atlas only for text that has them: a Latin atlas is a fifth
/// of the size, quicker to make at start and lighter in memory.
/// </remarks>
internal sealed class FontLibrary : IDisposable
{
    private static readonly int[] Sizes = [18, 28, 40, 56, 80, 112];

    private readonly Dictionary<(bool Bold, int Size, bool Arabic), Font> loaded = [];
    private readonly string regularPath;
    private readonly string boldPath;
    private readonly int[] latin = Codepoints(arabic: false);
    private readonly int[] all = Codepoints(arabic: true);
    private readonly Log log;
    private bool missingLogged;

    public FontLibrary(string fontsDirectory, Log log)
    {
        regularPath = Path.Combine(fontsDirectory, "DejaVuSans.ttf");
        boldPath = Path.Combine(fontsDirectory, "DejaVuSans-Bold.ttf");
        this.log = log;
    }

    /// <summary>The font to draw <paramref name="text"/> at <paramref name="pixelSize"/> pixels with.</summary>
    public Font Get(bool bold, float pixelSize, string text)
    {
        var arabic = HasArabic(text);
        var size = Sizes[^1];
        foreach (var candidate in Sizes)
        {
            if (candidate >= pixelSize)
            {
                size = candidate;
                break;
            }
        }

        if (!loaded.TryGetValue((bold, size, arabic), out var font))
        {
            font = Load(bold ? boldPath : regularPath, size, arabic ? all : latin);
            loaded[(bold, size, arabic)] = font;
        }

        return font;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (var font in loaded.Values)
        {
            if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
            {
                Raylib.UnloadFont(font);
            }
        }

        loaded.Clear();
    }

    // Latin for the European languages and the punctuation the texts use; with arabic, the Arabic block and
    // both blocks of presentation forms for Persian (the game's shaper turns letters into their joined forms).
    private static int[] Codepoints(bool arabic)
    {
        (int First, int Last)[] ranges =
        [
            (0x20, 0x7E), (0xA0, 0x17F), (0x2010, 0x2027), (0x2030, 0x203A), (0x20AC, 0x20AC), (0x2122, 0x2122),
            (0x2190, 0x2193), (0x2605, 0x2606), (0x2713, 0x2714),
        ];
        (int First, int Last)[] persian = [(0x600, 0x6FF), (0xFB50, 0xFDFF), (0xFE70, 0xFEFF)];
        return ranges.Concat(arabic ? persian : []).SelectMany(r => Enumerable.Range(r.First, r.Last - r.First + 1)).ToArray();
    }

    private static bool HasArabic(string text)
    {
        foreach (var c in text)
        {
            if (c is >= '\u0600' and <= '\u06FF' or >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF')
            {
                return true;
            }
        }

        return false;
    }

    private Font Load(string path, int size, int[] codepoints)
    {
        if (!File.Exists(path))
        {
            if (!missingLogged)
            {
                log.Write($"Missing font {path}");
                missingLogged = true;
            }

            return Raylib.GetFontDefault();
        }

        var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        FreeGlyphPictures(font);
        return font;
    }

    // raylib keeps each glyph's own picture beside the atlas, for drawing text into images, which the game never
    // does; drawing and measuring read the atlas and the glyphs' boxes. Freed, a size's glyphs cost a few KB.
    private static unsafe void FreeGlyphPictures(Font font)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }
}
