namespace Swish.Actions.FrameAnim;

/// <summary>One named flip-book animation: its frames in play order, its speed and its repeats.</summary>
public sealed class AnimationDataParams
{
    /// <summary>The animation's name.</summary>
    public string _name = "";

    /// <summary>Frame names in play order.</summary>
    public string[] _frameNames = [];

    /// <summary>For a handler: sixtieths of a second for the whole cycle; for a batched sprite: frames per second.</summary>
    public int _fps;

    /// <summary>Repeats after the first cycle; negative repeats for ever.</summary>
    public int _loopCycles;
}
