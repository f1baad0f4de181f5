using Swish.Platform.Audio.Synthesis;

namespace Swish.Game.Music;

/// <summary>Writes parts onto a sequence by bar and step at a fixed tempo in 4/4.</summary>
/// <remarks>
/// Drum grids are 16 characters a bar: 'X' accent, 'x' hit, 'o' ghost, '.' rest. Lines and rhythms are
/// tokens of one eighth note each: a note name, '.' for a rest, '-' to hold the note before; in rhythms and
/// bass lines the tokens are 'X' (strike the chord), 'R' (root), 'O' (root an octave up) and 'F' (fifth).
/// </remarks>
internal sealed class Arrangement
{
    private const int Sixteenths = 16;
    private const int Eighths = 8;

    private readonly float beat;

    public Arrangement(float bpm, int bars)
    {
        beat = 60f / bpm;
        Bars = bars;
        Sequence = new Sequence(BarSeconds * bars) { Loops = true };
    }

    public Sequence Sequence { get; }

    public int Bars { get; }

    public float BarSeconds => beat * 4f;

    /// <summary>Delay of every second sixteenth, as a share of a sixteenth; 0 plays straight.</summary>
    public float Swing { get; init; }

    public void Drums(Instrument drum, string grid, int fromBar, int bars, float frequency, float velocity = 1f)
    {
        var steps = Steps(fromBar, bars, Sixteenths);
        for (var step = 0; step < steps; step++)
        {
            var level = grid[step % grid.Length] switch
            {
                'X' => 1f,
                'x' => 0.75f,
                'o' => 0.4f,
                _ => 0f,
            };
            if (level > 0f)
            {
                Sequence.Add(drum, Sixteenth(fromBar, step), beat / 8f, frequency, level * velocity);
            }
        }
    }

    public void Chords(Instrument instrument, Chord[] progression, string rhythm, int fromBar, int bars, float velocity = 1f)
    {
        foreach (var (step, length) in Strikes(rhythm, fromBar, bars))
        {
            var chord = ChordAt(progression, fromBar, step);
            foreach (var note in chord.Notes)
            {
                Sequence.AddNote(instrument, Eighth(fromBar, step), length * beat / 2f * 0.95f, note, velocity);
            }
        }
    }

    public void Bass(Instrument instrument, Chord[] progression, string line, int fromBar, int bars, float velocity = 1f)
    {
        var tokens = Tokens(line);
        foreach (var (step, length) in Strikes(line, fromBar, bars))
        {
            var root = ChordAt(progression, fromBar, step).Root;
            var note = tokens[step % tokens.Length] switch
            {
                "O" => root + 12,
                "F" => root + 7,
                _ => root,
            };
            Sequence.AddNote(instrument, Eighth(fromBar, step), length * beat / 2f * 0.9f, note, velocity);
        }
    }

    public void Melody(Instrument instrument, string line, int fromBar, float velocity = 1f)
    {
        var tokens = Tokens(line);
        foreach (var (step, length) in Strikes(line, fromBar, (tokens.Length + Eighths - 1) / Eighths))
        {
            Sequence.AddNote(instrument, Eighth(fromBar, step), length * beat / 2f * 0.9f, NoteName.Parse(tokens[step]), velocity);
        }
    }

    /// <summary>Plays the chord's notes one per sixteenth in the order given by <paramref name="order"/> (indexes into the voicing, 'u' adds an octave).</summary>
    public void Arpeggio(Instrument instrument, Chord[] progression, string order, int fromBar, int bars, float velocity = 1f)
    {
        var tokens = Tokens(order);
        var steps = Steps(fromBar, bars, Sixteenths);
        for (var step = 0; step < steps; step++)
        {
            var token = tokens[step % tokens.Length];
            var chord = progression[(fromBar + (step / Sixteenths)) % progression.Length];
            var note = chord.Notes[(token[0] - '0') % chord.Notes.Length] + (token.Length > 1 ? 12 : 0);
            Sequence.AddNote(instrument, Sixteenth(fromBar, step), beat / 4f * 0.8f, note, velocity * (step % 4 == 0 ? 1f : 0.8f));
        }
    }

    private static string[] Tokens(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static Chord ChordAt(Chord[] progression, int fromBar, int eighth) =>
        progression[(fromBar + (eighth / Eighths)) % progression.Length];

    // Each struck token with the number of eighths it lasts, counting the holds after it.
    private IEnumerable<(int Step, int Length)> Strikes(string line, int fromBar, int bars)
    {
        var tokens = Tokens(line);
        var steps = Steps(fromBar, bars, Eighths);
        for (var step = 0; step < steps; step++)
        {
            var token = tokens[step % tokens.Length];
            if (token is "." or "-")
            {
                continue;
            }

            var length = 1;
            while (step + length < steps && tokens[(step + length) % tokens.Length] == "-")
            {
                length++;
            }

            yield return (step, length);
        }
    }

    private int Steps(int fromBar, int bars, int perBar) => Math.Min(bars, Bars - fromBar) * perBar;

    private float Eighth(int fromBar, int step) => (fromBar * BarSeconds) + (step * beat / 2f);

    private float Sixteenth(int fromBar, int step) =>
        (fromBar * BarSeconds) + (step * beat / 4f) + (step % 2 == 1 ? Swing * beat / 4f : 0f);
}
