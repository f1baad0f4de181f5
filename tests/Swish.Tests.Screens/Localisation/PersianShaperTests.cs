using Swish.Game.UI.Text;

namespace Swish.Tests.Localisation;

public sealed class PersianShaperTests
{
    // Expected texts are the presentation forms in drawing order, left to right.
    public static TheoryData<string, string> Words => new()
    {
        // salaam: initial seen, the lam-alef ligature in its final form, isolated meem.
        { "سلام", "\uFEE1\uFEFC\uFEB3" },
        // farsi: initial feh, final alef, isolated reh, initial seen, final Persian yeh.
        { "فارسی", "\uFBFD\uFEB3\uFEAD\uFE8E\uFED3" },
        // panj: the Persian peh in its initial form, medial noon, final jeem.
        { "پنج", "\uFE9E\uFEE8\uFB58" },
        // la alone is the isolated ligature.
        { "لا", "\uFEFB" },
        // gol: initial gaf, final lam.
        { "گل", "\uFEDE\uFB94" },
        // The zero-width non-joiner of mi-khaham breaks the joining after yeh and is dropped.
        { "می\u200Cخواهم", "\uFEE2\uFEEB\uFE8D\uFEEE\uFEA7\uFBFD\uFEE3" },
    };

    [Theory]
    [MemberData(nameof(Words))]
    public void WordsJoinIntoTheirPresentationFormsRightToLeft(string word, string expected) =>
        Assert.Equal(expected, PersianShaper.Shape(word));

    public static TheoryData<string, string> MixedLines => new()
    {
        // A number after a word is drawn to its left and keeps its digit order.
        { "امتیاز 130", "130 \uFEAF\uFE8E\uFBFF\uFE98\uFEE3\uFE8D" },
        // A Latin word keeps its letter order.
        { "توپ Swish", "Swish \uFB56\uFEEE\uFE97" },
        // Persian digits are written as English ones, and signs stay with their number.
        { "+۱۲", "+12" },
        // Brackets mirror inside a right-to-left run.
        { "(جان)", "(\uFEE5\uFE8E\uFE9F)" },
    };

    [Theory]
    [MemberData(nameof(MixedLines))]
    public void NumbersAndLatinRunsStayLeftToRight(string line, string expected) =>
        Assert.Equal(expected, PersianShaper.Shape(line));

    [Fact]
    public void LinesKeepTheirOrderTopToBottom() =>
        Assert.Equal("\uFEE5\uFE8E\uFE9F\n\uFEE1\uFEFC\uFEB3", PersianShaper.Shape("جان\nسلام"));

    [Fact]
    public void PersianDigitsCanBeAskedFor() =>
        Assert.Equal("\u06F1\u06F3\u06F0", PersianShaper.Shape("130", DigitStyle.Persian));

    [Fact]
    public void TextWithoutPersianIsUnchanged() =>
        Assert.Equal("SCORE : 12", PersianShaper.Shape("SCORE : 12", leftToRight: true));
}
