namespace Swish.Game.Scene.Art;

/// <summary>Repeatable pseudo-random numbers for a pair of whole numbers (a plank and a purpose, a row and a seat).</summary>
internal static class ArtHash
{
    public static uint Of(int a, int b)
    {
        unchecked
        {
            var h = (uint)((a * 374761393) ^ (b * 668265263));
            h = (h ^ (h >> 13)) * 0x5BD1E995u;
            return h ^ (h >> 15);
        }
    }

    /// <summary>A fraction from 0 to 1.</summary>
    public static float Fraction(int a, int b) => (Of(a, b) & 0xFFFF) / 65535f;
}
