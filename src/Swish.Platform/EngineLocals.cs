using System.Collections.Concurrent;

namespace Swish.Platform;

/// <summary>Values a game keeps per engine that are not components (its text tables, the scale its art is painted at): one of each type.</summary>
/// <remarks>Made on first use. Painting on spare cores reads them too, so they may be asked for on several threads.</remarks>
public sealed class EngineLocals
{
    private readonly ConcurrentDictionary<Type, object> values = new();

    /// <summary>This engine's <typeparamref name="T"/>, made on first use.</summary>
    public T Get<T>()
        where T : class, new() => (T)values.GetOrAdd(typeof(T), static _ => new T());

    /// <summary>The <typeparamref name="T"/> of the current engine (<see cref="Engine.Current"/>), or null when no engine is current.</summary>
    public static T? OfCurrent<T>()
        where T : class, new() => Engine.Current?.Locals.Get<T>();
}
