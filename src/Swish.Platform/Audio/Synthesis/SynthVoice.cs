using Swish.Platform.Numerics;

namespace Swish.Platform.Audio.Synthesis;

/// <summary>One sounding note: its oscillators, noise, filter and envelope, rendered in short control blocks.</summary>
/// <remarks>
/// Pitch glide, vibrato, the filter's cutoff and the envelope's level are worked out once per block of
/// <see cref="ControlFrames"/> frames (under a millisecond) and the level is ramped across it, so the
/// per-sample loop is only oscillators, filter and mixing. That loop is where the music's time goes.
/// </remarks>
internal sealed class SynthVoice
{
    private const float Dt = 1f / AudioMixer.SampleRate;
    private const int ControlFrames = 32;
    private ScheduledNote note;
    private long elapsed;
    private float held;
    private float level;
    private float levelStep;
    private float step;
    private float step2;
    private int controlLeft;
    private float phase1;
    private float phase2;
    private float phaseSub;
    private float vibratoPhase;
    private uint noise;
    private float a1;
    private float a2;
    private float a3;
    private float k;
    private float ic1;
    private float ic2;
    private float panLeft;
    private float panRight;

    public long EndFrame => note.EndFrame;

    private float Time => elapsed * Dt;

    /// <summary>Starts <paramref name="scheduled"/> as if it had already sounded for <paramref name="elapsedFrames"/> frames.</summary>
    public void Start(in ScheduledNote scheduled, long elapsedFrames, uint seed)
    {
        note = scheduled;
        var instrument = note.Instrument;
        elapsed = elapsedFrames;
        held = note.HeldFrames * Dt;
        level = instrument.Amp.Level(Time, held);
        phase1 = 0f;
        phase2 = 0.25f;
        phaseSub = 0f;
        vibratoPhase = 0f;
        noise = seed | 1u;
        ic1 = 0f;
        ic2 = 0f;
        controlLeft = 0;
        var angle = (Math.Clamp(instrument.Pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        panLeft = StableMathF.Cos(angle) * MathF.Sqrt(2f);
        panRight = StableMathF.Sin(angle) * MathF.Sqrt(2f);
    }

    /// <summary>Adds <paramref name="count"/> frames into the dry stereo buffer from frame <paramref name="offset"/> and into the mono sends.</summary>
    /// <remarks>Control blocks run on the note's own clock, so the sound does not depend on how the frames are asked for.</remarks>
    public void Render(Span<float> dry, Span<float> reverb, Span<float> echo, int offset, int count)
    {
        var done = 0;
        while (done < count)
        {
            if (controlLeft == 0)
            {
                UpdateControls();
            }

            var frames = Math.Min(controlLeft, count - done);
            RenderBlock(dry.Slice(2 * (offset + done), 2 * frames), reverb.Slice(offset + done, frames), echo.Slice(offset + done, frames));
            controlLeft -= frames;
            done += frames;
        }
    }

    private static float Wrap(float phase) => phase >= 1f ? phase - 1f : phase;

    // sin(2 pi phase) for phase in [0, 1): folded into a quarter wave and summed as a short odd series,
    // accurate to a few millionths and several times cheaper than MathF.Sin or a table.
    private static float Sine(float phase)
    {
        var t = phase - 0.5f;
        var a = MathF.Abs(t);
        var y = (a > 0.25f ? 0.5f - a : a) * (2f * MathF.PI);
        var y2 = y * y;
        var s = y * (1f + (y2 * (-1f / 6f + (y2 * ((1f / 120f) + (y2 * (-1f / 5040f + (y2 * (1f / 362880f)))))))));
        return t < 0f ? s : -s;
    }

    // A polynomial correction at each jump keeps saw and square from aliasing into whistles at high notes.
    private static float PolyBlep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1f;
        }

        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return (t * t) + t + t + 1f;
        }

