using Raylib_cs;
using Swish.Platform.Diagnostics;

namespace Swish.Desktop.Text;

/// <summary>The game's fonts, regular and bold, loaded from assets/fonts at a few pixel sizes on first use.</summary>
/// <remarks>
/// Text is drawn from the nearest loaded size at or above the wanted one and scaled down, so labels that grow
/// and shrink in an animation stay sharp without loading a font for every size they pass through. An atlas holds
/// only the letters drawn from it (<see cref="GlyphSet"/>) and is made again when a text brings a new one: the
/// small sizes, where most text is, start with printable ASCII so that this is rare; the large ones show titles
/// and scores of a few letters, and an atlas of every Latin and Persian letter at 112 pixels would take 8 MB.
/// </remarks>
internal sealed class FontLibrary : IDisposable
{
    private static readonly int[] Sizes = [18, 28, 40, 56, 80, 112];

    // The largest size that starts with printable ASCII; at 40 pixels those 95 letters fit in 512 x 512.
    private const int LargestWithAscii = 40;

    private static readonly int[] Ascii = Enumerable.Range(0x20, 0x7F - 0x20).ToArray();

    private readonly Dictionary<(bool Bold, int Size), (GlyphSet Glyphs, Font Font)> loaded = [];
    private readonly string regularPath;
    private readonly string boldPath;
    private readonly Log log;
    private bool missingLogged;

    public FontLibrary(string fontsDirectory, Log log)
    {
        regularPath = Path.Combine(fontsDirectory, "DejaVuSans.ttf");
        boldPath = Path.Combine(fontsDirectory, "DejaVuSans-Bold.ttf");
        this.log = log;
    }

    /// <summary>The font to draw <paramref name="text"/> at <paramref name="pixelSize"/> pixels with; it holds every letter of the text.</summary>
    public Font Get(bool bold, float pixelSize, string text)
    {
        var size = Sizes[^1];
        foreach (var candidate in Sizes)
        {
            if (candidate >= pixelSize)
            {
                size = candidate;
                break;
            }
        }

        if (!loaded.TryGetValue((bold, size), out var atlas))
        {
            atlas.Glyphs = new GlyphSet(size <= LargestWithAscii ? Ascii : []);
            atlas.Glyphs.Add(text);
            atlas.Font = Load(bold ? boldPath : regularPath, size, atlas.Glyphs.ToArray());
            loaded[(bold, size)] = atlas;
        }
        else if (atlas.Glyphs.Add(text) && !IsDefault(atlas.Font))
        {
            // Text already queued this frame may still sample the old atlas: it is drawn before the atlas goes.
            Rlgl.DrawRenderBatchActive();
            Raylib.UnloadFont(atlas.Font);
            atlas.Font = Load(bold ? boldPath : regularPath, size, atlas.Glyphs.ToArray());
            loaded[(bold, size)] = atlas;
        }

        return atlas.Font;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (var (_, font) in loaded.Values)
        {
            if (!IsDefault(font))
            {
                Raylib.UnloadFont(font);
            }
        }

        loaded.Clear();
    }

    private static bool IsDefault(Font font) => font.Texture.Id == Raylib.GetFontDefault().Texture.Id;

    private Font Load(string path, int size, int[] codepoints)
    {
        if ((File.Exists(path) ? GlyphAtlas.Load(File.ReadAllBytes(path), size, codepoints) : null) is { } font)
        {
            return font;
        }

        if (!missingLogged)
        {
            log.Write($"Missing or unreadable font {path}; text is drawn in raylib's own");
            missingLogged = true;
        }

        return Raylib.GetFontDefault();
    }
}
