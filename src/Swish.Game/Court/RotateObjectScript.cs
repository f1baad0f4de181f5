using System.Numerics;
using Swish.Platform.Numerics;
using Swish.Platform.Scene;

namespace Swish.Game.Court;

/// <summary>Turns its object about its own forward axis at a steady rate.</summary>
public sealed class RotateObjectScript : Component
{
    /// <summary>Degrees per second.</summary>
    public float RotationSpeed { get; set; }

    protected override void Update() =>
        Transform.LocalRotation *= StableMath.FromAxisAngle(Vector3.UnitZ, RotationSpeed * Engine.Time.DeltaTime * LaunchMath.DegToRad);
}
