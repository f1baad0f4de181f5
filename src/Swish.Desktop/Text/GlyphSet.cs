using System.Text;

namespace Swish.Desktop.Text;

/// <summary>The letters one font atlas holds: those it starts with, grown by the letters of each text drawn from it.</summary>
/// <remarks>An atlas of only the letters drawn is a fraction of one with every letter the languages could use.</remarks>
internal sealed class GlyphSet(IEnumerable<int> initial)
{
    private readonly HashSet<int> codepoints = [.. initial];

    /// <summary>Adds the letters of <paramref name="text"/>; true when one was new, so the atlas must be made again.</summary>
    /// <remarks>Line breaks and other control characters are laid out, not drawn, and need no glyph.</remarks>
    public bool Add(string text)
    {
        var grew = false;
        foreach (var rune in text.EnumerateRunes())
        {
            if (!Rune.IsControl(rune))
            {
                grew |= codepoints.Add(rune.Value);
            }
        }

        return grew;
    }

    /// <summary>The letters, in order, as the font loader takes them.</summary>
    public int[] ToArray() => [.. codepoints.Order()];
}
