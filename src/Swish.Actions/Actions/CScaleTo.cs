using System.Numerics;
using Swish.Platform.Scene;

namespace Swish.Actions;

/// <summary>Scales an object's local x and y to a destination; z stays as it was at run.</summary>
/// <remarks>
/// Unlike the other leaves, <see cref="setCompletion"/> leaves the progress alone, so a wrapped scale also
/// follows its own linear clock; an empty path keeps the old progress, so a finished scale run again at its
/// destination completes at once. Its first frame clears the completion hook: wrap it in an ease that ends on
/// its own clock.
/// </remarks>
public sealed class CScaleTo : CTransformAction
{
    private float runZ;

    /// <summary>The scale last applied.</summary>
    public Vector3 mvScale { get; private set; }

    /// <summary>The scale at run.</summary>
    public Vector2 _StartScale => new(mvStart.X, mvStart.Y);

    /// <summary>The scale the action ends on.</summary>
    public Vector2 _DestinationScale => new(mvDestination.X, mvDestination.Y);

    /// <summary>Stores the object, its end scale and the duration in seconds.</summary>
    public void actionWith(GameObject pTargetObject, Vector2 pEndScale, float pDuration) =>
        SetPath(pTargetObject, new Vector4(pEndScale, 0f, 0f), pDuration);

    /// <inheritdoc/>
    public override void setCompletion(float completion)
    {
        if (mfDistanceMagnitude > 0f)
        {
            ApplyAt(completion);
        }
    }

    /// <inheritdoc/>
    public override void performAction()
    {
        if (mfMagnitudeDisplacement >= 1f)
        {
            mfMagnitudeDisplacement = 1f;
            setCompletion(1f);
            onActionComplete();
        }
        else if (mfMagnitudeDisplacement >= 0f)
        {
            setCompletion(mfMagnitudeDisplacement);
        }
    }

    /// <inheritdoc/>
    protected override float RateFor(float duration) => duration == 0f ? 0f : 1f / duration;

    /// <inheritdoc/>
    protected override void AimAlong(Vector4 delta)
    {
        if (mfDistanceMagnitude > 0f)
        {
            base.AimAlong(delta);
        }
    }

    /// <inheritdoc/>
    protected override Vector4 ReadValue()
    {
        var s = _TargetObject!.Transform.LocalScale;
        runZ = s.Z;
        return new Vector4(s.X, s.Y, 0f, 0f);
    }

    /// <inheritdoc/>
    protected override void WriteValue(Vector4 value)
    {
        mvScale = new Vector3(value.X, value.Y, runZ);
        _TargetObject!.Transform.LocalScale = mvScale;
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        base.Start();
        internalAnimationCallBack = null;
    }
}
