using Swish.Platform.Physics;

namespace Swish.Game.Scene;

/// <summary>How the court's surfaces bounce and grip; one set per court, shared by its colliders.</summary>
public sealed class CourtSurfaces
{
    /// <summary>Boards give a lively bounce and enough grip that a landing ball starts rolling rather than sliding.</summary>
    public PhysicMaterial Floor { get; } = new() { Bounciness = 0.55f, StaticFriction = 0.7f, DynamicFriction = 0.5f };

    public PhysicMaterial Wall { get; } = new() { Bounciness = 0.45f, StaticFriction = 0.4f, DynamicFriction = 0.3f };

    /// <summary>The wall behind the basket is padded: a ball hitting it high drops near the basket instead of flying back over the whole lane.</summary>
    public PhysicMaterial BackWall { get; } = new() { Bounciness = 0.3f, BounceCombine = PhysicMaterialCombine.Minimum, StaticFriction = 0.4f, DynamicFriction = 0.3f };

    public PhysicMaterial Board { get; } = new() { Bounciness = 0.5f, StaticFriction = 0.3f, DynamicFriction = 0.25f };

    public PhysicMaterial Rim { get; } = new() { Bounciness = 0.25f, BounceCombine = PhysicMaterialCombine.Minimum, StaticFriction = 0.4f, DynamicFriction = 0.3f };

    /// <summary>A pumped-up ball: most of its speed comes back off the boards.</summary>
    public PhysicMaterial Ball { get; } = new() { Bounciness = 0.7f, StaticFriction = 0.8f, DynamicFriction = 0.6f };
}
