using System.Globalization;
using System.Text;

namespace Swish.Server.Http;

/// <summary>Checks on the short texts players send: names and event names.</summary>
internal static class Text
{
    /// <summary>Combining marks one character may carry: enough for any script's accents, too few to stack a name over its neighbours.</summary>
    public const int MaxMarksPerCharacter = 3;

    /// <summary>Letters that draw nothing (Hangul fillers, the blank Braille pattern): a name of them looks empty.</summary>
    private static readonly HashSet<int> Blanks = [0x115F, 0x1160, 0x2800, 0x3164, 0xFFA0];

    /// <summary>The text trimmed when it has 1 to <paramref name="maxLength"/> characters as a reader counts them and no control character.</summary>
    public static string Bounded(string text, string name, int maxLength)
    {
        var trimmed = text.Trim();
        var length = new StringInfo(trimmed).LengthInTextElements;
        if (length < 1 || length > maxLength)
        {
            throw ApiError.BadBody($"{name} must have 1 to {maxLength} characters");
        }

        if (trimmed.Any(char.IsControl))
        {
            throw ApiError.BadBody($"{name} must not contain control characters");
        }

        return trimmed;
    }

    /// <summary>
    /// A player's name, trimmed: 1 to <paramref name="maxCodePoints"/> code points that show on a board as what they
    /// are. Refused: control and format characters (bidi overrides, zero-width characters), blank letters, private-use
    /// characters and noncharacters, more than <see cref="MaxMarksPerCharacter"/> combining marks on one character,
    /// and a name with nothing visible in it.
    /// </summary>
    public static string PlayerName(string text, int maxCodePoints)
    {
        var trimmed = text.Trim();
        var runes = trimmed.EnumerateRunes().ToList();
        if (runes.Count < 1 || runes.Count > maxCodePoints)
        {
            throw ApiError.BadBody($"name must have 1 to {maxCodePoints} characters");
        }

        var marks = 0;
        var visible = false;
        foreach (var rune in runes)
        {
            var category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.Control or UnicodeCategory.Format || Blanks.Contains(rune.Value))
            {
                throw ApiError.BadBody("name must not contain control, formatting or invisible characters");
            }

            if (category == UnicodeCategory.PrivateUse || IsNoncharacter(rune.Value))
            {
                throw ApiError.BadBody("name must not contain private-use characters or noncharacters");
            }

            var mark = category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;
            marks = mark ? marks + 1 : 0;
            if (marks > MaxMarksPerCharacter)
            {
                throw ApiError.BadBody($"name must not put more than {MaxMarksPerCharacter} combining marks on one character");
            }

            visible |= !mark && !Rune.IsWhiteSpace(rune);
        }

        return visible ? trimmed : throw ApiError.BadBody("name must have a visible character");
    }

    private static bool IsNoncharacter(int codePoint) => codePoint is >= 0xFDD0 and <= 0xFDEF || (codePoint & 0xFFFE) == 0xFFFE;
}
