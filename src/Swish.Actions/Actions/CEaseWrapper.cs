namespace Swish.Actions;

/// <summary>Drives another action along an easing curve by calling its <see cref="CAction.setCompletion"/> every frame.</summary>
/// <remarks>
/// Wiring takes over the target's completion hook and clears its <see cref="CAction._SelfUpdate"/>; the end
/// test uses the linear <see cref="mfCompletion"/>, and the last step gives the target exactly 1.
/// </remarks>
public abstract class CEaseWrapper : CTimedAction
{
    /// <summary>The driven action.</summary>
    public CAction? mTargetAction { get; private set; }

    /// <summary>Linear progress from 0 to 1; decides when the wrapper ends.</summary>
    public float mfCompletion { get; private set; }

    /// <summary>The eased value last given to the target.</summary>
    public float mfInnerActionCompletion { get; private set; }

    /// <summary>Progress per second: 1 / duration.</summary>
    public float mfRate { get; private set; }

    /// <summary>Seconds since the wrapper was run.</summary>
    public float mfTime { get; private set; }

    /// <summary>Seconds since start over the duration: the curve's input.</summary>
    public float mfTimeRatio { get; private set; }

    /// <inheritdoc/>
    public override void runAction()
    {
        if (mTargetAction is null)
        {
            return;
        }

        mfTime = 0f;
        mfCompletion = 0f;
        mfInnerActionCompletion = 0f;
        meState = ActionState.ActionRun;
        mTargetAction.runAction();
    }

    /// <summary>Receives the target's own completion report, which the wrapper ignores: it ends on its own clock.</summary>
    public void OnInternalCallBack(CAction pAction)
    {
    }

    /// <summary>Wires the wrapper to <paramref name="pAction"/>.</summary>
    protected void Wire(CAction pAction)
    {
        mTargetAction = pAction;
        pAction.internalAnimationCallBack = OnInternalCallBack;
        pAction._SelfUpdate = false;
        _duration = pAction._duration;
        mfRate = 1f / _duration;
        OnWired();
    }

    /// <summary>Lets a curve derive its own constants once the rate is known.</summary>
    protected virtual void OnWired()
    {
    }

    /// <summary>The eased value for curve input <paramref name="t"/>; the previous value when the curve is unknown.</summary>
    protected abstract float Ease(float t);

    /// <inheritdoc/>
    protected override void Update()
    {
        if (meState != ActionState.ActionRun || mTargetAction is null)
        {
            return;
        }

        var frameTime = Engine.Time.DeltaTime;
        mfTime += frameTime;
        mfTimeRatio = mfTime / _duration;
        mfCompletion += frameTime * mfRate;
        mfInnerActionCompletion = Ease(mfTimeRatio);
        mTargetAction.setCompletion(mfInnerActionCompletion);
        if (mfCompletion >= 1f)
        {
            mfInnerActionCompletion = 1f;
            mTargetAction.setCompletion(1f);
            onActionComplete();
        }
    }
}
