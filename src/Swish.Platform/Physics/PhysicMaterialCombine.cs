namespace Swish.Platform.Physics;

/// <summary>How the friction or bounciness of two touching surfaces combine; the later value wins when the two differ.</summary>
public enum PhysicMaterialCombine
{
    /// <summary>The mean of the two values.</summary>
    Average,

    /// <summary>The smaller value.</summary>
    Minimum,

    /// <summary>The product of the two values.</summary>
    Multiply,

    /// <summary>The larger value.</summary>
    Maximum,
}
