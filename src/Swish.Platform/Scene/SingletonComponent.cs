namespace Swish.Platform.Scene;

/// <summary>A component its engine keeps one of: registered with the engine as it wakes, forgotten once it is destroyed.</summary>
/// <remarks>
/// The newest one to wake is the one found, unless the kind keeps its first (<see cref="FirstStays"/>). Code finds
/// it through <see cref="instance"/>, which answers for the engine whose frame is running (<see cref="Engine.Current"/>).
/// </remarks>
/// <typeparam name="T">The component's own type.</typeparam>
public abstract class SingletonComponent<T> : Component
    where T : SingletonComponent<T>
{
    /// <summary>The current engine's <typeparamref name="T"/>, or null when it has none (or no engine is current).</summary>
    /// <remarks>Lower case, as the game's code has always named its way in to a manager.</remarks>
    public static T? instance => Engine.Current?.Managers.Get<T>();

    /// <summary>True for a kind whose first live one stays registered: a later one finds itself not registered and may leave.</summary>
    protected virtual bool FirstStays => false;

    internal override void JoinEngine()
    {
        if (!FirstStays || Engine.Managers.Get<T>() is not { GameObject.IsDestroyed: false })
        {
            Engine.Managers.Register((T)this);
        }
    }

    internal override void LeaveEngine() => Engine.Managers.Forget((T)this);
}
