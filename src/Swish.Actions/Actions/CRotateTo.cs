using System.Numerics;
using Swish.Platform.Scene;

namespace Swish.Actions;

/// <summary>Turns an object's world Euler angles to a destination, channel by channel in degrees, without wrapping.</summary>
/// <remarks>350 to 10 degrees therefore turns back through 340 degrees.</remarks>
public class CRotateTo : CTransformAction
{
    /// <summary>The angles the turn started from.</summary>
    public Vector3 _StartRot => new(mvStart.X, mvStart.Y, mvStart.Z);

    /// <summary>The angles the turn ends on.</summary>
    public Vector3 _DestinationRot => new(mvDestination.X, mvDestination.Y, mvDestination.Z);

    /// <summary>Stores the object, the destination angles and the duration in seconds.</summary>
    public void actionWith(GameObject pTargetObject, Vector3 pEndRot, float pDuration) =>
        SetPath(pTargetObject, new Vector4(pEndRot, 0f), pDuration);

    /// <inheritdoc/>
    protected override void AimAlong(Vector4 delta)
    {
        mfMagnitudeDisplacement = 0f;
        mvNormalized = mfDistanceMagnitude <= 0.00001f ? Vector4.Zero : delta / mfDistanceMagnitude;
    }

    /// <inheritdoc/>
    protected override Vector4 ReadValue() => new(_TargetObject!.Transform.EulerAngles, 0f);

    /// <inheritdoc/>
    protected override void WriteValue(Vector4 value) => _TargetObject!.Transform.EulerAngles = new Vector3(value.X, value.Y, value.Z);
}
