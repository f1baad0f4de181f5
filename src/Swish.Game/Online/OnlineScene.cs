using Swish.Game.Economy;
using Swish.Platform;
using Swish.Platform.Services.Server;

namespace Swish.Game.Online;

/// <summary>Puts the remote settings fetch, the attribution triggers and the analytics start-up into a scene, counts closed advertisements and names the player to the server.</summary>
public static class OnlineScene
{
    /// <summary>The time gate until the remote settings say otherwise: about half of all installations sample as registered.</summary>
    public const int TimeGate = 30;

    /// <summary>Closed advertisements before the first attribution service starts, until the remote settings say otherwise.</summary>
    public const int VantrelAdCount = 3;

    /// <summary>Closed advertisements before the second attribution service starts, until the remote settings say otherwise.</summary>
    public const int BrisonetAdCount = 5;

    /// <summary>Adds the objects "ServerReqData", "AttributionTriggers" and "AnalyticsStartup", kept across scenes, sharing one settings record.</summary>
    /// <returns>The settings record.</returns>
    public static AttributionSettings Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var settings = NewSettings();
        engine.Services.PlayerName = () => PlayerNames.Clean(engine.Store.GetString(SaveKeys.InputName));

        if (engine.Services.Videos is not AdvertisingWrapper)
        {
            engine.Services.Videos = new AdvertisingWrapper(engine, engine.Services.Videos);
        }

        engine.Build(() =>
        {
            var fetch = engine.CreateObject("ServerReqData");
            fetch.KeepAcrossScenes = true;
            var request = fetch.AddComponent<ServerReqData>();
            request.url = engine.Services.RemoteSettingsUrl;
            request.TimeDefault = TimeGate;
            request.BrisonetAdCountDefault = BrisonetAdCount;
            request.VantrelAdCountDefault = VantrelAdCount;
            request.settings = settings;
            engine.CreateObject("AttributionTriggers").AddComponent<AttributionTriggers>().settings = settings;
            engine.CreateObject("AnalyticsStartup").AddComponent<AnalyticsStartup>();
        });
        return settings;
    }

    private static AttributionSettings NewSettings() => new()
    {
        VantrelAppId = "swish-desktop",
        TimeGate = TimeGate,
        VantrelAdCount = VantrelAdCount,
        BrisonetAdCount = BrisonetAdCount,
        VantrelSessionThresholds = [5, 20, 50],
        VantrelSessionEvents = ["Session5", "Session20", "Session50"],
        VantrelLevelThresholds = [5, 10, 20],
        VantrelLevelEvents = ["Level5", "Level10", "Level20"],
        AnalyticsLevelThresholds = [5, 10, 20],
        AnalyticsLevelEvents = ["StageReached5", "StageReached10", "StageReached20"],
        BrisonetLevelThresholds = [5, 10, 20],
        BrisonetLevelEvents = ["stage_5", "stage_10", "stage_20"],
    };
}
