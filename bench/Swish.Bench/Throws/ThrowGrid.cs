namespace Swish.Bench.Throws;

/// <summary>The cells of the throw map: swipe lengths as shares of the screen height, aim errors in degrees, spawn spots.</summary>
internal static class ThrowGrid
{
    public const float LengthStep = 0.025f;

    public static readonly float[] Lengths = [.. Enumerable.Range(0, 17).Select(i => 0.05f + (i * LengthStep))];

    public static readonly float[] Aims = [-8f, -4f, -2f, 0f, 2f, 4f, 8f];

    public const int Spots = 5;
}
