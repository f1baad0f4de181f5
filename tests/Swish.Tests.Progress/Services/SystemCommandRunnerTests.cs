/*
 * Runs real programs through SystemCommandRunner and compares both the success flag and the exact
 * failure text, so it needs a system with true, false, sh and sleep.
 */
using Swish.Platform.Services;

namespace Swish.Tests.Services;

public sealed class SystemCommandRunnerTests
{
    /// <summary>
    /// The sh row compares its standard input with a literal, so it exits with 0 only if the quote,
    /// $(id) and &amp; arrive unexpanded.
    /// </summary>
    [Theory]
    [InlineData("true", new string[0], null, 10, true, "")]
    [InlineData("false", new string[0], null, 10, false, "false exited with code 1")]
    [InlineData("sh", new[] { "-c", "read line; test \"$line\" = 'it'\"'\"'s $(id) & more'" }, "it's $(id) & more\n", 10, true, "")]
    [InlineData("sleep", new[] { "5" }, null, 0.3, false, "sleep did not finish within 0.3 s")]
    [InlineData("swish-no-such-program", new string[0], null, 10, false, "swish-no-such-program is not installed")]
    public void ProgramsRunWithoutAShellAndReportHowTheyEnded(string program, string[] arguments, string? input, double seconds, bool succeeded, string failure)
    {
        var result = new SystemCommandRunner().Run(program, arguments, input, TimeSpan.FromSeconds(seconds));

        Assert.Equal((succeeded, failure), (result.Succeeded, result.Failure));
    }
}
