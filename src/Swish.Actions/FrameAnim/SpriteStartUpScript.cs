namespace Swish.Actions.FrameAnim;

/// <summary>The start-up helper of a <see cref="SpriteData"/>.</summary>
public sealed class SpriteStartUpScript : DeferredStart
{
}
