using System.Numerics;

namespace Swish.Actions;

/// <summary>Base of the leaf actions: one property of one target along a straight line from its value at run to a destination.</summary>
/// <remarks>
/// Values of every dimension travel as four floats (unused channels stay 0, which changes no length or sum).
/// A leaf advances itself each frame unless an easing wrapper cleared <see cref="CAction._SelfUpdate"/>; its
/// first frame sets the flag again, so a wrapped leaf is advanced twice per frame: by the wrapper's
/// <see cref="CAction.setCompletion"/> and by its own step.
/// </remarks>
public abstract class CPathAction : CTimedAction
{
    /// <summary>The value read when the action was run.</summary>
    protected Vector4 mvStart;

    /// <summary>The value the action ends on.</summary>
    protected Vector4 mvDestination;

    /// <summary>Unit direction from start to destination.</summary>
    public Vector4 mvNormalized { get; protected set; }

    /// <summary>Length of the path.</summary>
    public float mfDistanceMagnitude { get; private set; }

    /// <summary>Progress: 0 at the start, 1 at the destination.</summary>
    public float mfMagnitudeDisplacement { get; protected set; }

    /// <summary>Progress per second.</summary>
    public float mfRate { get; private set; }

    /// <summary>Whether the thing to change is there.</summary>
    protected abstract bool HasTarget { get; }

    /// <summary>The progress one self-advancing frame adds before the rate: the frame time.</summary>
    protected virtual float FrameStep => Engine.Time.DeltaTime;

    /// <inheritdoc/>
    public override void runAction()
    {
        if (!HasTarget)
        {
            return;
        }

        mvStart = ReadValue();
        meState = ActionState.ActionRun;
        mfRate = RateFor(_duration);
        var delta = mvDestination - mvStart;
        mfDistanceMagnitude = delta.Length();
        AimAlong(delta);
    }

    /// <inheritdoc/>
    public override void setCompletion(float completion)
    {
        mfMagnitudeDisplacement = completion;
        if (mfDistanceMagnitude > 0f)
        {
            ApplyAt(completion);
        }
    }

    /// <summary>Applies the current progress and, at 1 or more, lands exactly on the destination and reports.</summary>
    public virtual void performAction()
    {
        if (mfDistanceMagnitude > 0f)
        {
            ApplyAt(mfMagnitudeDisplacement);
        }

        if (mfMagnitudeDisplacement >= 1f)
        {
            WriteValue(mvDestination);
            onActionComplete();
        }
    }

    /// <summary>The target's current value.</summary>
    protected abstract Vector4 ReadValue();

    /// <summary>Gives the target a value.</summary>
    protected abstract void WriteValue(Vector4 value);

    /// <summary>Progress per second for a duration; 1 / duration unless a leaf guards against 0.</summary>
    protected virtual float RateFor(float duration) => 1f / duration;

    /// <summary>Sets the direction for a path of <paramref name="delta"/> and restarts the progress.</summary>
    protected virtual void AimAlong(Vector4 delta)
    {
        mfMagnitudeDisplacement = 0f;
        mvNormalized = delta / mfDistanceMagnitude;
    }

    /// <summary>Places the target at progress <paramref name="completion"/> of the path.</summary>
    protected void ApplyAt(float completion) => WriteValue(mvStart + (mvNormalized * (mfDistanceMagnitude * completion)));

    /// <inheritdoc/>
    protected override void Start() => _SelfUpdate = true;

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!_SelfUpdate || meState != ActionState.ActionRun)
        {
            return;
        }

        mfMagnitudeDisplacement += FrameStep * mfRate;
        performAction();
    }
}
