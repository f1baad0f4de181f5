/*
 * Checks what CommandLine.Parse makes of argument lists: values, defaults, errors and help. Bad
 * input does not make Parse throw in these cases; it gathers messages in Errors and still returns
 * a result, so the tests look at Errors along with the values. The last test walks the flag table
 * itself, so a flag added there is checked against the help, the usage and the parser without a
 * new case.
 */
using Swish.Game;

namespace Swish.Tests.App;

public sealed class CommandLineTests
{
    [Fact]
    public void ReadsEveryFlag()
    {
        // Some values are meant to come out changed: quality and play mode in lower case, the
        // server without its closing slash, the clicks trimmed and without the empty entry between
        // the two commas.
        var line = CommandLine.Parse(
            ["--size", "1080x1920", "--quality", "Low", "--data-dir", "/tmp/d", "--screenshot", "a.png", "--after", "2.5", "--seed", "7", "--autoplay", "--play", "SuddenDeath", "--export-music", "m", "--ui-sample", "credits", "--server", "http://127.0.0.1:5080/", "--clicks", "LeaderBoardButton, SuddenDeath,,@close"]);

        Assert.Empty(line.Errors);
        Assert.Equal((1080, 1920), (line.Width, line.Height));
        Assert.Equal("low", line.Quality);
        Assert.Equal("/tmp/d", line.DataDirectory);
        Assert.Equal("a.png", line.ScreenshotFile);
        Assert.Equal(2.5f, line.ScreenshotAfter);
        Assert.Equal(7, line.Seed);
        Assert.True(line.Autoplay);
        Assert.Equal("suddendeath", line.PlayMode);
        Assert.Equal("m", line.ExportMusicDirectory);
        Assert.Equal("credits", line.UiSample);
        Assert.Equal("http://127.0.0.1:5080", line.ServerUrl);
        Assert.Equal(["LeaderBoardButton", "SuddenDeath", "@close"], line.Clicks);
    }

    [Fact]
    public void AResizeNamesTheNewSizeAndWhen()
    {
        // The part after @ is the time of the resize; a value without it, or with a negative one,
        // is refused, as the bad values below show.
        var line = CommandLine.Parse(["--size", "1000x500", "--resize", "540x960@10.5"]);

        Assert.Empty(line.Errors);
        Assert.Equal((540, 960, 10.5f), line.Resize);
    }

    [Theory]
    [InlineData("--size", "big")]
    [InlineData("--size", "10x10")]
    [InlineData("--quality", "ultra")]
    [InlineData("--quality", null)]
    [InlineData("--after", "-1")]
    [InlineData("--seed", "x")]
    [InlineData("--play", "golf")]
    [InlineData("--ui-sample", "shop")]
    [InlineData("--screenshot", "shot.jpg")]
    [InlineData("--bogus", null)]
    [InlineData("--data-dir", null)]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "  ")]
    [InlineData("--data-dir", "caf\uFFFD")]
    [InlineData("--export-music", "")]
    [InlineData("--screenshot", "\uFFFD.png")]
    [InlineData("--after", "Infinity")]
    [InlineData("--after", "1e39")]
    [InlineData("--after", "NaN")]
    [InlineData("--after", "90000")]
    [InlineData("--games", "0")]
    [InlineData("--games", "1.5")]
    [InlineData("--headless", null)]
    [InlineData("--seconds", "10")]
    [InlineData("--server", "ftp://example.com")]
    [InlineData("--server", "example.com")]
    [InlineData("--server", "https://example.com/?token=1")]
    [InlineData("--server", null)]
    [InlineData("--resize", "540x960")]
    [InlineData("--resize", "540x960@-2")]
    [InlineData("--resize", "10x10@2")]
    [InlineData("--resize", "540x960@soon")]
    public void BadValuesAreReportedAndDefaultsKept(string flag, string? value)
    {
        // A null value passes the flag alone, which for --data-dir means its value is missing; an
        // empty string is passed on as a real argument.
        var line = CommandLine.Parse(value == null ? [flag] : [flag, value]);

        Assert.Single(line.Errors);
        Assert.Equal((540, 960), (line.Width, line.Height));
    }

    [Fact]
    public void AHeadlessRunTakesGamesOrSeconds()
    {
        // --headless alone is an error, and so is --seconds alone, so the flags are tried
        // together.
        var line = CommandLine.Parse(["--headless", "--autoplay", "--games", "3", "--seconds", "600"]);

        Assert.Empty(line.Errors);
        Assert.True(line.Headless);
        Assert.Equal(3, line.Games);
        Assert.Equal(600f, line.Seconds);
    }

    [Fact]
    public void APathThatIsNotUtf8NeverReachesTheProgram()
    {
        // What .NET hands the program for the bytes "caf\xE9" on a UTF-8 system.
        var arguments = new System.Text.UTF8Encoding(false, false).GetString([0x63, 0x61, 0x66, 0xE9]);

        // The lone byte 0xE9 was decoded to U+FFFD, the replacement character. The parser refuses
        // a path that holds it, since the real bytes can no longer be recovered from the text.
        var line = CommandLine.Parse(["--data-dir", arguments]);

        Assert.Null(line.DataDirectory);
        Assert.Contains("UTF-8", Assert.Single(line.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void HelpIsAskedForWithoutAnError()
    {
        var line = CommandLine.Parse(["--help"]);

        Assert.True(line.HelpAsked);
        Assert.Empty(line.Errors);
    }

    [Fact]
    public void TheHelpAndTheUsageNameEveryFlagTheParserTakes()
    {
        var lines = CommandLine.Help.Split(Environment.NewLine);

        foreach (var flag in CommandLine.Flags)
        {
            Assert.Contains($"[{flag.Shown}]", CommandLine.Usage, StringComparison.Ordinal);
            // The space after Shown keeps a flag from also matching a longer one that starts the
            // same, which would break the single match.
            Assert.Single(lines, l => l.TrimStart().StartsWith(flag.Shown + " ", StringComparison.Ordinal) && l.EndsWith(flag.Help, StringComparison.Ordinal));
            // "x" is no valid value for some flags, --seed among them, so other errors are allowed
            // here; only an unknown flag fails.
            Assert.DoesNotContain(CommandLine.Parse(flag.Value is null ? [flag.Name] : [flag.Name, "x"]).Errors, e => e.StartsWith("unknown flag", StringComparison.Ordinal));
        }
    }
}
