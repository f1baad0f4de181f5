namespace Swish.Actions;

/// <summary>Runs its target again <see cref="_loop"/> more times (for ever when negative), then reports.</summary>
/// <remarks>The loop count is used up: a repeat run again after it finished runs its target once.</remarks>
public sealed class CRepeat : CAction
{
    /// <summary>Repeats left; negative repeats without end.</summary>
    public int _loop;

    /// <summary>The repeated action.</summary>
    public CAction? mTargetAction { get; private set; }

    /// <summary>Repeats <paramref name="pAction"/> <paramref name="pLoops"/> more times after its first run.</summary>
    public void actionWithAction(CAction pAction, int pLoops)
    {
        mTargetAction = pAction;
        pAction.internalAnimationCallBack = OnInternalCallBack;
        _loop = pLoops;
    }

    /// <inheritdoc/>
    public override void runAction() => mTargetAction?.runAction();

    /// <inheritdoc/>
    public override void pauseAction() => mTargetAction?.pauseAction();

    /// <inheritdoc/>
    public override void resumeAction() => mTargetAction?.resumeAction();

    /// <summary>The target finished: run it again, or report when no repeats are left.</summary>
    public void OnInternalCallBack(CAction pAction)
    {
        if (_loop == 0)
        {
            ReportCompletion();
            return;
        }

        if (_loop > 0)
        {
            _loop--;
        }

        mTargetAction?.runAction();
    }
}
