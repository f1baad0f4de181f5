using System.Numerics;
using Swish.Platform.Scene;

namespace Swish.Actions;

/// <summary>Turns an object from given start angles to destination angles; the object's rotation at run is not read.</summary>
public sealed class CRotateFromTo : CRotateTo
{
    private Vector4 givenStart;

    /// <summary>Stores the object, the start and destination angles and the duration in seconds.</summary>
    public void actionWith(GameObject pTargetObject, Vector3 pStartRot, Vector3 pEndRot, float pDuration)
    {
        actionWith(pTargetObject, pEndRot, pDuration);
        givenStart = new Vector4(pStartRot, 0f);
    }

    /// <inheritdoc/>
    protected override Vector4 ReadValue() => givenStart;
}
