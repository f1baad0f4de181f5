using Swish.Platform.Scene;

namespace Swish.Actions;

/// <summary>Calls back with a scene object the moment it is run, then reports at once.</summary>
public sealed class CCallFuncWithObj : CAction
{
    /// <summary>The hook called when the action runs.</summary>
    public CallBack? animationCompleteCallBack;

    /// <summary>The object handed to the hook.</summary>
    public GameObject? _CallBackObject;

    /// <summary>The shape of the hook: the stored object.</summary>
    public delegate void CallBack(GameObject? obj);

    /// <summary>Stores the hook and the object it is given.</summary>
    public void actionWithCallBack(CallBack pCompletionCallBack, GameObject? obj)
    {
        animationCompleteCallBack = pCompletionCallBack;
        _CallBackObject = obj;
    }

    /// <inheritdoc/>
    public override void runAction()
    {
        animationCompleteCallBack?.Invoke(_CallBackObject);
        ReportCompletion();
    }
}
