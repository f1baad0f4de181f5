/*
 * Checks that the game takes its time gate and ad counts from the server's settings document and
 * keeps the built-in defaults wherever that fails. Boot starts the game on a headless host with a
 * web client of small limits, and the LoopbackServer plays the server. The fetch is a
 * ServerReqData component in the scene: tests step the host until it is done, then read the
 * settings through AttributionTriggers. Further tests cover the menu during a slow fetch and a
 * game without a server address.
 */
using Swish.Game;
using Swish.Game.Online;
using Swish.Game.Screens.Menus;
using Swish.Game.UI;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.Services;

namespace Swish.Tests.Online;

public sealed class RemoteSettingsTests
{
    /// <summary>
    /// The largest answer the web client may take. The "too large" case pads its document with this
    /// many characters, so the rest of the text puts it over the limit.
    /// </summary>
    private const int MaxBytes = 2000;

    /// <summary>
    /// The last three columns are the expected gate and the two counts. Each member falls back by
    /// itself: a Time of 0 keeps the default gate while 7 and 4 still apply, and 2.5 or the string
    /// "9" does not count as an integer. The "too slow" answer takes 3 seconds against the 1 second
    /// that Boot allows.
    /// </summary>
    public static TheoryData<string, LoopbackAnswer, int, int, int> Answers => new()
    {
        { "all three", new LoopbackAnswer(200, "{\"Time\": 12, \"BrisonetAdCount\": 7, \"VantrelAdCount\": 4}"), 12, 7, 4 },
        { "no gate", new LoopbackAnswer(200, "{\"Time\": 0, \"BrisonetAdCount\": 7, \"VantrelAdCount\": 4}"), OnlineScene.TimeGate, 7, 4 },
        { "members missing or not integers", new LoopbackAnswer(200, "{\"Time\": 2.5, \"VantrelAdCount\": \"9\"}"), OnlineScene.TimeGate, OnlineScene.BrisonetAdCount, OnlineScene.VantrelAdCount },
        { "garbage", new LoopbackAnswer(200, "<html>not json"), OnlineScene.TimeGate, OnlineScene.BrisonetAdCount, OnlineScene.VantrelAdCount },
        { "not an object", new LoopbackAnswer(200, "[12, 7, 4]"), OnlineScene.TimeGate, OnlineScene.BrisonetAdCount, OnlineScene.VantrelAdCount },
        { "server error", new LoopbackAnswer(500, "{\"Time\": 12, \"BrisonetAdCount\": 7, \"VantrelAdCount\": 4}"), OnlineScene.TimeGate, OnlineScene.BrisonetAdCount, OnlineScene.VantrelAdCount },
        { "too large", new LoopbackAnswer(200, "{\"Time\": 12, \"BrisonetAdCount\": 7, \"VantrelAdCount\": 4, \"pad\": \"" + new string('x', MaxBytes) + "\"}"), OnlineScene.TimeGate, OnlineScene.BrisonetAdCount, OnlineScene.VantrelAdCount },
        { "too slow", new LoopbackAnswer(200, "{\"Time\": 12, \"BrisonetAdCount\": 7, \"VantrelAdCount\": 4}", TimeSpan.FromSeconds(3)), OnlineScene.TimeGate, OnlineScene.BrisonetAdCount, OnlineScene.VantrelAdCount },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void TheServersDocumentSetsTheGateAndCountsAndAnyFailureKeepsTheDefaults(string name, LoopbackAnswer answer, int gate, int brisonet, int vantrel)
    {
        Assert.NotEmpty(name);
        // Gives the same answer to whatever is asked, so the path is checked separately at the
        // end.
        using var server = new LoopbackServer(_ => answer);
        using var host = Boot(server.Url);
        var fetch = host.Engine.FindComponent<ServerReqData>()!;

        // The web client's time limit is real time: game frames can race through any game-time budget before it.
        Assert.True(ServerWait.Until(host, () => fetch.Done), "the fetch never finished");
        var settings = AttributionTriggers.instance!.settings;
        // Both sides must hold the same object, not equal copies.
        Assert.Same(fetch.settings, settings);
        Assert.Equal((gate, brisonet, vantrel), (settings.TimeGate, settings.BrisonetAdCount, settings.VantrelAdCount));
        // The line reports the values in force, so it is expected after a failed fetch too, with
        // the defaults in it.
        Assert.Contains($"Remote settings: Time {gate}, BrisonetAdCount {brisonet}, VantrelAdCount {vantrel}", host.Engine.Log.Lines);
        // Exactly one request, even in the failing cases: the fetch is not repeated.
        Assert.Single(server.Requests, r => (r.Method, r.Path) == ("GET", "/v1/settings"));
    }

    [Fact]
    public void TheGameIsPlayableWhileTheDocumentIsOnItsWay()
    {
        // An answer far slower than the menu, however loaded the machine is.
        using var server = new LoopbackServer(_ => new LoopbackAnswer(200, "{\"Time\": 12}", TimeSpan.FromSeconds(60)));
        // The limit is longer than the answer's delay; with the usual second the fetch could time
        // out and count as done before the menu settles. Disposing the server cancels the delay,
        // so the test does not sit it out.
        using var host = Boot(server.Url, TimeSpan.FromSeconds(120));
        var fetch = host.Engine.FindComponent<ServerReqData>()!;

        Assert.True(host.StepUntil(() => host.Engine.FindComponent<MainScreenGUIItemsManager>() is { State: eGUI_ITEMS_MANAGER_STATE.Settled }, 10f));
        Assert.False(fetch.Done);
    }

    [Fact]
    public void WithoutAnAddressNothingIsFetchedAndTheDefaultsHold()
    {
        using var host = Boot(null);
        host.Step(2);

        var fetch = host.Engine.FindComponent<ServerReqData>()!;
        // With no address the fetch counts as done straight away, so code that waits for it is not
        // held up.
        Assert.True(fetch.Done);
        Assert.Equal("", fetch.url);
        Assert.Equal(OnlineScene.TimeGate, fetch.settings!.TimeGate);
    }

    /// <summary>
    /// Starts the game against the given address, or none if it is null. The time limit defaults to
    /// one second, and the caller disposes the host.
    /// </summary>
    private static HeadlessHost Boot(string? serverUrl, TimeSpan? timeLimit = null)
    {
        var host = new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = 1, ServerUrl = serverUrl });
        var engine = host.Engine;

        // The program's web client, with limits small enough for a test to reach.
        engine.Services.Web = new HttpWebRequests(engine.Completions, engine.Log, timeLimit ?? TimeSpan.FromSeconds(1), MaxBytes);
        // Must come after the web client is replaced, because booting sets up the settings fetch,
        // which should run under the small limits.
        GameStartup.Boot(engine, CommandLine.Parse(["--seed", "1"]));
        return host;
    }
}
