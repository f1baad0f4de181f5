/*
 * Builds the game's short audio clips in code from a set of shared instrument recipes. A public
 * method creates its own Sequence, places notes from the recipes on it at chosen start times and
 * pitches, and renders it under the name it was given. Variants are made using "with", which
 * copies a recipe, so the shared fields stay unchanged and the methods can be called in any order.
 * Thud adds to a sequence that its caller owns and renders. SoundLibrary's constructor calls these
 * methods and files the clips by name in a dictionary that throws on a duplicate, so names must
 * differ.
 */
using Swish.Platform.Audio;
using Swish.Platform.Audio.Synthesis;

namespace Swish.Game.Scene.Sound;

/// <summary>The recipes of the game's sound effects: each a few synthesised notes rendered into a short clip.</summary>
/// <remarks>Every sound starts softly (a millisecond or more of attack) and stays below the top octaves, so none of them clicks or shrills.</remarks>
internal static class SoundEffects
{
    // Hard surfaces: a short falling knock with a breath of noise on top.
    private static readonly Instrument Knock = new()
    {
        Wave = Waveform.Sine,
        PitchStart = 2.2f,
        PitchTime = 0.012f,
        Amp = new Envelope(0.001f, 0.05f, 0f, 0.03f),
        Gain = 0.5f,
    };

    /// <summary>
    /// RingHit reuses this recipe with a higher cutoff, so a change here alters both the board
    /// knock and the ring hit.
    /// </summary>
    private static readonly Instrument KnockNoise = new()
    {
        Wave = Waveform.Noise,
        Filter = FilterMode.BandPass,
        Cutoff = 1800f,
        Resonance = 1.2f,
        Amp = new Envelope(0.0005f, 0.015f, 0f, 0.01f),
        Gain = 0.25f,
    };

    // A ball on wood: a deep boom, the ball's own ring and a soft slap.
    private static readonly Instrument Boom = new()
    {
        Wave = Waveform.Sine,
        PitchStart = 2.5f,
        PitchTime = 0.02f,
        Amp = new Envelope(0.001f, 0.09f, 0f, 0.05f),
        Gain = 0.6f,
    };

    /// <summary>
    /// Carries no pitch glide, unlike Boom, so the ring holds steady at the pitch Thud gives it
    /// while the boom falls beneath it.
    /// </summary>
    private static readonly Instrument BallRing = new()
    {
        Wave = Waveform.Sine,
        Amp = new Envelope(0.001f, 0.06f, 0f, 0.04f),
        Gain = 0.14f,
    };

    private static readonly Instrument Slap = new()
    {
        Wave = Waveform.Noise,
        Filter = FilterMode.LowPass,
        Cutoff = 2500f,
        Amp = new Envelope(0.0005f, 0.01f, 0f, 0.01f),
        Gain = 0.3f,
    };

    // Partials of a struck steel bar; the higher ones die first, as in metal.
    private static readonly float[] BarPartials = [1f, 2.76f, 5.40f, 8.93f];
    /// <summary>
    /// Read with the same index as BarPartials, whose length bounds the loop in RingHit. A shorter
    /// array here or in BarLevels would throw there, and extra entries would be ignored. Entry 1,
    /// for example, makes a partial at 620 x 2.76 = 1711.2 with decay 0.22 and level 0.2.
    /// </summary>
    private static readonly float[] BarDecays = [0.35f, 0.22f, 0.12f, 0.06f];
    private static readonly float[] BarLevels = [0.32f, 0.2f, 0.1f, 0.05f];

    /// <summary>
    /// Leaves Amp and Gain unset because RingHit supplies both for each partial; only the wave and
    /// the reverb are common to them.
    /// </summary>
    private static readonly Instrument BarRing = new()
    {
        Wave = Waveform.Sine,
        ReverbSend = 0.3f,
    };

    /// <summary>
    /// The goal sounds differ mainly in how they use this: BoardGoal changes only the gain, while
    /// CleanGoal also replaces the cutoff, sweep and envelope.
    /// </summary>
    private static readonly Instrument Net = new()
    {
        Wave = Waveform.Noise,
        Filter = FilterMode.BandPass,
        Cutoff = 2400f,
        Resonance = 0.9f,
        FilterSweep = 1f,
        FilterTime = 0.1f,
        Amp = new Envelope(0.02f, 0.12f, 0f, 0.1f),
        Gain = 0.45f,
    };

    private static readonly Instrument Chime = new()
    {
        Wave = Waveform.Triangle,
        SecondWave = Waveform.Sine,
        SecondMix = 0.5f,
        SecondDetune = 12f,
        Amp = new Envelope(0.002f, 0.25f, 0f, 0.3f),
        Gain = 0.3f,
        ReverbSend = 0.35f,
    };

