using System.Text;

namespace Swish.Game.UI.Text;

/// <summary>Turns Persian text into what a left-to-right text renderer must draw: joined letter forms, right to left.</summary>
/// <remarks>
/// Letters take their isolated, initial, medial or final presentation form from their neighbours, lam followed
/// by alef becomes one ligature, a zero-width non-joiner breaks the joining and is then dropped, and every line
/// is put into drawing order with numbers and Latin words left to right. Lines keep their order top to bottom.
/// </remarks>
public static class PersianShaper
{
    private const char ZeroWidthNonJoiner = '\u200C';

    /// <summary>The shaped, drawing-order form of <paramref name="text"/>.</summary>
    /// <param name="text">Text in reading order; may hold several lines.</param>
    /// <param name="digits">Which digits the result is written with.</param>
    /// <param name="leftToRight">True when the text as a whole reads left to right (a Latin caption with a Persian word).</param>
    public static string Shape(string text, DigitStyle digits = DigitStyle.English, bool leftToRight = false)
    {
        ArgumentNullException.ThrowIfNull(text);
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            lines[i] = BidiLine.Order(Join(ConvertDigits(lines[i], digits)), leftToRight);
        }

        return string.Join('\n', lines);
    }

    /// <summary>True when <paramref name="text"/> holds any Arabic-script letter, so shaping would change it.</summary>
    public static bool NeedsShaping(string text) => text.Any(ArabicLetterForms.IsLetter);

    /// <summary><paramref name="text"/> shaped when it holds Arabic-script letters (<see cref="NeedsShaping"/>), else as it is: text shaped already stays as it is.</summary>
    public static string ShapeIfNeeded(string text) => NeedsShaping(text) ? Shape(text) : text;

    private static string Join(string line)
    {
        var shaped = new StringBuilder(line.Length);
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            if (c == ZeroWidthNonJoiner)
            {
                continue;
            }

            if (!ArabicLetterForms.IsLetter(c))
            {
                shaped.Append(c);
                continue;
            }

            var before = Neighbour(line, i, -1);
            var after = Neighbour(line, i, +1);
            var joinedBefore = before is { } b && ArabicLetterForms.JoinsForward(b) && ArabicLetterForms.JoinsBackward(c);

            if (after is { } alef && line[i + 1] == alef && ArabicLetterForms.LamAlefLigature(c, alef, joinedBefore) is { } ligature)
            {
                shaped.Append(ligature);
                i++;
                continue;
            }

            var joinedAfter = after is { } a && ArabicLetterForms.JoinsForward(c) && ArabicLetterForms.JoinsBackward(a);
            shaped.Append(ArabicLetterForms.Form(c, joinedBefore, joinedAfter));
        }

        return shaped.ToString();
    }

    // The nearest letter in the given direction, passing over vowel marks; null when something else comes first.
    private static char? Neighbour(string line, int index, int step)
    {
        for (var i = index + step; i >= 0 && i < line.Length; i += step)
        {
            var c = line[i];
            if (ArabicLetterForms.IsTransparent(c))
            {
                continue;
            }

            return ArabicLetterForms.IsLetter(c) ? c : null;
        }

        return null;
    }

    private static string ConvertDigits(string line, DigitStyle digits)
    {
        var converted = new StringBuilder(line.Length);
        foreach (var c in line)
        {
            var value = c switch
            {
                >= '0' and <= '9' => c - '0',
                >= '\u06F0' and <= '\u06F9' => c - '\u06F0',
                >= '\u0660' and <= '\u0669' => c - '\u0660',
                _ => -1,
            };
            converted.Append(value < 0 ? c : (char)((digits == DigitStyle.Persian ? '\u06F0' : '0') + value));
        }

        return converted.ToString();
    }
}
