namespace Swish.Platform.Audio.Synthesis;

/// <summary>A small room: four damped comb filters and two all-pass filters per side, after Schroeder and Moorer.</summary>
/// <remarks>
/// The right side's lines are a little longer than the left's, which widens the room. Each line runs over a
/// whole block at a time with its state in locals: sample by sample across eight lines was several times slower.
/// </remarks>
internal sealed class Reverb
{
    private const int Spread = 23;
    private const float InputGain = 0.03f;
    private const float Damping = 0.35f;
    private const int MaxBlock = 4096;

    private static readonly int[] CombLengths = [1116, 1277, 1422, 1557];
    private static readonly int[] AllPassLengths = [556, 341];

    private readonly DelayLine[] combs;
    private readonly DelayLine[] allPasses;
    private readonly float[] input = new float[MaxBlock];
    private readonly float[] left = new float[MaxBlock];
    private readonly float[] right = new float[MaxBlock];
    private readonly float feedback;

    public Reverb(float roomSize)
    {
        feedback = 0.7f + (0.27f * Math.Clamp(roomSize, 0f, 1f));
        combs = [.. CombLengths.Select(n => new DelayLine(n)), .. CombLengths.Select(n => new DelayLine(n + Spread))];
        allPasses = [.. AllPassLengths.Select(n => new DelayLine(n)), .. AllPassLengths.Select(n => new DelayLine(n + Spread))];
    }

    public void Clear()
    {
        foreach (var line in combs)
        {
            line.Clear();
        }

        foreach (var line in allPasses)
        {
            line.Clear();
        }
    }

    /// <summary>Adds the room's answer to the mono <paramref name="send"/> into the stereo <paramref name="output"/>.</summary>
    public void Process(ReadOnlySpan<float> send, Span<float> output)
    {
        for (var start = 0; start < send.Length; start += MaxBlock)
        {
            var count = Math.Min(MaxBlock, send.Length - start);
            ProcessBlock(send.Slice(start, count), output.Slice(2 * start, 2 * count));
        }
    }

    private void ProcessBlock(ReadOnlySpan<float> send, Span<float> output)
    {
        var count = send.Length;
        var dry = input.AsSpan(0, count);
        var l = left.AsSpan(0, count);
        var r = right.AsSpan(0, count);
        for (var i = 0; i < count; i++)
        {
            dry[i] = send[i] * InputGain;
        }

        l.Clear();
        r.Clear();
        var half = combs.Length / 2;
        for (var c = 0; c < half; c++)
        {
            combs[c].Comb(dry, l, feedback, Damping);
            combs[c + half].Comb(dry, r, feedback, Damping);
        }

        var passes = allPasses.Length / 2;
        for (var a = 0; a < passes; a++)
        {
            allPasses[a].AllPass(l);
            allPasses[a + passes].AllPass(r);
        }

        for (var i = 0; i < count; i++)
        {
            output[2 * i] += l[i];
            output[(2 * i) + 1] += r[i];
        }
    }
}
