namespace Swish.Platform.Audio.Synthesis;

/// <summary>Notes placed on a timeline of fixed length, with the room and echo they play into; becomes a clip.</summary>
/// <remarks>
/// Times are in seconds from the start. A looping sequence also sounds, at its start, the tails of the notes
/// that ring past its end, so it joins itself without a click or a gap.
/// </remarks>
public sealed class Sequence
{
    private readonly List<ScheduledNote> notes = [];

    /// <summary>Makes an empty sequence <paramref name="seconds"/> long.</summary>
    public Sequence(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        Frames = (long)Math.Round((double)seconds * AudioMixer.SampleRate);
    }

    /// <summary>Length in sample frames.</summary>
    public long Frames { get; }

    /// <summary>Size of the room reverb, 0 (small) to 1 (a hall); 0.5 by default.</summary>
    public float RoomSize { get; set; } = 0.5f;

    /// <summary>Seconds between an echo's repeats; 0.375 by default.</summary>
    public float EchoDelay { get; set; } = 0.375f;

    /// <summary>Share of each echo fed back into the next, 0 to 0.9; 0.35 by default.</summary>
    public float EchoFeedback { get; set; } = 0.35f;

    /// <summary>Loudness of the whole sequence; 1 by default.</summary>
    public float Gain { get; set; } = 1f;

    /// <summary>Whether the sequence is meant to repeat: its end wraps into its start.</summary>
    public bool Loops { get; set; }

    /// <summary>Places a note of <paramref name="frequency"/> Hz at <paramref name="start"/>, held for <paramref name="held"/> seconds.</summary>
    /// <remarks>The note keeps sounding for its instrument's release after it is let go.</remarks>
    public void Add(Instrument instrument, float start, float held, float frequency, float velocity = 1f)
    {
        ArgumentNullException.ThrowIfNull(instrument);
        ArgumentOutOfRangeException.ThrowIfNegative(start);
        ArgumentOutOfRangeException.ThrowIfNegative(held);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        var startFrame = ToFrames(start);
        var heldFrames = Math.Max(1, ToFrames(held));
        var endFrame = startFrame + heldFrames + ToFrames(instrument.Amp.Release) + 1;
        notes.Add(new ScheduledNote(instrument, startFrame, heldFrames, endFrame, frequency, velocity));
    }

    /// <summary>Places a note by its MIDI number (60 is middle C).</summary>
    public void AddNote(Instrument instrument, float start, float held, int note, float velocity = 1f) =>
        Add(instrument, start, held, Pitch.Hz(note), velocity);

    /// <summary>A stereo clip that synthesises the sequence while it plays; nothing is rendered up front.</summary>
    public AudioClip ToStreamingClip(string name)
    {
        var timeline = Timeline();
        var settings = Settings();
        return AudioClip.FromGenerator(name, AudioMixer.Channels, Frames, () => new SequencePlayer(timeline, settings));
    }

    /// <summary>A stereo clip of the whole sequence rendered now into memory; for short sounds.</summary>
    public AudioClip Render(string name)
    {
        var samples = new float[Frames * AudioMixer.Channels];
        var player = new SequencePlayer(Timeline(), Settings());
        player.Seek(0);
        player.Read(samples);
        return AudioClip.FromSamples(name, samples, AudioMixer.Channels);
    }

    private static long ToFrames(float seconds) => (long)Math.Round((double)seconds * AudioMixer.SampleRate);

    private EffectSettings Settings() => new(RoomSize, EchoDelay, Math.Clamp(EchoFeedback, 0f, 0.9f), Gain);

    private ScheduledNote[] Timeline()
    {
        var timeline = new List<ScheduledNote>(notes);
        if (Loops)
        {
            foreach (var note in notes)
            {
                if (note.EndFrame > Frames)
                {
                    timeline.Add(note with { StartFrame = note.StartFrame - Frames, EndFrame = note.EndFrame - Frames });
                }
            }
        }

        timeline.Sort((a, b) => a.StartFrame.CompareTo(b.StartFrame));
        return [.. timeline];
    }
}
