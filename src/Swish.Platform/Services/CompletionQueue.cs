using System.Collections.Concurrent;

namespace Swish.Platform.Services;

/// <summary>Hands the results of background work back to the main thread, in the order they were posted.</summary>
/// <remarks>Any thread may post; the engine runs what was posted in its completions phase, once per frame.</remarks>
public sealed class CompletionQueue
{
    private readonly ConcurrentQueue<Action> posted = new();

    /// <summary>Callbacks waiting for the next completions phase.</summary>
    public int Count => posted.Count;

    /// <summary>Runs <paramref name="callback"/> on the main thread in the next completions phase.</summary>
    public void Post(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        posted.Enqueue(callback);
    }

    /// <summary>Runs what had been posted when the call began; callbacks posted meanwhile wait for the next frame.</summary>
    internal void Run()
    {
        for (var remaining = posted.Count; remaining > 0 && posted.TryDequeue(out var callback); remaining--)
        {
            callback();
        }
    }
}
