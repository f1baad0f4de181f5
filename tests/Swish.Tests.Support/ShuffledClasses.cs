using System.Globalization;
using Xunit.Abstractions;

namespace Swish.Tests;

/// <summary>In a shuffled run, orders the test classes of the shared collection by the seed in <see cref="Variable"/>.</summary>
/// <remarks>
/// A test that passes only after (or before) some other class depends on state that class leaves behind; a
/// few seeded runs bring such a test out, and its seed repeats the order. Without a seed the order is xUnit's.
/// </remarks>
public sealed class ShuffledClasses : ITestCollectionOrderer
{
    /// <summary>The environment variable holding the seed of a shuffled run.</summary>
    public const string Variable = "SWISH_TEST_ORDER";

    /// <summary>The seed of this run's order, or null for the usual order.</summary>
    public static int? Seed { get; } =
        int.TryParse(Environment.GetEnvironmentVariable(Variable), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed) ? seed : null;

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections)
    {
        if (Seed is not { } seed)
        {
            return testCollections;
        }

        var random = new Random(seed);
        return testCollections.OrderBy(c => c.DisplayName, StringComparer.Ordinal).Select(c => (Key: random.Next(), Collection: c)).OrderBy(p => p.Key).Select(p => p.Collection).ToList();
    }
}
