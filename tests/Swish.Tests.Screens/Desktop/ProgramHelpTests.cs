using System.Diagnostics;

namespace Swish.Tests.Desktop;

/// <summary>The program itself, started as a player types it: "--help" prints the flags and succeeds; a wrong flag fails with the usage.</summary>
[Collection(nameof(ProgramHelpTests))]
public sealed class ProgramHelpTests
{
    [Theory]
    [InlineData("--help", 0, "--data-dir DIR")]
    [InlineData("--bogus", 2, "usage: swish ")]
    public async Task TheProgramAnswersItsFlags(string flag, int exitCode, string says)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "swish.dll"));
        start.ArgumentList.Add(flag);
        using var program = Process.Start(start)!;
        var output = program.StandardOutput.ReadToEndAsync();
        var errors = program.StandardError.ReadToEndAsync();
        Assert.True(program.WaitForExit(TimeSpan.FromSeconds(60)), "the program did not end");

        Assert.Equal(exitCode, program.ExitCode);
        Assert.Contains(says, exitCode == 0 ? await output : await errors, StringComparison.Ordinal);
    }
}
