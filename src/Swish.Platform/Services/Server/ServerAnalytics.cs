using System.Text.Json.Nodes;

namespace Swish.Platform.Services.Server;

/// <summary>An analytics or attribution service that writes each event to its local log and also sends it to the Swish server.</summary>
/// <remarks>The server's copy carries the service's name, the app id and the event's parameters as its data.</remarks>
public sealed class ServerAnalytics(IAnalytics local, string service, ServerUplink uplink) : IAnalytics
{
    private string applicationId = "";

    /// <inheritdoc/>
    public void Start(string applicationId)
    {
        ArgumentNullException.ThrowIfNull(applicationId);
        this.applicationId = applicationId;
        local.Start(applicationId);
        Upload("start", null);
    }

    /// <inheritdoc/>
    public void CheckReady(Action<bool> completed) => local.CheckReady(completed);

    /// <inheritdoc/>
    public void LogEvent(string name, IReadOnlyDictionary<string, string>? parameters = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        local.LogEvent(name, parameters);
        Upload(name, parameters);
    }

    private void Upload(string name, IReadOnlyDictionary<string, string>? parameters)
    {
        var data = new JsonObject { ["service"] = service, ["app"] = applicationId };
        if (parameters is { Count: > 0 })
        {
            var values = new JsonObject();
            foreach (var (key, value) in parameters)
            {
                values[key] = value;
            }

            data["parameters"] = values;
        }

        uplink.QueueEvent(name, DateTime.UtcNow, data);
    }
}
