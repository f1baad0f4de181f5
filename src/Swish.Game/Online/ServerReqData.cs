using System.Globalization;
using System.Text.Json.Nodes;
using Swish.Platform.Scene;
using Swish.Platform.Services;

namespace Swish.Game.Online;

/// <summary>Fetches the remote settings document once, in the background, and puts its gate and ad counts into the settings record.</summary>
/// <remarks>
/// The document is a JSON object of integers: "Time" (the time gate), "BrisonetAdCount" and "VantrelAdCount".
/// A member that is 0, absent or not an integer leaves the scene's default; so does any failed fetch. Play never
/// waits for it: the web client answers in a later frame, within its own time and size limits.
/// </remarks>
public sealed class ServerReqData : Component
{
    /// <summary>The address of the document.</summary>
    public string url { get; set; } = "";

    /// <summary>The time gate when the document has none.</summary>
    public int TimeDefault { get; set; }

    /// <summary>The second attribution service's ad count when the document has none.</summary>
    public int BrisonetAdCountDefault { get; set; }

    /// <summary>The first attribution service's ad count when the document has none.</summary>
    public int VantrelAdCountDefault { get; set; }

    /// <summary>A spare count for trying the triggers out; nothing reads it.</summary>
    public int TestCount { get; set; }

    /// <summary>The document as parsed, or null before it arrives or when it was not a JSON object.</summary>
    public JsonObject? serverData { get; private set; }

    /// <summary>The record the fetched values go into.</summary>
    public AttributionSettings? settings { get; set; }

    /// <summary>True once the fetch has finished, whatever its outcome.</summary>
    public bool Done { get; private set; }

    protected override void Start()
    {
        if (url.Length == 0)
        {
            Engine.Log.Write("No remote settings address; using the defaults");
            Apply(null);
            return;
        }

        Engine.Services.Web.GetText(url, Received);
    }

    /// <summary>Takes the answer of the fetch; the fuzz tests hand it documents of every shape.</summary>
    internal void Received(WebResult result)
    {
        if (!result.Succeeded)
        {
            Apply(null);
            return;
        }

        Engine.Log.Write("json" + result.Text);
        serverData = JsonConversion.Decode(result.Text) as JsonObject;
        Apply(serverData);
    }

    private void Apply(JsonObject? document)
    {
        var record = settings ??= new AttributionSettings();
        record.TimeGate = Member(document, "Time", TimeDefault);
        record.BrisonetAdCount = Member(document, "BrisonetAdCount", BrisonetAdCountDefault);
        record.VantrelAdCount = Member(document, "VantrelAdCount", VantrelAdCountDefault);
        Done = true;
        Engine.Log.Write(string.Create(CultureInfo.InvariantCulture, $"Remote settings: Time {record.TimeGate}, BrisonetAdCount {record.BrisonetAdCount}, VantrelAdCount {record.VantrelAdCount}"));
    }

    private static int Member(JsonObject? document, string name, int fallback)
    {
        var value = document?[name] is JsonValue node && node.TryGetValue<int>(out var number) ? number : 0;
        return value != 0 ? value : fallback;
    }
}
