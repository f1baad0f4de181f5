using Swish.Platform.Scene;

namespace Swish.Platform.Physics;

/// <summary>Base of the shapes that take part in physics: solid, or a trigger that only reports overlaps.</summary>
public abstract class Collider : Component
{
    /// <summary>Reports overlaps without any collision response.</summary>
    public bool IsTrigger { get; set; }
}
