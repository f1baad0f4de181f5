namespace Swish.Platform.Audio.Synthesis;

/// <summary>One sounding note: its oscillators, noise, filter and envelope state, advanced sample by sample.</summary>
/// <remarks>Exponential curves are stepped by a constant factor per sample, so nothing transcendental runs per sample but the sine.</remarks>
internal sealed class SynthVoice
{
    private const float Dt = 1f / AudioMixer.SampleRate;
    private const int ControlFrames = 32;
    private const int SineSize = 4096;

    // One cycle plus a guard entry so the interpolation never wraps; far cheaper than MathF.Sin per sample.
    private static readonly float[] SineTable = BuildSineTable();

    private ScheduledNote note;
    private float time;
    private float held;
    private float phase1;
    private float phase2;
    private float phaseSub;
    private float vibratoPhase;
    private uint noise;
    private float pitchGlide;
    private float pitchFactor;
    private float filterGlide;
    private float filterFactor;
    private float decayCurve;
    private float decayFactor;
    private float releaseLevel;
    private float releaseStep;
    private int controlCountdown;
    private float a1;
    private float a2;
    private float a3;
    private float k;
    private float ic1;
    private float ic2;
    private float panLeft;
    private float panRight;

    public long EndFrame => note.EndFrame;

    /// <summary>Starts <paramref name="scheduled"/> as if it had already sounded for <paramref name="elapsedFrames"/> frames.</summary>
    public void Start(in ScheduledNote scheduled, long elapsedFrames, uint seed)
    {
        note = scheduled;
        var instrument = note.Instrument;
        time = elapsedFrames * Dt;
        held = note.HeldFrames * Dt;
        phase1 = 0f;
        phase2 = 0.25f;
        phaseSub = 0f;
        vibratoPhase = 0f;
        noise = seed | 1u;
        pitchGlide = (instrument.PitchStart - 1f) * MathF.Exp(-time / instrument.PitchTime);
        pitchFactor = MathF.Exp(-Dt / instrument.PitchTime);
        filterGlide = instrument.FilterSweep * MathF.Exp(-time / instrument.FilterTime);
        filterFactor = MathF.Exp(-Dt / instrument.FilterTime);
        var amp = instrument.Amp;
        decayCurve = amp.Decay <= 0f ? 0f : MathF.Exp(-Math.Max(0f, time - amp.Attack) / amp.Decay);
        decayFactor = amp.Decay <= 0f ? 0f : MathF.Exp(-Dt / amp.Decay);
        releaseLevel = amp.Level(Math.Max(time, held), held);
        releaseStep = amp.Release <= 0f ? 1f : amp.Level(held, held) * Dt / amp.Release;
        ic1 = 0f;
        ic2 = 0f;
        controlCountdown = 0;
        var angle = (Math.Clamp(instrument.Pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        panLeft = MathF.Cos(angle) * MathF.Sqrt(2f);
        panRight = MathF.Sin(angle) * MathF.Sqrt(2f);
    }

    /// <summary>Adds <paramref name="count"/> frames into the dry stereo buffer from frame <paramref name="offset"/> and into the mono sends.</summary>
    /// <remarks>The patch is copied into locals first: this loop is where the music's time goes.</remarks>
    public void Render(Span<float> dry, Span<float> reverb, Span<float> echo, int offset, int count)
    {
        var instrument = note.Instrument;
        var amp = instrument.Amp;
        var gain = instrument.Gain * note.Velocity;
        var left = gain * panLeft;
        var right = gain * panRight;
        var reverbSend = instrument.ReverbSend;
        var echoSend = instrument.EchoSend;
        var baseStep = note.Frequency * Dt;
        var detune = MathF.Pow(2f, instrument.SecondDetune / 12f);
        var vibratoStep = instrument.VibratoRate * Dt;
        var vibratoDepth = instrument.VibratoDepth * 0.05776f;
        var wave = instrument.Wave;
        var secondWave = instrument.SecondWave;
        var width = Math.Clamp(instrument.PulseWidth, 0.05f, 0.95f);
        var secondMix = instrument.SecondMix;
        var firstMix = 1f - secondMix;
        var subMix = instrument.SubMix;
        var noiseMix = instrument.NoiseMix;
        var filter = instrument.Filter;
        var output = dry.Slice(2 * offset, 2 * count);
        var reverbOut = reverb.Slice(offset, count);
        var echoOut = echo.Slice(offset, count);
        for (var i = 0; i < count; i++)
        {
            if (--controlCountdown <= 0)
            {
                UpdateFilter(instrument);
                controlCountdown = ControlFrames;
            }

            var step = baseStep * (1f + pitchGlide);
            if (vibratoDepth > 0f)
            {
                step *= 1f + (vibratoDepth * Sine(vibratoPhase));
                vibratoPhase = Wrap(vibratoPhase + vibratoStep);
            }

            var sample = Oscillate(wave, phase1, step, width);
            phase1 = Wrap(phase1 + step);
            if (secondMix > 0f)
            {
                var step2 = step * detune;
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

            sample *= Amplitude(amp);
            output[2 * i] += sample * left;
            output[(2 * i) + 1] += sample * right;
            reverbOut[i] += sample * reverbSend;
            echoOut[i] += sample * echoSend;
            pitchGlide *= pitchFactor;
            filterGlide *= filterFactor;
            time += Dt;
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

    private float Amplitude(in Envelope amp)
    {
        if (time >= held)
        {
            releaseLevel = Math.Max(0f, releaseLevel - releaseStep);
            return releaseLevel;
        }

        if (time < amp.Attack)
        {
            return time / amp.Attack;
        }

        var level = amp.Sustain + ((1f - amp.Sustain) * decayCurve);
        decayCurve *= decayFactor;
        releaseLevel = level;
        return level;
    }

    private void UpdateFilter(Instrument instrument)
    {
        if (instrument.Filter == FilterMode.None)
        {
            return;
        }

        // Zavalishin's trapezoidal state-variable filter: stable under fast cutoff sweeps.
        var cutoff = Math.Clamp(instrument.Cutoff * MathF.Pow(2f, filterGlide), 20f, AudioMixer.SampleRate * 0.45f);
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
