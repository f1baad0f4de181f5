namespace Swish.Tests.App;

/// <summary>The child processes of <see cref="SeededRunTests"/>, two for each of its cases, all started together as the class begins.</summary>
/// <remarks>They share nothing with this process, so they play while its own runs go on, one case after another.</remarks>
public sealed class SeededChildRuns
{
    private readonly Dictionary<(string Mode, int Seed), Task<string>[]> runs = SeededRunTests.Cases.ToDictionary(
        c => c,
        c => new[] { Task.Run(() => SeededRun.InChild(c.Mode, c.Seed)), Task.Run(() => SeededRun.InChild(c.Mode, c.Seed)) });

    /// <summary>The two fingerprints of <paramref name="mode"/> and <paramref name="seed"/> taken in fresh processes.</summary>
    public Task<string[]> Of(string mode, int seed) => Task.WhenAll(runs[(mode, seed)]);
}
