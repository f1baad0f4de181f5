using System.Text.Json;
using System.Text.Json.Nodes;
using Swish.Platform.Diagnostics;
using Swish.Platform.Storage;

namespace Swish.Platform.Services.Server;

/// <summary>Entries waiting for the server, oldest first, kept as one JSON array under one key of the store.</summary>
/// <remarks>
/// Every change rewrites the key in one write, so a kill never leaves half an entry. The queue is bounded: past
/// <see cref="Capacity"/> the oldest entry goes, with a log line. A stored text that is not an array is kept under
/// the key followed by ".broken" and the queue starts empty.
/// </remarks>
internal sealed class PendingQueue
{
    private readonly KeyValueStore store;
    private readonly Log log;
    private readonly string key;
    private readonly JsonArray entries;

    public PendingQueue(KeyValueStore store, Log log, string key, int capacity)
    {
        this.store = store;
        this.log = log;
        this.key = key;
        Capacity = capacity;
        entries = Load();
    }

    /// <summary>The most entries kept.</summary>
    public int Capacity { get; }

    public int Count => entries.Count;

    /// <summary>How many entries have been dropped from the front to keep within <see cref="Capacity"/>.</summary>
    public long Dropped { get; private set; }

    /// <summary>The first <paramref name="count"/> entries (fewer when there are fewer), as copies.</summary>
    public IReadOnlyList<JsonObject> Peek(int count) =>
        entries.Take(count).Select(e => (JsonObject)e!.DeepClone()).ToArray();

    public void Add(JsonObject entry)
    {
        entries.Add((JsonNode)entry);
        if (entries.Count > Capacity)
        {
            log.Write($"More than {Capacity} entries wait for the server under {key}; the oldest is dropped");
            entries.RemoveAt(0);
            Dropped++;
        }

        Save();
    }

    /// <summary>Removes the first <paramref name="count"/> entries.</summary>
    public void RemoveFirst(int count)
    {
        for (var i = 0; i < count && entries.Count > 0; i++)
        {
            entries.RemoveAt(0);
        }

        Save();
    }

    /// <summary>Removes the entries whose member <paramref name="member"/> is the text <paramref name="value"/>.</summary>
    public void RemoveWhere(string member, string value)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i] is JsonObject entry && entry[member]?.GetValueKind() == JsonValueKind.String && (string)entry[member]! == value)
            {
                entries.RemoveAt(i);
            }
        }

        Save();
    }

    private void Save() => store.SetString(key, entries.ToJsonString());

    private JsonArray Load()
    {
        var text = store.GetString(key);
        if (text.Length == 0)
        {
            return [];
        }

        try
        {
            if (JsonNode.Parse(text) is JsonArray array && array.All(e => e is JsonObject))
            {
                return array;
            }
        }
        catch (JsonException)
        {
        }

        log.Write($"Stored key {key} is not a list of waiting entries; kept it as {key}.broken and started an empty one");
        store.SetString(key + ".broken", text);
        return [];
    }
}
