using Swish.Desktop.Text;
using Swish.Game.Localisation;
using Swish.Game.UI.Text;
using Swish.Platform.App;
using Swish.Platform.Diagnostics;

namespace Swish.Tests.Desktop;

// The fonts are read and rasterised as the game loads them; only the atlas texture, which needs a window, is left out.
public sealed class TwoFaceFontTests
{
    private static readonly string Fonts = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    private const char Alef = '\uFE8D';

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryLetterTheGameCanDrawHasAGlyphInTheFaceItIsDrawnFrom(bool bold)
    {
        var letters = new GlyphSet([]);
        foreach (var text in DrawnTexts())
        {
            letters.Add(text);
        }

        var codepoints = letters.ToArray();
        Assert.Contains(0xFBFF, codepoints);
        using var glyphs = Faces(bold, 40, codepoints)!;

        // A code point the face lacks comes back from raylib with neither an advance nor a picture, and is not drawn.
        var missing = Enumerable.Range(0, glyphs.Count)
            .Where(i => glyphs[i].AdvanceX <= 0 && glyphs[i].Image.Width == 0)
            .Select(i => $"U+{codepoints[i]:X4}");
        Assert.Empty(missing);
    }

    // Noto's alef stands on the baseline as tall as a capital; at DejaVu's pixel size it would be half as tall, too high.
    [Theory]
    [InlineData(false, 18)]
    [InlineData(true, 40)]
    [InlineData(true, 112)]
    public void PersianLettersSitOnTheLatinBaselineAtTheLatinSize(bool bold, int size)
    {
        using var glyphs = Faces(bold, size, ['H', Alef])!;
        var latin = glyphs[0];
        var persian = glyphs[1];

        Assert.Equal('H', latin.Value);
        Assert.Equal(Alef, persian.Value);
        Assert.InRange(persian.OffsetY + persian.Image.Height - (latin.OffsetY + latin.Image.Height), -1, 1);
        Assert.InRange(persian.Image.Height / (float)latin.Image.Height, 0.9f, 1.1f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(400)]
    [InlineData(-1000)]
    public void ACutOffFaceIsNotReadAndGivesNoGlyphs(int kept)
    {
        var whole = File.ReadAllBytes(Path.Combine(Fonts, "NotoSansArabic-Regular.ttf"));
        var length = kept >= 0 ? kept : whole.Length + kept;
        using var folder = new Storage.TempFolder();
        var cut = folder.File("cut.ttf");
        File.WriteAllBytes(cut, whole[..length]);

        Assert.Null(FaceMetrics.Read(whole[..length]));
        Assert.Null(TwoFaceFont.Glyphs(Path.Combine(Fonts, "DejaVuSans.ttf"), cut, 40, ['A', Alef]));
    }

    private static GlyphList? Faces(bool bold, int size, int[] codepoints) => bold
        ? TwoFaceFont.Glyphs(Path.Combine(Fonts, "DejaVuSans-Bold.ttf"), Path.Combine(Fonts, "NotoSansArabic-Bold.ttf"), size, codepoints)
        : TwoFaceFont.Glyphs(Path.Combine(Fonts, "DejaVuSans.ttf"), Path.Combine(Fonts, "NotoSansArabic-Regular.ttf"), size, codepoints);

    // Every text of the six tables and every language's own name, as drawn (Persian shaped, with either digits), and
    // every form the shaper can give each letter it knows: alone, first, between and last, and the lam-alef ligatures.
    private static IEnumerable<string> DrawnTexts()
    {
        var log = new Log { ToStandardError = false };
        var tables = TextTables.Load(new Resources(Path.Combine(AppContext.BaseDirectory, "assets"), log), log);
        foreach (var language in Languages.All)
        {
            tables.MakeCurrent(language);
            foreach (var key in tables.KeysOf(language.Language))
            {
                var text = tables.Text(key);
                yield return PersianShaper.Shape(text, DigitStyle.English);
                yield return PersianShaper.Shape(text, DigitStyle.Persian);
            }

            yield return PersianShaper.Shape(language.NativeName);
        }

        const char Tatweel = '\u0640';
        for (var c = '\u0621'; c <= '\u06FF'; c++)
        {
            if (ArabicLetterForms.IsLetter(c))
            {
                yield return PersianShaper.Shape($"{c} {c}{Tatweel} {Tatweel}{c}{Tatweel} {Tatweel}{c}");
            }
        }

        foreach (var alef in "\u0622\u0623\u0625\u0627")
        {
            yield return PersianShaper.Shape($"\u0644{alef} {Tatweel}\u0644{alef}");
        }
    }
}
