using Swish.Platform.Numerics;

namespace Swish.Platform.Audio;

/// <summary>The four-term Blackman-Harris window: side lobes 92 dB down, so quiet bins are not drowned by loud ones.</summary>
internal static class BlackmanHarrisWindow
{
    private const double A0 = 0.35875;
    private const double A1 = 0.48829;
    private const double A2 = 0.14128;
    private const double A3 = 0.01168;

    /// <summary>The window's weight at sample <paramref name="index"/> of <paramref name="size"/>; symmetric, 1 at the centre.</summary>
    public static double Value(int index, int size)
    {
        var x = 2.0 * Math.PI * index / (size - 1);
        return A0 - (A1 * StableMathF.Cos(x)) + (A2 * StableMathF.Cos(2 * x)) - (A3 * StableMathF.Cos(3 * x));
    }
}