    /// <summary>
    /// The third envelope value is above zero here, so the tone holds for the length of its note
    /// instead of dying away at once like the knocks. The note length passed to AddNote therefore
    /// matters.
    /// </summary>
    private static readonly Instrument Beep = new()
    {
        Wave = Waveform.Sine,
        SecondWave = Waveform.Triangle,
        SecondMix = 0.3f,
        Amp = new Envelope(0.005f, 0.08f, 0.6f, 0.08f),
        Gain = 0.45f,
        ReverbSend = 0.2f,
    };

    private static readonly Instrument Tick = new()
    {
        Wave = Waveform.Triangle,
        PitchStart = 1.5f,
        PitchTime = 0.005f,
        Amp = new Envelope(0.001f, 0.015f, 0f, 0.01f),
        Gain = 0.4f,
    };

    /// <summary>
    /// PitchStart is below 1, where Knock, Boom and Tick have it above 1, so the glide runs upwards
    /// instead of down.
    /// </summary>
    private static readonly Instrument Bubble = new()
    {
        Wave = Waveform.Sine,
        PitchStart = 0.5f,
        PitchTime = 0.03f,
        Amp = new Envelope(0.003f, 0.08f, 0f, 0.05f),
        Gain = 0.5f,
        ReverbSend = 0.25f,
    };

    private static readonly Instrument Coin = new()
    {
        Wave = Waveform.Square,
        PulseWidth = 0.25f,
        Filter = FilterMode.LowPass,
        Cutoff = 4000f,
        Amp = new Envelope(0.002f, 0.18f, 0.2f, 0.15f),
        Gain = 0.22f,
        ReverbSend = 0.2f,
    };

    private static readonly Instrument Sigh = new()
    {
        Wave = Waveform.Saw,
        SecondWave = Waveform.Triangle,
        SecondMix = 0.5f,
        SecondDetune = 0.08f,
        Filter = FilterMode.LowPass,
        Cutoff = 1200f,
        Amp = new Envelope(0.01f, 0.3f, 0.5f, 0.35f),
        VibratoDepth = 0.15f,
        Gain = 0.35f,
        ReverbSend = 0.3f,
    };

    /// <summary>
    /// Only the two sine knocks follow the pitch; the noise keeps one colour. At pitch 0.92 they
    /// sit at 165.6 and 82.8, and the lower stays at half the upper whatever the pitch, so variants
    /// keep their character.
    /// </summary>
    public static AudioClip BoardBounce(string name, float pitch)
    {
        var sequence = new Sequence(0.25f);
        sequence.Add(Knock, 0f, 0.03f, 180f * pitch);
        sequence.Add(KnockNoise, 0f, 0.005f, 1f);
        sequence.Add(Knock with { Gain = 0.3f }, 0f, 0.05f, 90f * pitch);
        return sequence.Render(name);
    }

    /// <summary>
    /// One full-strength Thud at time zero, so floor bounces and the falling balls share a timbre,
    /// and tuning Thud changes both.
    /// </summary>
    public static AudioClip FloorBounce(string name, float pitch)
    {
        var sequence = new Sequence(0.35f);
        Thud(sequence, 0f, 1f, pitch);
        return sequence.Render(name);
    }

    public static AudioClip RingHit(string name)
    {
        var sequence = new Sequence(0.9f) { RoomSize = 0.3f };
        for (var i = 0; i < BarPartials.Length; i++)
        {
            var partial = BarRing with { Amp = new Envelope(0.001f, BarDecays[i], 0f, BarDecays[i]), Gain = BarLevels[i] };
            sequence.Add(partial, 0f, 0.02f, 620f * BarPartials[i]);
        }

        // A brief noise burst at the same instant as the partials gives the strike itself; without
        // it only the smooth ringing would be heard.
        sequence.Add(KnockNoise with { Cutoff = 3000f }, 0f, 0.004f, 1f);
        return sequence.Render(name);
    }

    // A swish of its own: the net's long hiss sweeping down, then a bright rising arpeggio that a bank shot never plays.
    public static AudioClip CleanGoal(string name)
    {
        var sequence = new Sequence(1.2f) { RoomSize = 0.6f };
        sequence.Add(Net with { Cutoff = 4200f, FilterSweep = 0.35f, FilterTime = 0.18f, Amp = new Envelope(0.015f, 0.2f, 0f, 0.12f) }, 0f, 0.12f, 1f);
        // The chimes start 0.05 apart, at 0.06, 0.11, 0.16 and 0.21, while the hiss is still
        // sounding. The last is longer and slightly louder, so the run lands on it.
        sequence.AddNote(Chime, 0.06f, 0.05f, 84);
        sequence.AddNote(Chime, 0.11f, 0.05f, 88);
        sequence.AddNote(Chime, 0.16f, 0.05f, 91);
        sequence.AddNote(Chime with { Gain = 0.34f }, 0.21f, 0.25f, 96);
        return sequence.Render(name);
    }

