namespace Swish.Actions;

/// <summary>Waits out its duration, then reports; leftover time is not carried into the next action.</summary>
public sealed class CDelayTime : CTimedAction
{
    /// <summary>Progress from 0 to 1.</summary>
    public float mfCompletion { get; private set; }

    /// <summary>Progress per second: 1 / duration.</summary>
    public float mfRate { get; private set; }

    /// <summary>Sets the wait in seconds.</summary>
    public void actionWithDuration(float duration) => _duration = duration;

    /// <inheritdoc/>
    public override void runAction()
    {
        mfCompletion = 0f;
        meState = ActionState.ActionRun;
        mfRate = 1f / _duration;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (meState != ActionState.ActionRun)
        {
            return;
        }

        mfCompletion += Engine.Time.DeltaTime * mfRate;
        if (mfCompletion >= 1f)
        {
            onActionComplete();
        }
    }
}
