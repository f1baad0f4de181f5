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
    private const int SineSize = 4096;

    // One cycle plus a guard entry so the interpolation never wraps; far cheaper than MathF.Sin per sample.
    private static readonly float[] SineTable = BuildSineTable();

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
        panLeft = MathF.Cos(angle) * MathF.Sqrt(2f);
        panRight = MathF.Sin(angle) * MathF.Sqrt(2f);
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

    private static float Sine(float phase)
    {
        var at = phase * SineSize;
        var index = (int)at;
        var fraction = at - index;
        return SineTable[index] + ((SineTable[index + 1] - SineTable[index]) * fraction);
    }

    private static float[] BuildSineTable()
    {
        var table = new float[SineSize + 1];
        for (var i = 0; i <= SineSize; i++)
        {
            table[i] = MathF.Sin(i * 2f * MathF.PI / SineSize);
        }

        return table;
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
        var glide = instrument.PitchStart == 1f ? 0f : (instrument.PitchStart - 1f) * MathF.Exp(-Time / instrument.PitchTime);
        step = note.Frequency * Dt * (1f + glide);
        if (instrument.VibratoDepth > 0f)
        {
            step *= 1f + (instrument.VibratoDepth * 0.05776f * Sine(vibratoPhase));
            vibratoPhase += instrument.VibratoRate * Dt * ControlFrames;
            vibratoPhase -= MathF.Floor(vibratoPhase);
        }

        step2 = instrument.SecondMix > 0f ? step * MathF.Pow(2f, instrument.SecondDetune / 12f) : 0f;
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
        for (var i = 0; i < frames; i++)
        {
            var sample = Oscillate(wave, phase1, step, width);
            phase1 = Wrap(phase1 + step);
            if (secondMix > 0f)
            {
                sample = (firstMix * sample) + (secondMix * Oscillate(secondWave, phase2, step2, width));
                phase2 = Wrap(phase2 + step2);
            }

            if (subMix > 0f)
            {
                sample += subMix * Sine(phaseSub);
                phaseSub = Wrap(phaseSub + (step * 0.5f));
            }

            if (noiseMix > 0f)
            {
                sample += noiseMix * NextNoise();
            }

            if (filter != FilterMode.None)
            {
                sample = Filter(filter, sample);
            }

            sample *= level;
            level += levelStep;
            output[2 * i] += sample * left;
            output[(2 * i) + 1] += sample * right;
            reverbOut[i] += sample * reverbSend;
            echoOut[i] += sample * echoSend;
        }

        this.level = level;
        elapsed += frames;
    }

    private float Oscillate(Waveform wave, float phase, float step, float width)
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
                return NextNoise();
        }
    }

    private float NextNoise()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return (noise * (1f / uint.MaxValue * 2f)) - 1f;
    }

    private void UpdateFilter(Instrument instrument)
    {
        // Zavalishin's trapezoidal state-variable filter: stable under fast cutoff sweeps.
        var sweep = instrument.FilterSweep == 0f ? 0f : instrument.FilterSweep * MathF.Exp(-Time / instrument.FilterTime);
        var cutoff = Math.Clamp(instrument.Cutoff * MathF.Pow(2f, sweep), 20f, AudioMixer.SampleRate * 0.45f);
        var g = MathF.Tan(MathF.PI * cutoff / AudioMixer.SampleRate);
        k = 1f / Math.Max(0.05f, instrument.Resonance);
        a1 = 1f / (1f + (g * (g + k)));
        a2 = g * a1;
        a3 = g * a2;
    }

    private float Filter(FilterMode mode, float x)
    {
        var v3 = x - ic2;
        var v1 = (a1 * ic1) + (a2 * v3);
        var v2 = ic2 + (a2 * ic1) + (a3 * v3);
        ic1 = (2f * v1) - ic1;
        ic2 = (2f * v2) - ic2;
        return mode switch
        {
            FilterMode.LowPass => v2,
            FilterMode.HighPass => x - (k * v1) - v2,
            _ => v1,
        };
    }
}
