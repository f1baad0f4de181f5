namespace Swish.Tests.App;

public sealed class SeededRunTests
{
    [Theory]
    [InlineData("timeattack", 7)]
    [InlineData("suddendeath", 3)]
    public async Task TheSameSeedPlaysTheSameGameInThisProcessAndInOthers(string mode, int seed)
    {
        // The children are processes of their own, so they play beside the two runs in this one.
        Task<string>[] children = [Task.Run(() => SeededRun.InChild(mode, seed)), Task.Run(() => SeededRun.InChild(mode, seed))];
        var here = SeededRun.Fingerprint(mode, seed);

        Assert.Equal(here, SeededRun.Fingerprint(mode, seed));
        Assert.Equal(here, await children[0]);
        Assert.Equal(here, await children[1]);
    }

    [Fact]
    public void AnotherSeedPlaysAnotherGame() =>
        Assert.NotEqual(SeededRun.Fingerprint("timeattack", 7), SeededRun.Fingerprint("timeattack", 8));
}
