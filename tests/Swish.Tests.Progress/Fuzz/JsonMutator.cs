/*
 * Turns one good JSON document into a repeatable series of damaged ones. Mutants chains one to
 * three calls of Mutate per result, and Mutate picks one of nine kinds of damage, most of them
 * made by ReplaceOne on a match of one of the three patterns. One Random is handed through all of
 * these, so the order of the draws is part of the result: an added or moved draw changes the
 * mutants that follow for the same seed.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Swish.Tests.Fuzz;

/// <summary>Seeded, bounded mutations of a good JSON document: odd numbers, odd texts, names given twice, wrong shapes, broken syntax.</summary>
internal static partial class JsonMutator
{
    /// <summary>
    /// Raw JSON number tokens at the edges of the usual types: 2147483648 is one past the largest
    /// int, 1e999 is beyond double, and 1e-320 is a subnormal double.
    /// </summary>
    private static readonly string[] OddNumbers =
        ["1e38", "-1e38", "1e999", "-1e999", "0.5", "-0", "99999999999", "-99999999999", "2147483648", "1e-320", "0", "-1", "123456789012345678901234567890"];

    private static readonly string[] OddValues =
        ["\"\\ud800\"", "\"\\udfff x\"", "\"\"", "\"999\"", "null", "true", "[]", "{}", "[1,2,3]", "{\"a\":1}", "\"\\u0000\"", "[[[[[[[[]]]]]]]]"];

    /// <summary><paramref name="count"/> mutants of <paramref name="document"/>, the same ones for the same <paramref name="seed"/>.</summary>
    public static IEnumerable<string> Mutants(string document, int seed, int count)
    {
        // The body runs lazily and makes its Random anew for each enumeration, so enumerating
        // twice gives the same mutants.
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var text = document;
            var steps = 1 + random.Next(3);
            for (var s = 0; s < steps; s++)
            {
                text = Mutate(text, random);
            }

            yield return text;
        }
    }

    private static string Mutate(string text, Random random)
    {
        switch (random.Next(9))
        {
            case 0:
                return ReplaceOne(text, NumberPattern(), random, _ => OddNumbers[random.Next(OddNumbers.Length)]);
            case 1:
                return ReplaceOne(text, StringPattern(), random, _ => OddValues[random.Next(OddValues.Length)]);
            case 2:
                return ReplaceOne(text, NumberPattern(), random, _ => OddValues[random.Next(OddValues.Length)]);
            // For example "Time": 5 becomes "Time": 0, "Time": 5, so a reader that keeps the last
            // value still sees 5.
            case 3:
                // The same name again, in the same object, just before the first.
                return ReplaceOne(text, NamePattern(), random, m => $"{m.Value} 0, {m.Value}");
            case 4:
                return ReplaceOne(text, StringPattern(), random, _ => "\"" + new string('x', random.Next(100_000)) + "\"");
            case 5:
                // Keeps between none and all but the last of the characters; Next's upper bound is
                // exclusive.
                return text.Length == 0 ? text : text[..random.Next(text.Length)];
            case 6:
                var at = random.Next(text.Length + 1);
                const string Syntax = "{}[],:\"\\0e-";
                return text.Insert(at, Syntax[random.Next(Syntax.Length)].ToString());
            case 7:
                // Math.Max keeps the draw valid for empty text, which an earlier truncation can
                // leave behind.
                var cut = random.Next(Math.Max(1, text.Length));
                return text.Length == 0 ? text : text.Remove(cut, 1);
            default:
                return Deep(random.Next(30, 200)) + text;
        }
    }

    private static string Deep(int depth)
    {
        var builder = new StringBuilder();
        builder.Append('[', depth).Append(']', depth);
        return builder.ToString();
    }

    private static string ReplaceOne(string text, Regex pattern, Random random, Func<Match, string> with)
    {
        var matches = pattern.Matches(text);
        if (matches.Count == 0)
        {
            return text;
        }

        // The match is drawn before the replacement draws its own value. With no match, neither
        // draw happens and the text comes back unchanged.
        var match = matches[random.Next(matches.Count)];
        return string.Concat(text.AsSpan(0, match.Index), with(match), text.AsSpan(match.Index + match.Length));
    }

    /// <summary>
    /// Skips digits that touch a quote, letter or further digit, so "999" stays whole, but a number
    /// inside longer text can match, such as the 00 in "10:00 x".
    /// </summary>
    [GeneratedRegex(@"(?<![\w.""])-?\d+(\.\d+)?([eE][+-]?\d+)?(?![\w""])", RegexOptions.CultureInvariant)]
    private static partial Regex NumberPattern();

    [GeneratedRegex(@"""(?:[^""\\]|\\.)*""(?!\s*:)", RegexOptions.CultureInvariant)]
    private static partial Regex StringPattern();

    [GeneratedRegex(@"""(?:[^""\\]|\\.)*""\s*:", RegexOptions.CultureInvariant)]
    private static partial Regex NamePattern();

    /// <summary>A stable seed from a loader's name, so every run tries the same mutants.</summary>
    public static int SeedOf(string name) => name.Aggregate(17, (hash, c) => unchecked((hash * 31) + c)).GetHashCode() & 0x7fffffff;

    /// <summary>The first characters of <paramref name="text"/>, for a failure message.</summary>
    public static string Shown(string text) => text.Length <= 300 ? text : text[..300].ToString(CultureInfo.InvariantCulture) + "…";
}
