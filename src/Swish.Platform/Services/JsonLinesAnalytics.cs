using System.Text;
using System.Text.Json;
using Swish.Platform.Diagnostics;

namespace Swish.Platform.Services;

/// <summary>Appends each event as one JSON object per line to a file in the data folder.</summary>
/// <remarks>
/// A line holds "time" (UTC, ISO 8601), "service" (which service was told), "app", "event" and, when there are
/// any, "parameters". A file that cannot be written is reported once and the events are dropped; the game
/// plays on without them. Like the log, the file is rotated once it reaches <see cref="MaxFileBytes"/>: it is
/// renamed with a ".1" suffix (replacing the previous one) and a new file starts.
/// </remarks>
public sealed class JsonLinesAnalytics(string path, string service, CompletionQueue completions, Log log) : IAnalytics
{
    /// <summary>The events file's name inside the data folder.</summary>
    public const string DefaultFileName = "analytics.jsonl";

    private static readonly object FileGate = new();
    private string applicationId = "";
    private bool failureReported;

    /// <summary>Size in bytes past which the file is rotated; <see cref="Log.DefaultMaxFileBytes"/> by default.</summary>
    public long MaxFileBytes { get; init; } = Log.DefaultMaxFileBytes;

    /// <inheritdoc/>
    public void Start(string applicationId)
    {
        ArgumentNullException.ThrowIfNull(applicationId);
        this.applicationId = applicationId;
        LogEvent("start");
    }

    /// <inheritdoc/>
    public void CheckReady(Action<bool> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        var ready = Append("");
        completions.Post(() => completed(ready));
    }

    /// <inheritdoc/>
    public void LogEvent(string name, IReadOnlyDictionary<string, string>? parameters = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        Append(Format(name, parameters) + "\n");
    }

    private bool Append(string text)
    {
        try
        {
            // Analytics and attribution share the file.
            lock (FileGate)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                if (text.Length > 0 && new FileInfo(path) is { Exists: true } file && file.Length >= MaxFileBytes)
                {
                    File.Move(path, path + ".1", overwrite: true);
                }

                File.AppendAllText(path, text, Encoding.UTF8);
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failureReported)
            {
                failureReported = true;
                log.Write($"Cannot write the analytics file {path}: {e.Message}");
            }

            return false;
        }
    }

    private string Format(string name, IReadOnlyDictionary<string, string>? parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", DateTime.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("service", service);
            json.WriteString("app", applicationId);
            json.WriteString("event", name);
            if (parameters is { Count: > 0 })
            {
                json.WriteStartObject("parameters");
                foreach (var (key, value) in parameters)
                {
                    json.WriteString(key, value);
                }

                json.WriteEndObject();
            }

            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
