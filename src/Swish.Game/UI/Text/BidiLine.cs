using System.Text;

namespace Swish.Game.UI.Text;

/// <summary>Puts one line of mixed right-to-left and left-to-right text into the order it is drawn in, left to right.</summary>
/// <remarks>
/// A small form of the bidirectional rules that is enough for our captions: runs of Arabic-script letters read
/// right to left, runs of Latin letters and numbers keep their own order, and spaces or punctuation take the
/// direction of their neighbours when both agree, else the direction of the line. Signs that belong to a number
/// ("+10", "50%", "1.5", "3:20") stay with it.
/// </remarks>
internal static class BidiLine
{
    private enum Direction
    {
        Neutral,
        LeftToRight,
        RightToLeft,
    }

    /// <summary>The visual order of <paramref name="line"/> (one line, no line breaks) in a paragraph of the given direction.</summary>
    public static string Order(string line, bool leftToRightParagraph)
    {
        if (line.Length == 0)
        {
            return line;
        }

        var paragraph = leftToRightParagraph ? Direction.LeftToRight : Direction.RightToLeft;
        var directions = Resolve(line, paragraph);

        var runs = new List<(Direction Direction, string Text)>();
        var start = 0;
        for (var i = 1; i <= line.Length; i++)
        {
            if (i == line.Length || directions[i] != directions[start])
            {
                runs.Add((directions[start], line[start..i]));
                start = i;
            }
        }

        if (paragraph == Direction.RightToLeft)
        {
            runs.Reverse();
        }

        var visual = new StringBuilder(line.Length);
        foreach (var (direction, text) in runs)
        {
            if (direction == Direction.RightToLeft)
            {
                for (var i = text.Length - 1; i >= 0; i--)
                {
                    visual.Append(Mirror(text[i]));
                }
            }
            else
            {
                visual.Append(text);
            }
        }

        return visual.ToString();
    }

    private static Direction[] Resolve(string line, Direction paragraph)
    {
        var directions = new Direction[line.Length];
        for (var i = 0; i < line.Length; i++)
        {
            directions[i] = Classify(line, i);
        }

        // Each stretch of neutrals takes the direction of its strong neighbours when they agree; at the ends of
        // the line the paragraph's direction stands in for the missing neighbour.
        var index = 0;
        while (index < line.Length)
        {
            if (directions[index] != Direction.Neutral)
            {
                index++;
                continue;
            }

            var end = index;
            while (end < line.Length && directions[end] == Direction.Neutral)
            {
                end++;
            }

            var before = index > 0 ? directions[index - 1] : paragraph;
            var after = end < line.Length ? directions[end] : paragraph;
            var resolved = before == after ? before : paragraph;
            Array.Fill(directions, resolved, index, end - index);
            index = end;
        }

        return directions;
    }

    private static Direction Classify(string line, int i)
    {
        var c = line[i];
        if (IsRightToLeft(c))
        {
            return Direction.RightToLeft;
        }

        if (char.IsDigit(c) || char.IsLetter(c) || BelongsToNumber(line, i))
        {
            return Direction.LeftToRight;
        }

        return Direction.Neutral;
    }

    private static bool BelongsToNumber(string line, int i)
    {
        var c = line[i];
        var digitBefore = i > 0 && char.IsDigit(line[i - 1]);
        var digitAfter = i + 1 < line.Length && char.IsDigit(line[i + 1]);
        return c switch
        {
            '+' or '-' or '$' or '#' => digitAfter,
            '%' or '\u066A' => digitBefore,
            '.' or ',' or ':' or '/' or '\u066B' or '\u066C' => digitBefore && digitAfter,
            _ => false,
        };
    }

    private static bool IsRightToLeft(char c) =>
        c is (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFDFF') or (>= '\uFE70' and <= '\uFEFF')
        && !char.IsDigit(c)
        && c is not ('\u066A' or '\u066B' or '\u066C');

    private static char Mirror(char c) => c switch
    {
        '(' => ')',
        ')' => '(',
        '[' => ']',
        ']' => '[',
        '{' => '}',
        '}' => '{',
        '<' => '>',
        '>' => '<',
        '\u00AB' => '\u00BB',
        '\u00BB' => '\u00AB',
        _ => c,
    };
}
