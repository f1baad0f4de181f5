using System.Numerics;
using Swish.Platform.Scene;

namespace Swish.Actions;

/// <summary>A leaf that changes a scene object's placement: its position, scale or rotation.</summary>
public abstract class CTransformAction : CPathAction
{
    /// <summary>The object changed.</summary>
    public GameObject? _TargetObject;

    /// <inheritdoc/>
    protected override bool HasTarget => _TargetObject is not null;

    /// <summary>Stores the object, the destination and the duration in seconds.</summary>
    protected void SetPath(GameObject target, Vector4 destination, float duration)
    {
        _TargetObject = target;
        mvDestination = destination;
        _duration = duration;
    }
}
