using System.Globalization;
using System.Text;

namespace Swish.Platform.Services.Server;

/// <summary>The rules the Swish server holds player names to, so the game offers and sends only names it takes.</summary>
/// <remarks>
/// Trimmed, a name has 1 to <see cref="MaxLength"/> code points and something visible. Refused: control and format
/// characters (bidi overrides, zero-width characters), letters that draw nothing, private-use characters and
/// noncharacters, and more than <see cref="MaxMarksPerCharacter"/> combining marks on one character.
/// </remarks>
public static class PlayerNames
{
    /// <summary>The most code points a name may have.</summary>
    public const int MaxLength = 24;

    /// <summary>The most combining marks one character may carry.</summary>
    public const int MaxMarksPerCharacter = 3;

    /// <summary>The name every player has until they choose one.</summary>
    public const string Default = "Player";

    // Hangul fillers and the blank Braille pattern: letters a name made of would look empty.
    private static readonly int[] Blanks = [0x115F, 0x1160, 0x2800, 0x3164, 0xFFA0];

    /// <summary>True when the server takes <paramref name="name"/> (it trims it first).</summary>
    public static bool IsAcceptable(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var trimmed = name.Trim();
        return trimmed.Length > 0 && Fits(trimmed) && trimmed.EnumerateRunes().Any(r => !IsMark(r) && !Rune.IsWhiteSpace(r));
    }

    /// <summary>True while <paramref name="text"/>, being typed, can still become a name the server takes: every character allowed, none too many.</summary>
    public static bool CanBeTyped(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Fits(text);
    }

    /// <summary>A name the server takes, made from <paramref name="name"/>: refused characters dropped, trimmed, cut to the longest allowed; <see cref="Default"/> when nothing fit is left.</summary>
    public static string Clean(string? name)
    {
        var kept = new StringBuilder();
        var marks = 0;
        foreach (var rune in (name ?? "").EnumerateRunes())
        {
            marks = IsMark(rune) ? marks + 1 : 0;
            if (IsAllowed(rune) && marks <= MaxMarksPerCharacter)
            {
                kept.Append(rune.ToString());
            }
        }

        var clean = string.Concat(kept.ToString().Trim().EnumerateRunes().Take(MaxLength).Select(r => r.ToString())).TrimEnd();
        return IsAcceptable(clean) ? clean : Default;
    }

    private static bool Fits(string text)
    {
        var count = 0;
        var marks = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            marks = IsMark(rune) ? marks + 1 : 0;
            if (++count > MaxLength || marks > MaxMarksPerCharacter || !IsAllowed(rune))
            {
                return false;
            }
        }

        return IsWellFormed(text);
    }

    // A lone surrogate is not text at all: the server refuses the whole body that carries one.
    private static bool IsWellFormed(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
            }
            else if (char.IsSurrogate(text[i]))
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsAllowed(Rune rune)
    {
        var category = Rune.GetUnicodeCategory(rune);
        return category is not (UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.PrivateUse)
            && !Blanks.Contains(rune.Value)
            && !IsNoncharacter(rune.Value);
    }

    private static bool IsMark(Rune rune) => Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;

    private static bool IsNoncharacter(int codePoint) => codePoint is >= 0xFDD0 and <= 0xFDEF || (codePoint & 0xFFFE) == 0xFFFE;
}
