namespace Swish.Platform.Audio.Synthesis;

/// <summary>A circular delay line of the room reverb, run as a damped comb or as an all-pass over a whole block.</summary>
internal sealed class DelayLine
{
    private readonly float[] line;
    private int at;
    private float store;

    public DelayLine(int length) => line = new float[length];

    public void Clear()
    {
        Array.Clear(line);
        store = 0f;
    }

    /// <summary>Adds the comb's output for <paramref name="input"/> into <paramref name="output"/>.</summary>
    public void Comb(ReadOnlySpan<float> input, Span<float> output, float feedback, float damping)
    {
        var buffer = line;
        var position = at;
        var memory = store;
        for (var i = 0; i < input.Length; i++)
        {
            var delayed = buffer[position];
            memory = (delayed * (1f - damping)) + (memory * damping);
            buffer[position] = input[i] + (memory * feedback);
            position = position + 1 == buffer.Length ? 0 : position + 1;
            output[i] += delayed;
        }

        at = position;
        store = memory;
    }

    /// <summary>Runs <paramref name="signal"/> through the all-pass in place.</summary>
    public void AllPass(Span<float> signal)
    {
        var buffer = line;
        var position = at;
        for (var i = 0; i < signal.Length; i++)
        {
            var delayed = buffer[position];
            buffer[position] = signal[i] + (delayed * 0.5f);
            position = position + 1 == buffer.Length ? 0 : position + 1;
            signal[i] = delayed - signal[i];
        }

        at = position;
    }
}
