namespace Swish.Platform.Art;

/// <summary>Smooth random values on a grid of cells, the same for the same seed; wraps at a period so textures tile.</summary>
/// <remarks>Samples lie between 0 and 1; one cell is one unit of the sample coordinates.</remarks>
public sealed class ValueNoise(int seed)
{
    /// <summary>The noise at (<paramref name="x"/>, <paramref name="y"/>), repeating every <paramref name="periodX"/> and <paramref name="periodY"/> cells.</summary>
    /// <remarks>A period of 0 or less never repeats.</remarks>
    public float Sample(float x, float y, int periodX = 0, int periodY = 0)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = Smooth(x - x0);
        var fy = Smooth(y - y0);
        var top = Lerp(Lattice(x0, y0, periodX, periodY), Lattice(x0 + 1, y0, periodX, periodY), fx);
        var bottom = Lerp(Lattice(x0, y0 + 1, periodX, periodY), Lattice(x0 + 1, y0 + 1, periodX, periodY), fx);
        return Lerp(top, bottom, fy);
    }

    /// <summary>Several octaves of <see cref="Sample"/>, each twice as fine and half as strong, scaled back to 0..1.</summary>
    public float Fractal(float x, float y, int octaves, int periodX = 0, int periodY = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(octaves);
        var sum = 0f;
        var weight = 1f;
        var total = 0f;
        var frequency = 1;
        for (var octave = 0; octave < octaves; octave++)
        {
            sum += Sample(x * frequency, y * frequency, periodX * frequency, periodY * frequency) * weight;
            total += weight;
            weight *= 0.5f;
            frequency *= 2;
        }

        return sum / total;
    }

    private static float Smooth(float t) => t * t * (3f - (2f * t));

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    private static int Wrap(int value, int period) => period <= 0 ? value : ((value % period) + period) % period;

    private float Lattice(int x, int y, int periodX, int periodY)
    {
        // An integer hash of the cell corner: cheap, and no table to build per seed.
        unchecked
        {
            var h = (uint)seed;
            h ^= (uint)Wrap(x, periodX) * 0x8DA6B343u;
            h ^= (uint)Wrap(y, periodY) * 0xD8163841u;
            h = (h ^ (h >> 13)) * 0x5BD1E995u;
            h ^= h >> 15;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }
}
