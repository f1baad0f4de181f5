using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Mvc.Testing;
using Microsoft.AspNetCore.TestHost;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Swish.Server.Verification;

namespace Swish.Server.Tests.Support;

/// <summary>The real server in memory, on a test store, a stopped clock and a log the test can read.</summary>
/// <remarks>Replays are judged by a <see cref="ScriptedVerifier"/>, or with <paramref name="playReplays"/> played by the game as the server does.</remarks>
public sealed class SwishFactory(TestStorage storage, Dictionary<string, string?>? settings = null, bool playReplays = false) : WebApplicationFactory<Program>
{
    /// <summary>A Wednesday noon, so a test has half a week either side before the weekly boards turn over.</summary>
    public ManualClock Clock { get; } = new(new DateTimeOffset(2026, 12, 23, 12, 0, 0, TimeSpan.Zero));

    public LogCapture Logs { get; } = new();

    // Most tests are about boards, limits and names, not verification, and post bare scores; the tests of
    // verification ask for replays again in their own settings.
    private static Dictionary<string, string?> BareScores => new() { ["Swish:Verification:RequireReplay"] = "false" };

    /// <summary>The verifier the server plays replays with.</summary>
    internal ScriptedVerifier Verifier { get; } = new();

    protected override void ConfigureWebHost(IWebHostBuilder builder)
    {
        builder.ConfigureAppConfiguration((_, config) => config.AddInMemoryCollection(BareScores).AddInMemoryCollection(storage.Settings).AddInMemoryCollection(settings ?? []));
        builder.ConfigureLogging(logging => logging.SetMinimumLevel(LogLevel.Debug));
        builder.ConfigureTestServices(services =>
        {
            services.AddSingleton<TimeProvider>(Clock);
            services.AddSingleton<ILoggerProvider>(Logs);
            if (!playReplays)
            {
                services.AddSingleton<IReplayVerifier>(Verifier);
            }
        });
    }
}
