namespace Swish.Desktop.Rendering;

/// <summary>Keeps one GPU copy of each engine resource, re-uploads it when its version changes and frees copies no longer drawn.</summary>
internal sealed class GpuCache<TSource, THandle>(
    Func<TSource, THandle> upload,
    Action<THandle> unload,
    Func<TSource, int> versionOf) : IDisposable
    where TSource : class
{
    // Ten seconds at 50 frames per second: long enough that a screen shown again soon does not upload twice.
    private const long UnusedFramesBeforeRelease = 500;

    private readonly Dictionary<TSource, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<TSource> stale = [];
    private long frame;

    /// <summary>The GPU copy of <paramref name="source"/>, uploaded now if it is new or changed.</summary>
    public THandle Get(TSource source)
    {
        var version = versionOf(source);
        if (entries.TryGetValue(source, out var entry))
        {
            if (entry.Version == version)
            {
                entry.LastUsed = frame;
                return entry.Handle;
            }

            unload(entry.Handle);
        }

        entry = new Entry(upload(source), version) { LastUsed = frame };
        entries[source] = entry;
        return entry.Handle;
    }

    /// <summary>Ends a frame: copies not drawn for a while are freed.</summary>
    public void EndFrame()
    {
        frame++;
        foreach (var (source, entry) in entries)
        {
            if (frame - entry.LastUsed > UnusedFramesBeforeRelease)
            {
                stale.Add(source);
            }
        }

        foreach (var source in stale)
        {
            unload(entries[source].Handle);
            entries.Remove(source);
        }

        stale.Clear();
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            unload(entry.Handle);
        }

        entries.Clear();
    }

    private sealed class Entry(THandle handle, int version)
    {
        public THandle Handle { get; } = handle;

        public int Version { get; } = version;

        public long LastUsed { get; set; }
    }
}
