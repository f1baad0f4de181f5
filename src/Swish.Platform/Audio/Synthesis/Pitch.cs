using Swish.Platform.Numerics;

namespace Swish.Platform.Audio.Synthesis;

/// <summary>Note numbers and frequencies: MIDI numbering, A4 (69) at 440 Hz, equal temperament.</summary>
public static class Pitch
{
    /// <summary>The frequency in Hz of MIDI note <paramref name="note"/> (60 is middle C).</summary>
    public static float Hz(int note) => 440f * StableMathF.Pow(2f, (note - 69) / 12f);
}
