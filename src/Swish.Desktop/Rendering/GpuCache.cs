namespace Swish.Desktop.Rendering;

/// <summary>Keeps one GPU copy of each engine resource, re-uploads it when its version changes and frees copies no longer drawn.</summary>
/// <remarks>
/// A changed resource is first offered to <c>refresh</c>, which may write the new contents into the copy it has
/// (a mesh whose vertices move every frame keeps its buffers); only when it cannot is the copy made anew.
/// </remarks>
internal sealed class GpuCache<TSource, THandle>(
    Func<TSource, THandle> upload,
    Action<THandle> unload,
    Func<TSource, int> versionOf,
    Func<TSource, THandle, bool>? refresh = null) : IDisposable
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
            if (entry.Version == version || (refresh is not null && refresh(source, entry.Handle)))
            {
                entry.Version = version;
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

        public int Version { get; set; } = version;

        public long LastUsed { get; set; }
    }
}
