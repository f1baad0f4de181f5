namespace Swish.Game.Online;

/// <summary>The settings shared by the advertising wrapper, the remote settings fetch and the attribution triggers.</summary>
/// <remarks>
/// The scene fills it; the remote settings fetch then replaces the time gate and the two ad counts in memory for
/// this run. Nothing of it is stored. The first attribution service is Vantrel, the second Brisonet.
/// </remarks>
public sealed class AttributionSettings
{
    /// <summary>Whether advertisements are shown at all.</summary>
    public bool isAdEnabled { get; set; } = true;

    /// <summary>Whether the first attribution service is used.</summary>
    public bool VantrelEnabled { get; set; } = true;

    /// <summary>Whether the second advertising network is used.</summary>
    public bool SecondAdNetworkEnabled { get; set; }

    /// <summary>The application id the first attribution service is started with.</summary>
    public string VantrelAppId { get; set; } = "";

    /// <summary>Closed advertisements needed before the first attribution service starts.</summary>
    public int VantrelAdCount { get; set; }

    /// <summary>Seconds threshold (0 to 59) of the first-run sampling of the second attribution service.</summary>
    public int TimeGate { get; set; }

    /// <summary>Closed advertisements needed before the second attribution service starts.</summary>
    public int BrisonetAdCount { get; set; }

    /// <summary>Session counts the first service is told about; kept for it, no rule reads them.</summary>
    public IReadOnlyList<int> VantrelSessionThresholds { get; set; } = [];

    /// <summary>The event names of <see cref="VantrelSessionThresholds"/>.</summary>
    public IReadOnlyList<string> VantrelSessionEvents { get; set; } = [];

    /// <summary>Levels the first service is told about; kept for it, no rule reads them.</summary>
    public IReadOnlyList<int> VantrelLevelThresholds { get; set; } = [];

    /// <summary>The event names of <see cref="VantrelLevelThresholds"/>.</summary>
    public IReadOnlyList<string> VantrelLevelEvents { get; set; } = [];

    /// <summary>Levels whose first reach is logged to analytics, in order.</summary>
    public IReadOnlyList<int> AnalyticsLevelThresholds { get; set; } = [];

    /// <summary>The analytics event of each of <see cref="AnalyticsLevelThresholds"/>.</summary>
    public IReadOnlyList<string> AnalyticsLevelEvents { get; set; } = [];

    /// <summary>Levels of the second service's events; the events go with the analytics triggers of the same index.</summary>
    public IReadOnlyList<int> BrisonetLevelThresholds { get; set; } = [];

    /// <summary>The second service's event sent alongside analytics trigger i.</summary>
    public IReadOnlyList<string> BrisonetLevelEvents { get; set; } = [];

    /// <summary>Advertising unit ids of the advertising wrapper's networks.</summary>
    public string interstitialAndroidAdID { get; set; } = "";

    /// <inheritdoc cref="interstitialAndroidAdID"/>
    public string rewardedAndroidAdID { get; set; } = "";

    /// <inheritdoc cref="interstitialAndroidAdID"/>
    public string appOpenAndroidAdID { get; set; } = "";
}
