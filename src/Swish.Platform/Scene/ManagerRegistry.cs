namespace Swish.Platform.Scene;

/// <summary>The components an engine keeps one of per kind, for the game to find by their type: its managers.</summary>
/// <remarks>
/// Each engine has its own, so two games in one process never find each other's managers. A component marked
/// <see cref="ISingleton"/> joins as it wakes and leaves after its destruction call; others may register by hand.
/// </remarks>
public sealed class ManagerRegistry
{
    private readonly Dictionary<Type, Component> managers = [];

    /// <summary>The <typeparamref name="T"/> of the current engine (<see cref="Engine.Current"/>), or null.</summary>
    public static T? Current<T>()
        where T : Component => Engine.Current?.Managers.Get<T>();

    /// <summary>The registered <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>()
        where T : Component => managers.TryGetValue(typeof(T), out var manager) ? (T)manager : null;

    /// <summary>Makes <paramref name="manager"/> the one found under its type, in place of any before it.</summary>
    public void Register(Component manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        managers[manager.GetType()] = manager;
    }

    /// <summary>Forgets <paramref name="manager"/> if it is the one found under its type; one registered since stays.</summary>
    public void Forget(Component manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        if (managers.TryGetValue(manager.GetType(), out var registered) && registered == manager)
        {
            managers.Remove(manager.GetType());
        }
    }

    internal void Join(Component component)
    {
        if (component is not ISingleton single)
        {
            return;
        }

        if (!single.FirstStays || !managers.TryGetValue(component.GetType(), out var live) || live.GameObject.IsDestroyed)
        {
            managers[component.GetType()] = component;
        }
    }

    internal void Leave(Component component)
    {
        if (component is ISingleton)
        {
            Forget(component);
        }
    }
}
