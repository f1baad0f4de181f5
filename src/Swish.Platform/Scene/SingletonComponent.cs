namespace Swish.Platform.Scene;

/// <summary>A component its engine keeps one of (see <see cref="ISingleton"/>), found through <see cref="instance"/>.</summary>
/// <typeparam name="T">The component's own type.</typeparam>
public abstract class SingletonComponent<T> : Component, ISingleton
    where T : SingletonComponent<T>
{
    /// <summary>The <typeparamref name="T"/> of the engine whose frame is running (<see cref="Engine.Current"/>), or null.</summary>
    /// <remarks>Lower case, as the game's code has always named its way in to a manager.</remarks>
    public static T? instance => ManagerRegistry.Current<T>();

    /// <inheritdoc cref="ISingleton.FirstStays"/>
    protected virtual bool FirstStays => false;

    bool ISingleton.FirstStays => FirstStays;
}
