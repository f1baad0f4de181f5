using System.Numerics;
using Swish.Platform.Scene;

namespace Swish.Actions;

/// <summary>Moves an object's local x and y to a destination; z is kept.</summary>
public sealed class CMoveTo : CTransformAction
{
    /// <summary>Where the object stood when the move was run.</summary>
    public Vector2 _StartPos => new(mvStart.X, mvStart.Y);

    /// <summary>Where the object ends.</summary>
    public Vector2 _DestinationPos => new(mvDestination.X, mvDestination.Y);

    /// <summary>Stores the object, its destination and the duration in seconds.</summary>
    public void actionWith(GameObject pTargetObject, Vector2 pEndPos, float pDuration) =>
        SetPath(pTargetObject, new Vector4(pEndPos, 0f, 0f), pDuration);

    /// <inheritdoc/>
    protected override float RateFor(float duration) => duration == 0f ? 0f : 1f / duration;

    /// <inheritdoc/>
    protected override Vector4 ReadValue()
    {
        var p = _TargetObject!.Transform.LocalPosition;
        return new Vector4(p.X, p.Y, 0f, 0f);
    }

    /// <inheritdoc/>
    protected override void WriteValue(Vector4 value)
    {
        var t = _TargetObject!.Transform;
        t.LocalPosition = new Vector3(value.X, value.Y, t.LocalPosition.Z);
    }
}
