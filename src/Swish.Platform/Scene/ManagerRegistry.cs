namespace Swish.Platform.Scene;

/// <summary>The components an engine keeps one of per kind, for the game to find by their type: its managers.</summary>
/// <remarks>Each engine has its own, so two games in one process never find each other's managers.</remarks>
public sealed class ManagerRegistry
{
    private readonly Dictionary<Type, Component> managers = [];

    /// <summary>The registered <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>()
        where T : Component => managers.TryGetValue(typeof(T), out var manager) ? (T)manager : null;

    /// <summary>Makes <paramref name="manager"/> the one found as <typeparamref name="T"/>, in place of any before it.</summary>
    public void Register<T>(T manager)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(manager);
        managers[typeof(T)] = manager;
    }

    /// <summary>Forgets <paramref name="manager"/> if it is the one found as <typeparamref name="T"/>; one registered since stays.</summary>
    public void Forget<T>(T manager)
        where T : Component
    {
        if (managers.TryGetValue(typeof(T), out var registered) && registered == manager)
        {
            managers.Remove(typeof(T));
        }
    }
}
