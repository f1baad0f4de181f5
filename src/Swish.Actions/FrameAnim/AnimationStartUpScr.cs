namespace Swish.Actions.FrameAnim;

/// <summary>The start-up helper of an <see cref="AnimationFrameHandler"/>.</summary>
public sealed class AnimationStartUpScr : DeferredStart
{
}
