using Microsoft.Extensions.Options;
using Swish.Server.Tests.Support;

namespace Swish.Server.Tests.Configuration;

/// <summary>An operator's mistake in the settings stops the server at start, with the setting named.</summary>
public sealed class ConfigurationTests
{
    [Theory]
    [InlineData("Swish:RemoteSettings:Time", "75", "Time must be 0 to 59")]
    [InlineData("Swish:RemoteSettings:VantrelAdCount", "-1", "ad counts must not be negative")]
    [InlineData("Swish:Boards:0:MaxScore", "0", "needs an Id and a MaxScore")]
    [InlineData("Swish:MaxScoresPerPlayerPerMinute", "0", "must be at least 1")]
    public async Task A_wrong_setting_refuses_to_start(string key, string value, string message)
    {
        await using var storage = TestStorage.Sqlite();
        var settings = new Dictionary<string, string?> { [key] = value };
        if (key.StartsWith("Swish:Boards", StringComparison.Ordinal))
        {
            settings["Swish:Boards:0:Id"] = "swish_time_attack";
        }

        await using var server = new SwishFactory(storage, settings);

        var refused = Assert.Throws<OptionsValidationException>(() => server.CreateClient());
        Assert.Contains(message, refused.Message, StringComparison.Ordinal);
    }
}
