/*
 * Starts a windowless engine with each server option and checks the address its services settle
 * on. An accepted address selects the HTTP games service and the server analytics; otherwise both
 * addresses are empty and the local games service is used.
 */
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.Services;
using Swish.Platform.Services.Server;

namespace Swish.Tests.Online;

public sealed class ServerAddressTests
{
    [Theory]
    [InlineData(null, "", "")]
    [InlineData("http://127.0.0.1:5080/", "http://127.0.0.1:5080", "http://127.0.0.1:5080/v1/settings")]
    [InlineData("http://localhost:5080", "http://localhost:5080", "http://localhost:5080/v1/settings")]
    [InlineData("https://swish.example.com/game", "https://swish.example.com/game", "https://swish.example.com/game/v1/settings")]
    [InlineData("http://swish.example.com", "", "")]
    public void TheServerIsUsedOverHttpsOrOnThisMachineOnly(string? option, string used, string remoteSettings)
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false, ServerUrl = option });
        var services = host.Engine.Services;

        // A trailing slash goes before "/v1/settings" is appended, so the first address gets no
        // double slash, while a path such as "/game" stays.
        Assert.Equal((used, remoteSettings), (services.ServerUrl, services.RemoteSettingsUrl));
        Assert.Equal(used.Length > 0, services.GamesService is HttpGamesService);
        Assert.Equal(used.Length > 0, services.Analytics is ServerAnalytics);
        Assert.Equal(used.Length == 0, services.GamesService is LocalGamesService);
        // No option at all is a normal way to play, so a null must not log the refusal.
        Assert.Equal(option is not null && used.Length == 0, host.Engine.Log.Contains("is not https and not on this machine"));
    }
}
