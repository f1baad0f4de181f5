namespace Swish.Actions;

/// <summary>Runs its children together and reports when all of them have.</summary>
/// <remarks>The count is set by wiring, not by running: a group that completed reports again on each later child report.</remarks>
public sealed class CSpawnAction : CCompositeAction
{
    /// <inheritdoc/>
    public override void runAction()
    {
        foreach (var action in marrActionsArray)
        {
            action?.runAction();
        }
    }

    /// <inheritdoc/>
    public override void onInternalCallBack(CAction pAction)
    {
        actionCount--;
        if (actionCount <= 0)
        {
            ReportCompletion();
        }
    }
}
