namespace Swish.Game.Music;

/// <summary>One bar's harmony: the bass root and the voiced notes above it, as MIDI numbers.</summary>
internal sealed record Chord(int Root, int[] Notes)
{
    /// <summary>Reads "F2 | F3 A3 C4 E4": the root, a bar, then the voicing.</summary>
    public static Chord Parse(string text)
    {
        var parts = text.Split('|');
        var notes = parts[1].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(NoteName.Parse).ToArray();
        return new Chord(NoteName.Parse(parts[0].Trim()), notes);
    }

    /// <summary>Reads one chord per entry.</summary>
    public static Chord[] Progression(params string[] chords) => [.. chords.Select(Parse)];
}
