/*
 * Reflects over a component type to build a mask of the contact calls it overrides, and caches the
 * mask by type so later lookups skip the reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Swish.Platform.Scene;

namespace Swish.Platform.Physics;

/// <summary>Which contact calls each kind of component overrides, found once per type.</summary>
internal static class ContactListeners
{
    private static readonly ConcurrentDictionary<Type, ContactCalls> Known = new();

    public static ContactCalls Of(Type type) => Known.GetOrAdd(type, static type =>
        Overrides(type, nameof(Component.OnCollisionEnter), typeof(Collision), ContactCalls.CollisionEnter)
        | Overrides(type, nameof(Component.OnCollisionStay), typeof(Collision), ContactCalls.CollisionStay)
        | Overrides(type, nameof(Component.OnCollisionExit), typeof(Collision), ContactCalls.CollisionExit)
        | Overrides(type, nameof(Component.OnTriggerEnter), typeof(Collider), ContactCalls.TriggerEnter)
        | Overrides(type, nameof(Component.OnTriggerExit), typeof(Collider), ContactCalls.TriggerExit));

    private static ContactCalls Overrides(Type type, string name, Type argument, ContactCalls call)
    {
        // The search includes inherited methods, so an override in an intermediate base class
        // counts too. When nothing below Component redefines the call, the method found is
        // declared by Component itself and the result is None.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [argument]);
        return method is not null && method.DeclaringType != typeof(Component) ? call : ContactCalls.None;
    }
}
