using Swish.Platform.Scene;

namespace Swish.Actions;

/// <summary>Base of every action: a component that changes something over time and reports when it is done.</summary>
/// <remarks>
/// An animation is a fresh scene object holding its actions; destroying that object is the only way to cancel
/// it. Completion is reported synchronously through <see cref="internalAnimationCallBack"/>, so whatever the
/// hook starts runs inside the reporting action's step.
/// </remarks>
public abstract class CAction : Component
{
    /// <summary>Completion hook, installed by whatever composes this action; receives the finished action.</summary>
    public internalCallBack? internalAnimationCallBack;

    /// <summary>Whether the action advances itself in its per-frame step; an easing wrapper clears it.</summary>
    public bool _SelfUpdate = true;

    /// <summary>Length of the action in seconds; 1 by default.</summary>
    public float _duration = 1f;

    /// <summary>The shape of a completion hook.</summary>
    public delegate void internalCallBack(CAction pAction);

    /// <summary>Starts the action from the beginning.</summary>
    public virtual void runAction()
    {
    }

    /// <summary>Holds the action where it is.</summary>
    public virtual void pauseAction()
    {
    }

    /// <summary>Lets a held action go on.</summary>
    public virtual void resumeAction()
    {
    }

    /// <summary>Puts the action at fraction <paramref name="completion"/> of its path.</summary>
    public virtual void setCompletion(float completion)
    {
    }

    /// <summary>Tells the composer, if any, that this action is done.</summary>
    protected void ReportCompletion() => internalAnimationCallBack?.Invoke(this);
}
