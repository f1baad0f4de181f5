namespace Swish.Platform.Physics;

/// <summary>The surface of a collider: how much it bounces and how much it grips.</summary>
/// <remarks>Shared materials may be changed at any time; the next contact uses the new values.</remarks>
public sealed class PhysicMaterial
{
    internal const float DefaultFriction = 0.6f;

    private float bounciness;
    private float staticFriction = DefaultFriction;
    private float dynamicFriction = DefaultFriction;

    /// <summary>0 keeps nothing of the speed into the surface, 1 bounces back at full speed.</summary>
    public float Bounciness
    {
        get => bounciness;
        set => bounciness = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Grip against starting to slide; 0 is ice.</summary>
    public float StaticFriction
    {
        get => staticFriction;
        set => staticFriction = Math.Max(0f, value);
    }

    /// <summary>Grip while sliding; 0 is ice.</summary>
    public float DynamicFriction
    {
        get => dynamicFriction;
        set => dynamicFriction = Math.Max(0f, value);
    }

    /// <summary>How friction combines with the other surface's.</summary>
    public PhysicMaterialCombine FrictionCombine { get; set; }

    /// <summary>How bounciness combines with the other surface's.</summary>
    public PhysicMaterialCombine BounceCombine { get; set; }

    internal static float Combine(float a, PhysicMaterialCombine modeA, float b, PhysicMaterialCombine modeB) =>
        (PhysicMaterialCombine)Math.Max((int)modeA, (int)modeB) switch
        {
            PhysicMaterialCombine.Minimum => Math.Min(a, b),
            PhysicMaterialCombine.Multiply => a * b,
            PhysicMaterialCombine.Maximum => Math.Max(a, b),
            _ => (a + b) * 0.5f,
        };
}
