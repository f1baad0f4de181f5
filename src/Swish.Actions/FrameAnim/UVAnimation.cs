using System.Numerics;

namespace Swish.Actions.FrameAnim;

/// <summary>A named run of atlas frames for a batched sprite.</summary>
public sealed class UVAnimation
{
    /// <summary>The animation's name.</summary>
    public string name = "";

    /// <summary>Repeats after the first run; negative repeats for ever.</summary>
    public int loopCycles;

    /// <summary>Frames per second.</summary>
    public float framerate = 30f;

    /// <summary>+1 plays the frames forwards, -1 backwards.</summary>
    public int stepDirection = 1;

    /// <summary>The frames' rectangles in texture fractions from the bottom left.</summary>
    public List<Vector4> frames = [];
}
