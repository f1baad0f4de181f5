namespace Swish.Actions;

/// <summary>An action that keeps its own <see cref="ActionState"/>: it can be paused, resumed and completes by itself.</summary>
public abstract class CTimedAction : CAction
{
    /// <summary>Where the action stands; a new action is not running.</summary>
    public ActionState meState { get; internal set; } = ActionState.ActionNotRunning;

    /// <inheritdoc/>
    public override void pauseAction()
    {
        if (meState == ActionState.ActionRun)
        {
            meState = ActionState.ActionPause;
        }
    }

    /// <inheritdoc/>
    public override void resumeAction()
    {
        if (meState == ActionState.ActionPause)
        {
            meState = ActionState.ActionRun;
        }
    }

    /// <summary>Marks the action complete and reports it.</summary>
    public void onActionComplete()
    {
        meState = ActionState.ActionComplete;
        ReportCompletion();
    }
}
