/*
 * Feeds the server one wrong setting per case and checks that starting it fails with a message
 * that explains the setting. Each case is a command-line fragment and a piece of the expected
 * message. The server is built with those arguments on a free loopback port and a temporary data
 * folder, then started.
 */
using Microsoft.Extensions.Options;

namespace Swish.Server.Tests.Configuration;

/// <summary>An operator's mistake in the settings stops the server at start, with the setting named.</summary>
public sealed class ConfigurationTests
{
    [Theory]
    [InlineData("--Swish:RemoteSettings:Time 75", "Time must be 0 to 59")]
    [InlineData("--Swish:RemoteSettings:VantrelAdCount -1", "ad counts must not be negative")]
    [InlineData("--Swish:Boards:0:Id swish_time_attack --Swish:Boards:0:MaxScore 0", "needs an Id and a MaxScore")]
    [InlineData("--Swish:MaxScoresPerPlayerPerMinute 0", "must be at least 1")]
    [InlineData("--Swish:RegistrationsPerClientPerMinute 0", "must be at least 1")]
    [InlineData("--Swish:AnalyticsBatchesPerPlayerPerMinute 0", "must be at least 1")]
    [InlineData("--Swish:StorePoolSize 0", "StorePoolSize must be at least 1")]
    [InlineData("--Swish:AdminToken short", "AdminToken must have at least 32 characters")]
    [InlineData("--Swish:Retention:WeeklyBoardWeeks 0", "last week's and yesterday's boards are always kept")]
    [InlineData("--Swish:ForwardedHeaders:KnownProxies:0 balancer.internal", "holds \"balancer.internal\", which is no IP address")]
    public async Task A_wrong_setting_refuses_to_start(string settings, string message)
    {
        var folder = Directory.CreateTempSubdirectory("swish-server-settings-").FullName;
        try
        {
            // The split at spaces makes each name and value an argument of its own, so the Boards
            // case yields four arguments and no value may hold a space.
            await using var app = ServerApp.Build(["--urls", "http://127.0.0.1:0", "--data-dir", folder, .. settings.Split(' ')]);

            // Only StartAsync is inside the assertion: an exception from Build would fail the
            // test.
            var refused = await Assert.ThrowsAsync<OptionsValidationException>(() => app.StartAsync());
            Assert.Contains(message, refused.Message, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