        return 0f;
    }

    private void UpdateControls()
    {
        var instrument = note.Instrument;
        var glide = instrument.PitchStart == 1f ? 0f : (instrument.PitchStart - 1f) * StableMathF.Exp(-Time / instrument.PitchTime);
        step = note.Frequency * Dt * (1f + glide);
        if (instrument.VibratoDepth > 0f)
        {
            step *= 1f + (instrument.VibratoDepth * 0.05776f * Sine(vibratoPhase));
            vibratoPhase += instrument.VibratoRate * Dt * ControlFrames;
            vibratoPhase -= MathF.Floor(vibratoPhase);
        }

        step2 = instrument.SecondMix > 0f ? step * StableMathF.Pow(2f, instrument.SecondDetune / 12f) : 0f;
        if (instrument.Filter != FilterMode.None)
        {
            UpdateFilter(instrument);
        }

        levelStep = (instrument.Amp.Level((elapsed + ControlFrames) * Dt, held) - level) / ControlFrames;
        controlLeft = ControlFrames;
    }

    private void RenderBlock(Span<float> output, Span<float> reverbOut, Span<float> echoOut)
    {
        var instrument = note.Instrument;
        var frames = reverbOut.Length;
        var filter = instrument.Filter;
        var step = this.step;
        var step2 = this.step2;
        var level = this.level;
        var levelStep = this.levelStep;
        var gain = instrument.Gain * note.Velocity;
        var left = gain * panLeft;
        var right = gain * panRight;
        var reverbSend = instrument.ReverbSend;
        var echoSend = instrument.EchoSend;
        var wave = instrument.Wave;
        var secondWave = instrument.SecondWave;
        var width = Math.Clamp(instrument.PulseWidth, 0.05f, 0.95f);
        var secondMix = instrument.SecondMix;
        var firstMix = 1f - secondMix;
        var subMix = instrument.SubMix;
        var noiseMix = instrument.NoiseMix;

        // The oscillator and filter state lives in locals for the loop: fields would be loaded and stored every sample.
        var p1 = phase1;
        var p2 = phase2;
        var pSub = phaseSub;
        var seed = noise;
        var s1 = ic1;
        var s2 = ic2;
        var c1 = a1;
        var c2 = a2;
        var c3 = a3;
        var damping = k;
        for (var i = 0; i < frames; i++)
        {
            var sample = Oscillate(wave, p1, step, width, ref seed);
            p1 = Wrap(p1 + step);
            if (secondMix > 0f)
            {
                sample = (firstMix * sample) + (secondMix * Oscillate(secondWave, p2, step2, width, ref seed));
                p2 = Wrap(p2 + step2);
            }

            if (subMix > 0f)
            {
                sample += subMix * Sine(pSub);
                pSub = Wrap(pSub + (step * 0.5f));
            }

            if (noiseMix > 0f)
            {
                sample += noiseMix * NextNoise(ref seed);
            }

            if (filter != FilterMode.None)
            {
                // Zavalishin's trapezoidal state-variable filter.
                var v3 = sample - s2;
                var v1 = (c1 * s1) + (c2 * v3);
                var v2 = s2 + (c2 * s1) + (c3 * v3);
                s1 = (2f * v1) - s1;
                s2 = (2f * v2) - s2;
                sample = filter switch
                {
                    FilterMode.LowPass => v2,
                    FilterMode.HighPass => sample - (damping * v1) - v2,
                    _ => v1,
                };
            }

            sample *= level;
            level += levelStep;
            output[2 * i] += sample * left;
            output[(2 * i) + 1] += sample * right;
            reverbOut[i] += sample * reverbSend;
            echoOut[i] += sample * echoSend;
        }

        phase1 = p1;
        phase2 = p2;
        phaseSub = pSub;
        noise = seed;
        ic1 = s1;
        ic2 = s2;
        this.level = level;
        elapsed += frames;
    }

    private static float Oscillate(Waveform wave, float phase, float step, float width, ref uint seed)
    {
        switch (wave)
        {
            case Waveform.Sine:
                return Sine(phase);
            case Waveform.Triangle:
                return phase < 0.5f ? (4f * phase) - 1f : 3f - (4f * phase);
            case Waveform.Saw:
                return (2f * phase) - 1f - PolyBlep(phase, step);
            case Waveform.Square:
                var square = phase < width ? 1f : -1f;
                var shifted = phase - width;
                return square + PolyBlep(phase, step) - PolyBlep(shifted < 0f ? shifted + 1f : shifted, step);
            default:
                return NextNoise(ref seed);
        }
    }

    private static float NextNoise(ref uint seed)
    {
        seed ^= seed << 13;
        seed ^= seed >> 17;
        seed ^= seed << 5;
        return (seed * (1f / uint.MaxValue * 2f)) - 1f;
    }

    private void UpdateFilter(Instrument instrument)
    {
        // Coefficients of the state-variable filter, which stays stable under fast cutoff sweeps.
        var sweep = instrument.FilterSweep == 0f ? 0f : instrument.FilterSweep * StableMathF.Exp(-Time / instrument.FilterTime);
        var cutoff = Math.Clamp(instrument.Cutoff * StableMathF.Pow(2f, sweep), 20f, AudioMixer.SampleRate * 0.45f);
        var g = StableMathF.Tan(MathF.PI * cutoff / AudioMixer.SampleRate);
        k = 1f / Math.Max(0.05f, instrument.Resonance);
        a1 = 1f / (1f + (g * (g + k)));
        a2 = g * a1;
        a3 = g * a2;
    }
}
