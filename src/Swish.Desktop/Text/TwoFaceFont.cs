using Raylib_cs;

namespace Swish.Desktop.Text;

/// <summary>Makes one font atlas from two typefaces: Arabic-script letters from a face made for them, the others from the Latin face.</summary>
/// <remarks>
/// raylib draws a line from one atlas by code point, so a Persian caption with digits or a Latin name in it needs
/// both faces' glyphs in that atlas. The Arabic face is loaded at the size where its em is the Latin face's and its
/// glyphs are moved onto the Latin baseline, so both sit on one line like letters of one typeface.
/// </remarks>
internal static class TwoFaceFont
{
    /// <summary>True for the code points drawn from the Arabic face: the Arabic blocks and their presentation forms.</summary>
    public static bool IsArabicScript(int codepoint) =>
        codepoint is (>= 0x0600 and <= 0x06FF) or (>= 0x0750 and <= 0x077F) or (>= 0xFB50 and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFF);

    /// <summary>The atlas of <paramref name="codepoints"/> at <paramref name="size"/> pixels (a measuring font without <paramref name="upload"/>); null when either face cannot be read.</summary>
    public static unsafe Font? Load(string latinPath, string arabicPath, int size, int[] codepoints, bool upload = true)
    {
        using var glyphs = Glyphs(latinPath, arabicPath, size, codepoints);
        return glyphs == null ? null : GlyphAtlas.Build(glyphs.Release(), codepoints.Length, size, upload);
    }

    /// <summary>The glyphs of <paramref name="codepoints"/> in their order, each from its face, on one baseline; null when either face cannot be read.</summary>
    public static unsafe GlyphList? Glyphs(string latinPath, string arabicPath, int size, int[] codepoints)
    {
        var latinFile = File.ReadAllBytes(latinPath);
        var arabicFile = File.ReadAllBytes(arabicPath);
        if (FaceMetrics.Read(latinFile) is not { } latinFace || FaceMetrics.Read(arabicFile) is not { } arabicFace)
        {
            return null;
        }

        var arabicSize = arabicFace.PixelSizeForEm(latinFace.EmPixels(size));
        var arabic = codepoints.Where(IsArabicScript).ToArray();
        var latin = codepoints.Where(c => !IsArabicScript(c)).ToArray();
        var arabicGlyphs = Rasterise(arabicFile, arabicSize, arabic);
        var latinGlyphs = Rasterise(latinFile, size, latin);
        if ((arabic.Length > 0 && arabicGlyphs == null) || (latin.Length > 0 && latinGlyphs == null))
        {
            Raylib.UnloadFontData(arabicGlyphs, arabicGlyphs == null ? 0 : arabic.Length);
            Raylib.UnloadFontData(latinGlyphs, latinGlyphs == null ? 0 : latin.Length);
            return null;
        }

        var baselineShift = latinFace.Baseline(size) - arabicFace.Baseline(arabicSize);
        var merged = (GlyphInfo*)Raylib.MemAlloc((uint)(codepoints.Length * sizeof(GlyphInfo)));
        int nextArabic = 0, nextLatin = 0;
        for (var i = 0; i < codepoints.Length; i++)
        {
            if (IsArabicScript(codepoints[i]))
            {
                merged[i] = arabicGlyphs[nextArabic++];
                merged[i].OffsetY += baselineShift;
            }
            else
            {
                merged[i] = latinGlyphs[nextLatin++];
            }
        }

        // Only the lists go: their glyph pictures now belong to the merged one.
        Raylib.MemFree(arabicGlyphs);
        Raylib.MemFree(latinGlyphs);
        return new GlyphList(merged, codepoints.Length);
    }

    private static unsafe GlyphInfo* Rasterise(byte[] file, int size, int[] codepoints)
    {
        // raylib loads printable ASCII when asked for no letters at all.
        return codepoints.Length == 0 ? null : GlyphAtlas.Rasterise(file, size, codepoints);
    }
}