    public static AudioClip BoardGoal(string name)
    {
        var sequence = new Sequence(1f) { RoomSize = 0.6f };
        sequence.Add(Net with { Gain = 0.4f }, 0f, 0.05f, 1f);
        // Two quieter chimes against the clean goal's four, starting on a lower note, keep this
        // the plainer reward.
        sequence.AddNote(Chime with { Gain = 0.25f }, 0.06f, 0.05f, 79);
        sequence.AddNote(Chime with { Gain = 0.25f }, 0.14f, 0.2f, 84);
        return sequence.Render(name);
    }

    /// <summary>
    /// Takes no pitch, so the counts 3, 2 and 1 sound the same and differ only in clip name.
    /// </summary>
    public static AudioClip CountBeep(string name)
    {
        var sequence = new Sequence(0.45f);
        sequence.AddNote(Beep, 0f, 0.12f, 81);
        return sequence.Render(name);
    }

    public static AudioClip CountGo(string name)
    {
        var sequence = new Sequence(0.9f);
        // Three notes start together, so each gain is below Beep's 0.45; they add up to 0.3 + 0.3
        // + 0.15 = 0.75. Note 81 repeats the count's beep, which ties the final signal to it.
        var held = Beep with { Amp = new Envelope(0.005f, 0.2f, 0.6f, 0.25f), Gain = 0.3f };
        sequence.AddNote(held, 0f, 0.35f, 81);
        sequence.AddNote(held, 0f, 0.35f, 88);
        sequence.AddNote(held with { Gain = 0.15f }, 0f, 0.35f, 93);
        return sequence.Render(name);
    }

    public static AudioClip Click(string name)
    {
        var sequence = new Sequence(0.08f);
        sequence.Add(Tick, 0f, 0.01f, 1500f);
        sequence.Add(Tick with { Wave = Waveform.Sine, Gain = 0.3f }, 0f, 0.01f, 750f);
        return sequence.Render(name);
    }

    public static AudioClip PopUp(string name)
    {
        var sequence = new Sequence(0.5f);
        sequence.Add(Bubble, 0f, 0.04f, 700f);
        // The second bubble is 1.5 times the pitch of the first (1050 against 700) and starts
        // after the first note's 0.04 has passed.
        sequence.Add(Bubble, 0.06f, 0.05f, 1050f);
        return sequence.Render(name);
    }

    public static AudioClip Coins(string name)
    {
        var sequence = new Sequence(1f);
        sequence.AddNote(Coin, 0f, 0.06f, 83);
        sequence.AddNote(Coin, 0.07f, 0.2f, 88);
        // A fainter second pair starts at 0.16, while the note placed at 0.07 with length 0.2
        // still lasts until 0.27, so the coins overlap rather than play in turn.
        sequence.AddNote(Coin with { Gain = 0.16f }, 0.16f, 0.06f, 88);
        sequence.AddNote(Coin with { Gain = 0.16f }, 0.23f, 0.25f, 95);
        return sequence.Render(name);
    }

    public static AudioClip TimeOver(string name)
    {
        var sequence = new Sequence(1.6f) { RoomSize = 0.6f };
        sequence.AddNote(Sigh, 0f, 0.16f, 67);
        sequence.AddNote(Sigh, 0.2f, 0.16f, 64);
        sequence.AddNote(Sigh, 0.4f, 0.55f, 60);
        // Doubles the last note twelve steps lower and starts with it, so both must keep the same
        // time and length to end as one.
        sequence.AddNote(Sigh with { Gain = 0.2f }, 0.4f, 0.55f, 48);
        return sequence.Render(name);
    }

    public static AudioClip BallFalling(string name)
    {
        // Waits between one ball's landings, shrinking as its bounces die down. They add up to
        // 1.36, so the third ball, first landing at 0.05 + 2 x 0.17 = 0.39, lands last at 1.75,
        // inside the sequence's 2.4. Longer gaps or more balls need a longer sequence.
        float[] gaps = [0.45f, 0.32f, 0.22f, 0.15f, 0.1f, 0.07f, 0.05f];
        float[] pitches = [1f, 1.06f, 0.95f];
        var sequence = new Sequence(2.4f);
        for (var ball = 0; ball < pitches.Length; ball++)
        {
            var time = 0.05f + (ball * 0.17f);
            var velocity = 0.8f;
            Thud(sequence, time, velocity, pitches[ball]);
            foreach (var gap in gaps)
            {
                time += gap;
                // Applied before the thud, so the first rebound is already weaker: 0.8, then
                // 0.576, then about 0.415, down to about 0.08 at the seventh.
                velocity *= 0.72f;
                Thud(sequence, time, velocity, pitches[ball]);
            }
        }

        return sequence.Render(name);
    }

    /// <summary>
    /// Layers three notes at one instant with one velocity, so a weaker bounce keeps its balance.
    /// Pitch moves the boom and the ring together but not the noise slap.
    /// </summary>
    private static void Thud(Sequence sequence, float time, float velocity, float pitch)
    {
        sequence.Add(Boom, time, 0.05f, 70f * pitch, velocity);
        sequence.Add(BallRing, time, 0.03f, 330f * pitch, velocity);
        sequence.Add(Slap, time, 0.005f, 1f, velocity);
    }
}
