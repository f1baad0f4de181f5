/*
 * Checks the command-line parser from both sides: one call with many good flags together, then
 * single flags with a bad or missing value. Parse does not throw on a mistake; it collects it in
 * Errors and still returns a result with usable defaults.
 */
using Swish.Game;

namespace Swish.Tests.App;

public sealed class CommandLineTests
{
    [Fact]
    public void ReadsEveryFlag()
    {
        var line = CommandLine.Parse(
            ["--size", "1080x1920", "--data-dir", "/tmp/d", "--screenshot", "a.png", "--after", "2.5", "--seed", "7", "--autoplay", "--play", "SuddenDeath", "--export-music", "m", "--ui-sample", "credits"]);

        Assert.Empty(line.Errors);
        Assert.Equal((1080, 1920), (line.Width, line.Height));
        Assert.Equal("/tmp/d", line.DataDirectory);
        Assert.Equal("a.png", line.ScreenshotFile);
        Assert.Equal(2.5f, line.ScreenshotAfter);
        Assert.Equal(7, line.Seed);
        Assert.True(line.Autoplay);
        // Typed as SuddenDeath, the mode comes back in lower case.
        Assert.Equal("suddendeath", line.PlayMode);
        Assert.Equal("m", line.ExportMusicDirectory);
        Assert.Equal("credits", line.UiSample);
    }

    [Theory]
    [InlineData("--size", "big")]
    [InlineData("--size", "10x10")]
    [InlineData("--after", "-1")]
    [InlineData("--seed", "x")]
    [InlineData("--play", "golf")]
    [InlineData("--ui-sample", "shop")]
    [InlineData("--screenshot", "shot.jpg")]
    [InlineData("--bogus", null)]
    [InlineData("--data-dir", null)]
    public void BadValuesAreReportedAndDefaultsKept(string flag, string? value)
    {
        // A null value leaves the flag alone on the line, with nothing after it to read.
        var line = CommandLine.Parse(value == null ? [flag] : [flag, value]);

        // One mistake gives exactly one error; 10x10 is refused although it has the form of a
        // size.
        Assert.Single(line.Errors);
        Assert.Equal((540, 960), (line.Width, line.Height));
    }
}
