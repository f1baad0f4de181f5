namespace Swish.Tests.App;

public sealed class SeededRunTests
{
    [Theory]
    [InlineData("timeattack", 7)]
    [InlineData("suddendeath", 3)]
    public void TheSameSeedPlaysTheSameGameInThisProcessAndInOthers(string mode, int seed)
    {
        var here = SeededRun.Fingerprint(mode, seed);

        Assert.Equal(here, SeededRun.Fingerprint(mode, seed));
        Assert.Equal(here, SeededRun.InChild(mode, seed));
        Assert.Equal(here, SeededRun.InChild(mode, seed));
    }

    [Fact]
    public void AnotherSeedPlaysAnotherGame() =>
        Assert.NotEqual(SeededRun.Fingerprint("timeattack", 7), SeededRun.Fingerprint("timeattack", 8));
}
