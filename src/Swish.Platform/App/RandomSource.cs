namespace Swish.Platform.App;

/// <summary>Every random draw of the game, from one seedable generator.</summary>
public sealed class RandomSource(int seed)
{
    private Random random = new(seed);

    /// <summary>Starts the sequence again from <paramref name="seed"/>.</summary>
    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>An integer from <paramref name="min"/> to <paramref name="maxExclusive"/> - 1; <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max) => min + ((max - min) * (float)random.NextDouble());

    /// <summary>A float from 0 to 1.</summary>
    public float Value => (float)random.NextDouble();
}
