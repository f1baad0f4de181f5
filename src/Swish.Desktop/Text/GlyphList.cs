using Raylib_cs;

namespace Swish.Desktop.Text;

/// <summary>Glyphs raylib rasterised, in memory raylib allocated: freed on dispose unless a font has taken them over.</summary>
internal sealed unsafe class GlyphList(GlyphInfo* items, int count) : IDisposable
{
    private GlyphInfo* items = items;

    /// <summary>How many glyphs there are.</summary>
    public int Count { get; } = count;

    /// <summary>The glyph at <paramref name="index"/>.</summary>
    public GlyphInfo this[int index] =>
        items != null && (uint)index < (uint)Count ? items[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Hands the glyphs to a font, which frees them when it is unloaded.</summary>
    public GlyphInfo* Release()
    {
        var released = items;
        items = null;
        return released;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (items != null)
        {
            Raylib.UnloadFontData(items, Count);
            items = null;
        }
    }
}
