/*
 * Turns a letter, an optional single accidental and an octave into a number by adding a semitone
 * offset to twelve per octave.
 */
namespace Swish.Game.Music;

/// <summary>Reads note names such as "C4", "F#3" or "Bb2" as MIDI numbers (C4 = 60).</summary>
internal static class NoteName
{
    /// <summary>
    /// Indexed from A, while octaves turn over at C, so A and B hold the highest offsets.
    /// </summary>
    private static readonly int[] Semitones = [9, 11, 0, 2, 4, 5, 7];

    public static int Parse(string name)
    {
        var letter = char.ToUpperInvariant(name[0]);
        if (letter < 'A' || letter > 'G' || name.Length < 2)
        {
            throw new FormatException($"Not a note name: {name}");
        }

        var semitone = Semitones[letter - 'A'];
        var at = 1;
        if (name[at] == '#')
        {
            semitone++;
            at++;
        }
        else if (name[at] == 'b')
        {
            semitone--;
            at++;
        }

        var octave = int.Parse(name.AsSpan(at), System.Globalization.CultureInfo.InvariantCulture);
        // "Bb2" gives 11 - 1 = 10, then (2 + 1) * 12 + 10 = 46; "Cb4" gives -1 and so lands on 59,
        // the B below.
        return ((octave + 1) * 12) + semitone;
    }
}
