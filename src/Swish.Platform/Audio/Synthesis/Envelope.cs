using Swish.Platform.Numerics;

namespace Swish.Platform.Audio.Synthesis;

/// <summary>How a note's loudness moves: a straight rise, a fall towards the sustain level, a straight fade after release.</summary>
/// <param name="Attack">Seconds from silence to full level.</param>
/// <param name="Decay">Time constant in seconds of the fall from full to <paramref name="Sustain"/>.</param>
/// <param name="Sustain">Level from 0 to 1 held while the note is down.</param>
/// <param name="Release">Seconds of the fade to silence once the note is let go.</param>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>The level <paramref name="time"/> seconds after the note started, when it is held for <paramref name="held"/> seconds.</summary>
    public float Level(float time, float held)
    {
        if (time >= held)
        {
            var fade = Release <= 0f ? 0f : 1f - ((time - held) / Release);
            return Held(held) * Math.Max(0f, fade);
        }

        return Held(time);
    }

    private float Held(float time)
    {
        if (time < Attack)
        {
            return time / Attack;
        }

        return Decay <= 0f ? Sustain : Sustain + ((1f - Sustain) * StableMathF.Exp(-(time - Attack) / Decay));
    }
}
