namespace Swish.Platform.Audio.Synthesis;

/// <summary>A small room: four damped comb filters and two all-pass filters per side, after Schroeder and Moorer.</summary>
/// <remarks>The right side's lines are a little longer than the left's, which widens the room.</remarks>
internal sealed class Reverb
{
    private static readonly int[] CombLengths = [1116, 1277, 1422, 1557];
    private static readonly int[] AllPassLengths = [556, 341];
    private const int Spread = 23;
    private const float InputGain = 0.03f;
    private const float Damping = 0.35f;

    private readonly float[][] combs;
    private readonly float[] combStore;
    private readonly int[] combAt;
    private readonly float[][] allPasses;
    private readonly int[] allPassAt;
    private readonly float feedback;

    public Reverb(float roomSize)
    {
        feedback = 0.7f + (0.27f * Math.Clamp(roomSize, 0f, 1f));
        combs = new float[CombLengths.Length * 2][];
        combStore = new float[combs.Length];
        combAt = new int[combs.Length];
        for (var i = 0; i < combs.Length; i++)
        {
            combs[i] = new float[CombLengths[i % CombLengths.Length] + (i >= CombLengths.Length ? Spread : 0)];
        }

        allPasses = new float[AllPassLengths.Length * 2][];
        allPassAt = new int[allPasses.Length];
        for (var i = 0; i < allPasses.Length; i++)
        {
            allPasses[i] = new float[AllPassLengths[i % AllPassLengths.Length] + (i >= AllPassLengths.Length ? Spread : 0)];
        }
    }

    public void Clear()
    {
        foreach (var line in combs)
        {
            Array.Clear(line);
        }

        foreach (var line in allPasses)
        {
            Array.Clear(line);
        }

        Array.Clear(combStore);
    }

    /// <summary>Adds the room's answer to the mono <paramref name="send"/> into the stereo <paramref name="output"/>.</summary>
    public void Process(ReadOnlySpan<float> send, Span<float> output)
    {
        var half = CombLengths.Length;
        for (var i = 0; i < send.Length; i++)
        {
            var input = send[i] * InputGain;
            var left = 0f;
            var right = 0f;
            for (var c = 0; c < half; c++)
            {
                left += Comb(c, input);
                right += Comb(c + half, input);
            }

            left = AllPass(0, AllPass(1, left));
            right = AllPass(2, AllPass(3, right));
            output[2 * i] += left;
            output[(2 * i) + 1] += right;
        }
    }

    private float Comb(int c, float input)
    {
        var line = combs[c];
        var at = combAt[c];
        var delayed = line[at];
        combStore[c] = (delayed * (1f - Damping)) + (combStore[c] * Damping);
        line[at] = input + (combStore[c] * feedback);
        combAt[c] = at + 1 == line.Length ? 0 : at + 1;
        return delayed;
    }

    private float AllPass(int a, float input)
    {
        var line = allPasses[a];
        var at = allPassAt[a];
        var delayed = line[at];
        line[at] = input + (delayed * 0.5f);
        allPassAt[a] = at + 1 == line.Length ? 0 : at + 1;
        return delayed - input;
    }
}
