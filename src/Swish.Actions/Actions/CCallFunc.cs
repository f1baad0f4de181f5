namespace Swish.Actions;

/// <summary>Calls back into its caller the moment it is run, then reports at once; it keeps no state.</summary>
public sealed class CCallFunc : CAction
{
    /// <summary>The hook called when the action runs.</summary>
    public CallBack? animationCompleteCallBack;

    /// <summary>The shape of the hook: no arguments.</summary>
    public delegate void CallBack();

    /// <summary>Stores the hook.</summary>
    public void actionWithCallBack(CallBack pCompletionCallBack) => animationCompleteCallBack = pCompletionCallBack;

    /// <inheritdoc/>
    public override void runAction()
    {
        animationCompleteCallBack?.Invoke();
        ReportCompletion();
    }
}
