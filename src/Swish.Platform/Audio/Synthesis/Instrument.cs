namespace Swish.Platform.Audio.Synthesis;

/// <summary>A synthesiser patch: oscillators, noise, a filter and envelopes, and where the sound is sent.</summary>
/// <remarks>Drums are instruments too: a kick is a sine with a pitch drop, a hat is short filtered noise.</remarks>
public sealed record Instrument
{
    /// <summary>The main oscillator's shape.</summary>
    public Waveform Wave { get; init; } = Waveform.Sine;

    /// <summary>The second oscillator's shape; it sounds only when <see cref="SecondMix"/> is above 0.</summary>
    public Waveform SecondWave { get; init; } = Waveform.Saw;

    /// <summary>Share of the second oscillator, 0 to 1.</summary>
    public float SecondMix { get; init; }

    /// <summary>Pitch offset of the second oscillator in semitones; a few hundredths thicken the sound.</summary>
    public float SecondDetune { get; init; }

    /// <summary>Level of a sine one octave below the note.</summary>
    public float SubMix { get; init; }

    /// <summary>Level of white noise added to the oscillators.</summary>
    public float NoiseMix { get; init; }

    /// <summary>Duty cycle of the square wave, 0.05 to 0.95; 0.5 by default.</summary>
    public float PulseWidth { get; init; } = 0.5f;

    /// <summary>The loudness envelope.</summary>
    public Envelope Amp { get; init; } = new(0.005f, 0.2f, 0.7f, 0.1f);

    /// <summary>Pitch at the note's start as a multiple of its pitch; above 1 falls, below 1 rises.</summary>
    public float PitchStart { get; init; } = 1f;

    /// <summary>Time constant in seconds of the pitch's glide from <see cref="PitchStart"/> to the note.</summary>
    public float PitchTime { get; init; } = 0.05f;

    /// <summary>Depth of vibrato in semitones.</summary>
    public float VibratoDepth { get; init; }

    /// <summary>Vibrato speed in Hz.</summary>
    public float VibratoRate { get; init; } = 5f;

    /// <summary>The filter's kind.</summary>
    public FilterMode Filter { get; init; }

    /// <summary>The filter's resting cutoff in Hz.</summary>
    public float Cutoff { get; init; } = 2000f;

    /// <summary>Resonance (Q) of the filter; 0.7 is flat.</summary>
    public float Resonance { get; init; } = 0.7f;

    /// <summary>Octaves the cutoff starts above its resting value (below when negative) at the note's start.</summary>
    public float FilterSweep { get; init; }

    /// <summary>Time constant in seconds of the cutoff's return to rest.</summary>
    public float FilterTime { get; init; } = 0.2f;

    /// <summary>Overall loudness.</summary>
    public float Gain { get; init; } = 0.5f;

    /// <summary>Place in the stereo field, -1 left to 1 right.</summary>
    public float Pan { get; init; }

    /// <summary>Share sent to the room reverb.</summary>
    public float ReverbSend { get; init; }

    /// <summary>Share sent to the echo.</summary>
    public float EchoSend { get; init; }
}
