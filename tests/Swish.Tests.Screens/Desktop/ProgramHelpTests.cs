/*
 * Starts the built program as a real process and checks its exit code and what it prints. Run does
 * this for both tests, returning the code with the two output streams kept apart. Help is expected
 * on standard output with code 0, and the usage after a wrong flag on standard error with code 2.
 */
using System.Diagnostics;
using System.Xml.Linq;
using Swish.Tests.App;

namespace Swish.Tests.Desktop;

/// <summary>The program itself, started as a player types it: "--help" prints the flags and "--version" the version and succeed; a wrong flag fails with the usage.</summary>
public sealed class ProgramHelpTests
{
    [Theory]
    [InlineData("--help", 0, "--data-dir DIR")]
    [InlineData("--bogus", 2, "usage: swish ")]
    public async Task TheProgramAnswersItsFlags(string flag, int exitCode, string says)
    {
        var (code, output, errors) = await Run(flag);

        Assert.Equal(exitCode, code);
        Assert.Contains(says, exitCode == 0 ? output : errors, StringComparison.Ordinal);
    }

    [Fact]
    public async Task TheVersionIsTheOneTheBuildSets()
    {
        // Single throws unless the build file has exactly one Version element, so the expected
        // value is never ambiguous.
        var set = XDocument.Load(Path.Combine(SourceTree.Root, "Directory.Build.props")).Descendants("Version").Single().Value;

        var (code, output, _) = await Run("--version");

        Assert.Equal(0, code);
        Assert.Equal($"Swish {set}", output.Trim());
    }

    private static async Task<(int ExitCode, string Output, string Errors)> Run(string flag)
    {
        using var program = Process.Start(BuiltProgram.StartInfo(flag))!;
        // Both reads begin before the wait: a program that fills a pipe nobody empties would block
        // and never exit.
        var output = program.StandardOutput.ReadToEndAsync();
        var errors = program.StandardError.ReadToEndAsync();
        Assert.True(program.WaitForExit(TimeSpan.FromSeconds(60)), "the program did not end");
        return (program.ExitCode, await output, await errors);
    }
}
