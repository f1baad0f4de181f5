using Swish.Game.Economy;
using Swish.Platform.Scene;

namespace Swish.Game.Online;

/// <summary>Starts the two attribution services once enough advertisements were closed, and tells analytics the levels reached.</summary>
/// <remarks>
/// One instance lives for the whole run; a second one removes itself when it is made. On creation it samples,
/// once per installation, whether this player counts for the second service ("Brisonet"): registered when the
/// time gate is at least the seconds of the local time of day.
/// </remarks>
public sealed class AttributionTriggers : SingletonComponent<AttributionTriggers>
{
    /// <summary>The first attribution service's name.</summary>
    public const string Vantrel = "Vantrel";

    /// <summary>The second attribution service's name.</summary>
    public const string Brisonet = "Brisonet";

    private const string FirstTime = "FirstTime";
    private const string Registered = "Registered";
    private const string NotRegistered = "NotRegistered";

    private bool brisonetStarted;

    protected override bool FirstStays => true;

    /// <summary>The live instance in <paramref name="engine"/>'s scene, or null; never one left over from another engine.</summary>
    public static AttributionTriggers? Of(Platform.Engine engine) =>
        engine.Managers.Get<AttributionTriggers>() is { GameObject.IsDestroyed: false } live ? live : null;

    /// <summary>The shared settings record; the scene sets it.</summary>
    public AttributionSettings settings { get; set; } = new();

    /// <summary>The clock of the first-run sampling.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>Called each time an advertisement has been closed, after "AdClose" counted it.</summary>
    public void AttributionStart()
    {
        var store = Engine.Store;
        var closed = store.GetInt(SaveKeys.AdClose);
        if (closed >= settings.VantrelAdCount)
        {
            var vantrel = Engine.Services.Attribution(Vantrel);
            vantrel.Start(settings.VantrelAppId);
            if (closed == settings.VantrelAdCount)
            {
                vantrel.LogEvent("Blueeye");
                Engine.Services.Analytics.LogEvent("Redeye");
            }
        }

        if (closed >= settings.BrisonetAdCount && store.GetString(SaveKeys.Brisonet) == Registered)
        {
            var brisonet = Engine.Services.Attribution(Brisonet);
            brisonet.Start(Engine.Services.Settings.AppIdentifier);
            brisonetStarted = true;
            if (closed == settings.BrisonetAdCount)
            {
                brisonet.LogEvent("GreenEye");
                Engine.Services.Analytics.LogEvent("Blackeye");
            }
        }
    }

    /// <summary>Logs, once per installation, each analytics level trigger that <paramref name="levelNumber"/> reaches, in order.</summary>
    public void LevelReached(int levelNumber)
    {
        var store = Engine.Store;
        var thresholds = settings.AnalyticsLevelThresholds;
        for (var i = 0; i < thresholds.Count; i++)
        {
            var flag = SaveKeys.Indexed(SaveKeys.VantrelSesssionReached, i);

            // The flag reads 1 until its trigger fired.
            if (levelNumber < thresholds[i] || (store.HasKey(flag) && store.GetInt(flag) != 1))
            {
                continue;
            }

            if (i < settings.AnalyticsLevelEvents.Count)
            {
                Engine.Services.Analytics.LogEvent(settings.AnalyticsLevelEvents[i]);
            }

            if (brisonetStarted && i < settings.BrisonetLevelEvents.Count)
            {
                Engine.Services.Attribution(Brisonet).LogEvent(settings.BrisonetLevelEvents[i]);
            }

            store.SetInt(flag, 0);
        }
    }

    protected override void Awake()
    {
        if (Of(Engine) != this)
        {
            Engine.Destroy(GameObject);
            return;
        }

        GameObject.KeepAcrossScenes = true;
        SampleFirstRun();
    }

    private void SampleFirstRun()
    {
        var store = Engine.Store;
        var state = store.HasKey(SaveKeys.Brisonet) ? store.GetString(SaveKeys.Brisonet) : FirstTime;
        if (state != FirstTime)
        {
            return;
        }

        var seconds = Clock.GetLocalNow().Second;
        store.SetString(SaveKeys.Brisonet, settings.TimeGate >= seconds ? Registered : NotRegistered);
    }
}
