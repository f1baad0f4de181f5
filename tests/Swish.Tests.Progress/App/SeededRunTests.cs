/*
 * Checks that a seed decides the whole game, by comparing text traces from SeededRun taken in this
 * process and in fresh child processes. The fixture starts the children from Cases as it is built,
 * and each test case awaits its own pair.
 */
namespace Swish.Tests.App;

public sealed class SeededRunTests(SeededChildRuns children) : IClassFixture<SeededChildRuns>
{
    /// <summary>
    /// Feeds both the theory and the fixture; a pair missing here has no children to look up.
    /// </summary>
    public static readonly (string Mode, int Seed)[] Cases = [("timeattack", 7), ("suddendeath", 3)];

    public static TheoryData<string, int> CaseData
    {
        get
        {
            var data = new TheoryData<string, int>();
            foreach (var (mode, seed) in Cases)
            {
                data.Add(mode, seed);
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(CaseData))]
    public async Task TheSameSeedPlaysTheSameGameInThisProcessAndInOthers(string mode, int seed)
    {
        var here = SeededRun.Fingerprint(mode, seed);

        // A second run here would expose state left behind by the first.
        Assert.Equal(here, SeededRun.Fingerprint(mode, seed));
        Assert.All(await children.Of(mode, seed), child => Assert.Equal(here, child));
    }

    [Fact]
    public void AnotherSeedPlaysAnotherGame() =>
        Assert.NotEqual(SeededRun.Fingerprint("timeattack", 7), SeededRun.Fingerprint("timeattack", 8));
}
