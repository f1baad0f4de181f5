namespace Swish.Actions;

/// <summary>Runs its children one after another and reports after the last; an empty sequence never reports.</summary>
/// <remarks>Every report advances the sequence by one, whichever child sent it.</remarks>
public sealed class CSequence : CCompositeAction
{
    /// <summary>The child now running.</summary>
    public int actionIndex { get; private set; }

    /// <inheritdoc/>
    public override void runAction()
    {
        if (actionCount <= 0)
        {
            return;
        }

        actionIndex = 0;
        marrActionsArray[0]?.runAction();
    }

    /// <inheritdoc/>
    public override void onInternalCallBack(CAction pAction)
    {
        actionIndex++;
        if (actionIndex >= actionCount)
        {
            ReportCompletion();
            return;
        }

        // A missing child stops the sequence where it stands; it never reports.
        marrActionsArray[actionIndex]?.runAction();
    }
}
