namespace Swish.Actions;

/// <summary>Drives its target linearly: the target follows the wrapper's own progress.</summary>
public sealed class CEaseNone : CEaseWrapper
{
    /// <summary>Wires the wrapper to <paramref name="pAction"/>.</summary>
    public void actionWithAction(CAction pAction) => Wire(pAction);

    /// <inheritdoc/>
    protected override float Ease(float t) => mfCompletion;
}
