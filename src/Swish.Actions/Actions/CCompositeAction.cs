namespace Swish.Actions;

/// <summary>An action made of child actions whose completion hooks it takes over; pause and resume reach every child.</summary>
public abstract class CCompositeAction : CAction
{
    /// <summary>The children, in order; an element may be missing.</summary>
    public CAction?[] marrActionsArray { get; private set; } = [];

    /// <summary>Children still to report (group) or the number of children (sequence).</summary>
    public int actionCount { get; protected set; }

    /// <summary>Stores <paramref name="actions"/> and installs this composite's hook on each of them.</summary>
    public void actionWithActions(params CAction?[] actions)
    {
        marrActionsArray = actions;
        actionCount = 0;
        foreach (var action in actions)
        {
            if (action is not null)
            {
                action.internalAnimationCallBack = onInternalCallBack;
            }

            actionCount++;
        }
    }

    /// <inheritdoc/>
    public override void pauseAction()
    {
        foreach (var action in marrActionsArray)
        {
            action?.pauseAction();
        }
    }

    /// <inheritdoc/>
    public override void resumeAction()
    {
        foreach (var action in marrActionsArray)
        {
            action?.resumeAction();
        }
    }

    /// <summary>Receives a child's completion report.</summary>
    public abstract void onInternalCallBack(CAction pAction);
}
