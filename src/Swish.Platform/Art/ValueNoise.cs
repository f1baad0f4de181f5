using System.Runtime.CompilerServices;

namespace Swish.Platform.Art;

/// <summary>Smooth random values on a grid of cells, the same for the same seed; wraps at a period so textures tile.</summary>
/// <remarks>Samples lie between 0 and 1; one cell is one unit of the sample coordinates.</remarks>
public sealed class ValueNoise(int seed)
{
    /// <summary>The noise at (<paramref name="x"/>, <paramref name="y"/>), repeating every <paramref name="periodX"/> and <paramref name="periodY"/> cells.</summary>
    /// <remarks>A period of 0 or less never repeats.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Sample(float x, float y, int periodX = 0, int periodY = 0)
    {
        var x0 = Floor(x);
        var y0 = Floor(y);
        var fx = Smooth(x - x0);
        var fy = Smooth(y - y0);

        // Each corner is wrapped once here rather than in every lattice look-up: the remainders were most of a picture's noise.
        var left = Wrap(x0, periodX);
        var right = Next(left, periodX);
        var upper = Wrap(y0, periodY);
        var lower = Next(upper, periodY);
        var top = Lerp(Lattice(left, upper), Lattice(right, upper), fx);
        var bottom = Lerp(Lattice(left, lower), Lattice(right, lower), fx);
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

    // The whole number at or below v; a processor without a rounding instruction calls out for MathF.Floor.
    private static int Floor(float v)
    {
        var whole = (int)v;
        return v < whole ? whole - 1 : whole;
    }

    private static float Smooth(float t) => t * t * (3f - (2f * t));

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    private static int Wrap(int value, int period) => period <= 0 ? value : ((value % period) + period) % period;

    // The corner after a wrapped one, itself wrapped.
    private static int Next(int wrapped, int period) => period > 0 && wrapped + 1 == period ? 0 : wrapped + 1;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float Lattice(int x, int y)
    {
        // An integer hash of the (wrapped) cell corner: cheap, and no table to build per seed.
        unchecked
        {
            var h = (uint)seed;
            h ^= (uint)x * 0x8DA6B343u;
            h ^= (uint)y * 0xD8163841u;
            h = (h ^ (h >> 13)) * 0x5BD1E995u;
            h ^= h >> 15;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }
}
