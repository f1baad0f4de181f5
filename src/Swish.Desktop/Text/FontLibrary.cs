using Raylib_cs;
using Swish.Platform.Diagnostics;

namespace Swish.Desktop.Text;

/// <summary>The game's fonts, regular and bold, loaded from assets/fonts at a few pixel sizes on first use.</summary>
/// <remarks>
/// <para>
/// Latin text is DejaVu Sans; an atlas that must hold Arabic-script letters takes those from Noto Sans Arabic
/// (<see cref="TwoFaceFont"/>), whose dots below the line stay clear of the strokes where DejaVu's are lost under
/// them at a title's size. Atlases without such letters are DejaVu alone.
/// </para>
/// <para>
/// Text is drawn from the nearest loaded size at or above the wanted one and scaled down, so labels that grow
/// and shrink in an animation stay sharp without loading a font for every size they pass through. An atlas holds
/// only the letters drawn from it (<see cref="GlyphSet"/>) and is made again when a text brings a new one: the
/// small sizes, where most text is, start with printable ASCII so that this is rare; the large ones show titles
/// and scores of a few letters, and an atlas of every Latin and Persian letter at 112 pixels would take 8 MB.
/// </para>
/// </remarks>
internal sealed class FontLibrary : IDisposable
{
    private static readonly int[] Sizes = [18, 28, 40, 56, 80, 112];

    // The largest size that starts with printable ASCII; at 40 pixels those 95 letters fit in 512 x 512.
    private const int LargestWithAscii = 40;

    private static readonly int[] Ascii = Enumerable.Range(0x20, 0x7F - 0x20).ToArray();

    // Own is false for raylib's built-in font, which stands in when a file cannot be read and is never unloaded.
    private readonly Dictionary<(bool Bold, int Size), (GlyphSet Glyphs, Font Font, bool Own)> loaded = [];
    private readonly bool upload;
    private readonly string regularPath;
    private readonly string boldPath;
    private readonly string arabicRegularPath;
    private readonly string arabicBoldPath;
    private readonly Log log;
    private bool missingLogged;
    private bool arabicFailureLogged;

    /// <summary>The fonts of <paramref name="fontsDirectory"/>; with <paramref name="upload"/> false they only measure text, and need no window.</summary>
    public FontLibrary(string fontsDirectory, Log log, bool upload = true)
    {
        this.upload = upload;
        regularPath = Path.Combine(fontsDirectory, "DejaVuSans.ttf");
        boldPath = Path.Combine(fontsDirectory, "DejaVuSans-Bold.ttf");
        arabicRegularPath = Path.Combine(fontsDirectory, "NotoSansArabic-Regular.ttf");
        arabicBoldPath = Path.Combine(fontsDirectory, "NotoSansArabic-Bold.ttf");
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
            (atlas.Font, atlas.Own) = Load(bold, size, atlas.Glyphs.ToArray());
            loaded[(bold, size)] = atlas;
        }
        else if (atlas.Glyphs.Add(text) && atlas.Own)
        {
            Unload(atlas.Font);
            (atlas.Font, atlas.Own) = Load(bold, size, atlas.Glyphs.ToArray());
            loaded[(bold, size)] = atlas;
        }

        return atlas.Font;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (var (_, font, own) in loaded.Values)
        {
            if (own)
            {
                Unload(font);
            }
        }

        loaded.Clear();
    }

    private void Unload(Font font)
    {
        if (!upload)
        {
            GlyphAtlas.UnloadMeasuring(font);
            return;
        }

        // Text already queued this frame may still sample the old atlas: it is drawn before the atlas goes.
        Rlgl.DrawRenderBatchActive();
        Raylib.UnloadFont(font);
    }

    private (Font Font, bool Own) Load(bool bold, int size, int[] codepoints)
    {
        var path = bold ? boldPath : regularPath;
        if (File.Exists(path))
        {
            var arabicPath = bold ? arabicBoldPath : arabicRegularPath;
            if (codepoints.Any(TwoFaceFont.IsArabicScript) && LoadWithArabic(path, arabicPath, size, codepoints) is { } mixed)
            {
                return (mixed, true);
            }

            if (GlyphAtlas.Load(File.ReadAllBytes(path), size, codepoints, upload) is { } font)
            {
                return (font, true);
            }
        }

        if (!missingLogged)
        {
            log.Write($"Missing or unreadable font {path}; text is drawn in raylib's own");
            missingLogged = true;
        }

        return (Raylib.GetFontDefault(), false);
    }

    // Without the Arabic face the Latin one draws Arabic-script text too: DejaVu has the letters, with smaller dots.
    private Font? LoadWithArabic(string latinPath, string arabicPath, int size, int[] codepoints)
    {
        var font = File.Exists(arabicPath) ? TwoFaceFont.Load(latinPath, arabicPath, size, codepoints, upload) : null;
        if (font == null && !arabicFailureLogged)
        {
            log.Write($"Cannot read font {arabicPath}; Arabic-script text is drawn with {Path.GetFileName(latinPath)}");
            arabicFailureLogged = true;
        }

        return font;
    }
}
