namespace Swish.Actions;

/// <summary>An easing wrapper with a choice of curve end: in, out or both.</summary>
public abstract class CEaseAction : CEaseWrapper
{
    /// <summary>Which end of the curve is shaped; <see cref="EaseType.EaseIn"/> by default.</summary>
    public EaseType meEasetype = EaseType.EaseIn;

    /// <summary>Wires the wrapper to <paramref name="pAction"/> with curve end <paramref name="pEaseType"/>.</summary>
    public void actionWithAction(CAction pAction, EaseType pEaseType)
    {
        meEasetype = pEaseType;
        Wire(pAction);
    }
}
