using System.Diagnostics;

namespace Swish.Server.Tests.Loopback;

/// <summary>Debian's chromium, run headless on one page with a fresh profile and no network of its own.</summary>
public static class HeadlessChromium
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    /// <summary>The chromium on PATH; skips the test without one, and fails it in CI, which installs it.</summary>
    public static string Find()
    {
        var found = (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, "chromium"))
            .FirstOrDefault(File.Exists);
        if (found is null)
        {
            if (Environment.GetEnvironmentVariable("CI") == "true")
            {
                throw new InvalidOperationException("CI checks the public page in chromium, but there is none on PATH (.ci/run installs Debian's chromium)");
            }

            Skip.If(true, "no chromium on PATH: install Debian's chromium package to check the public page in a browser");
        }

        return found!;
    }

    /// <summary>Runs chromium on the page with the extra arguments and answers what it printed.</summary>
    public static async Task<string> RunAsync(string chromium, Uri page, params string[] arguments)
    {
        var profile = Directory.CreateTempSubdirectory("swish-chromium-").FullName;
        try
        {
            var start = new ProcessStartInfo(chromium)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            foreach (var argument in Flags(profile).Concat(arguments).Append(page.ToString()))
            {
                start.ArgumentList.Add(argument);
            }

            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            using var timeout = new CancellationTokenSource(Limit);
            try
            {
                await process.WaitForExitAsync(timeout.Token);
            }
            catch (OperationCanceledException)
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"chromium did not finish within {Limit.TotalSeconds} s: {await errors}");
            }

            Assert.True(process.ExitCode == 0, $"chromium exited with {process.ExitCode}: {await errors}");
            return await output;
        }
        finally
        {
            Directory.Delete(profile, recursive: true);
        }
    }

    private static IEnumerable<string> Flags(string profile)
    {
        string[] flags =
        [
            "--headless", "--disable-gpu", "--no-first-run", "--disable-background-networking",
            "--disable-component-update", "--disable-sync", $"--user-data-dir={profile}", "--window-size=1280,1000",
        ];

        // Chromium will not start as root with its sandbox on; players are never root, so only then is it off.
        return Environment.IsPrivilegedProcess ? flags.Append("--no-sandbox") : flags;
    }
}
