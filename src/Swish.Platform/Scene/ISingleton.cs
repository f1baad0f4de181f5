namespace Swish.Platform.Scene;

/// <summary>Marks a component its engine keeps one of: registered under its own type as it wakes, forgotten once it is destroyed.</summary>
/// <remarks>The newest one to wake is the one found (<see cref="ManagerRegistry.Get{T}"/>), unless the kind keeps its first.</remarks>
public interface ISingleton
{
    /// <summary>True for a kind whose first live one stays registered: a later one finds itself not registered, and may leave.</summary>
    bool FirstStays => false;
}
