/*
 * Finds by reflection which contact and trigger methods a component type overrides, and caches the
 * answer per type as combined flags.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Swish.Platform.Scene;

namespace Swish.Platform.Physics;

/// <summary>Which contact calls each kind of component overrides, found once per type.</summary>
internal static class ContactListeners
{
    /// <summary>
    /// Makes the trimmer keep both public and non-public methods of annotated types, since the
    /// lookup by name cannot find a removed override.
    /// </summary>
    private const DynamicallyAccessedMemberTypes Methods = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private static readonly ConcurrentDictionary<Type, ContactCalls> Known = new();

    public static ContactCalls Of([DynamicallyAccessedMembers(Methods)] Type type)
    {
        if (!Known.TryGetValue(type, out var calls))
        {
            // Overriding only OnCollisionEnter and OnTriggerExit gives 1 | 16 = 17; overriding
            // none gives None, which is cached too.
            calls = Overrides(type, nameof(Component.OnCollisionEnter), typeof(Collision), ContactCalls.CollisionEnter)
                | Overrides(type, nameof(Component.OnCollisionStay), typeof(Collision), ContactCalls.CollisionStay)
                | Overrides(type, nameof(Component.OnCollisionExit), typeof(Collision), ContactCalls.CollisionExit)
                | Overrides(type, nameof(Component.OnTriggerEnter), typeof(Collider), ContactCalls.TriggerEnter)
                | Overrides(type, nameof(Component.OnTriggerExit), typeof(Collider), ContactCalls.TriggerExit);
            // Threads that miss together compute equal flags, so it does not matter whose entry
            // stays.
            Known.TryAdd(type, calls);
        }

        return calls;
    }

    private static ContactCalls Overrides([DynamicallyAccessedMembers(Methods)] Type type, string name, Type argument, ContactCalls call)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [argument]);
        // An override inherited from a class between the type and Component counts too, as its
        // declaring type is not Component.
        return method is not null && method.DeclaringType != typeof(Component) ? call : ContactCalls.None;
    }
}
