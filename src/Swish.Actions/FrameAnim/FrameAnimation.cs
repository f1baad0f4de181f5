using System.Numerics;
using Swish.Platform.Scene;

namespace Swish.Actions.FrameAnim;

/// <summary>Steps a surface through the frames of one animation, at most one frame per engine frame.</summary>
/// <remarks>
/// A cycle lasts <see cref="CAction._duration"/>; time left over when a frame is due is dropped, so at 50
/// frames per second a 0.125 s frame shows for 7 engine frames. The first step of a fresh animation shows
/// frame 1; frame 0 follows the wrap.
/// </remarks>
public sealed class FrameAnimation : CTimedAction
{
    /// <summary>The handler that owns this animation and knows its frames.</summary>
    public AnimationFrameHandler? Handler;

    /// <summary>The object whose scale follows the frame size.</summary>
    public GameObject? _anchor;

    /// <summary>Cycles still to run after this one; negative runs for ever.</summary>
    public int _repeatCount;

    /// <summary>Kept for the layout; nothing reads it.</summary>
    public bool _returnToOriginalFrame;

    /// <summary>Stored by <see cref="setScale"/>; nothing else reads it.</summary>
    public Vector2 _scale = new(0.5f, 0.5f);

    /// <summary>The animation's name among the handler's.</summary>
    public string animationName = "";

    /// <summary>Called with the animation when its last cycle ends.</summary>
    public CallBack? animationCompleteCallBack;

    /// <summary>The shape of the completion hook.</summary>
    public delegate void CallBack(FrameAnimation animation);

    /// <summary>The frames: x offset, y offset, width, height in texture fractions.</summary>
    public Vector4[] uvCoords { get; private set; } = [];

    /// <summary>The surface's offset and scale at run.</summary>
    public Vector4 originalUV { get; private set; }

    /// <summary>The anchor's local scale at run.</summary>
    public Vector3 originalScale { get; private set; }

    /// <summary>Frames stepped in this cycle.</summary>
    public int mfCompletion { get; private set; }

    /// <summary>Seconds each frame shows.</summary>
    public float mfDurationPerFrame { get; private set; } = 1f;

    /// <summary>Seconds since the last step.</summary>
    public float mfTime { get; private set; }

    /// <summary>The frame shown.</summary>
    public int curFrameNumber { get; private set; }

    /// <summary>Sets the cycle length in seconds.</summary>
    public void ActionWith(float duration) => _duration = duration;

    /// <summary>Sets the cycle length in seconds and the cycles to run after the first.</summary>
    public void ActionWith(float duration, int repeat)
    {
        _duration = duration;
        _repeatCount = repeat;
    }

    /// <inheritdoc/>
    public override void runAction()
    {
        if (meState != ActionState.ActionNotRunning || Handler is null)
        {
            return;
        }

        uvCoords = Handler.getUVCoordForAnimationName(animationName);
        _anchor = Handler._anchor ?? Handler.GameObject;
        originalUV = Handler.Surface.Uv;
        originalScale = _anchor.Transform.LocalScale;
        meState = ActionState.ActionRun;
        mfDurationPerFrame = _duration / uvCoords.Length;
    }

    /// <summary>Stops without touching the surface.</summary>
    public void stopAction() => meState = ActionState.ActionNotRunning;

    /// <summary>Stores a scale that nothing reads.</summary>
    public void setScale(Vector2 scale) => _scale = scale;

    /// <inheritdoc/>
    protected override void Update()
    {
        if (meState != ActionState.ActionRun)
        {
            return;
        }

        mfTime += Engine.Time.DeltaTime;
        if (mfTime >= mfDurationPerFrame)
        {
            Step();
            mfTime = 0f;
        }
    }

    private void Step()
    {
        curFrameNumber = (curFrameNumber + 1) % uvCoords.Length;
        var uv = uvCoords[curFrameNumber];
        Handler!.Surface.Uv = uv;

        // Frames of other sizes keep their pixel size; a surface that started with no size keeps the anchor's.
        var sx = originalUV.Z == 0f ? originalScale.X : uv.Z / originalUV.Z * originalScale.X;
        var sy = originalUV.W == 0f ? originalScale.Y : uv.W / originalUV.W * originalScale.Y;
        _anchor!.Transform.LocalScale = new Vector3(sx, sy, originalScale.Z);

        mfCompletion++;
        if (mfCompletion < uvCoords.Length)
        {
            return;
        }

        if (_repeatCount != 0)
        {
            if (_repeatCount > 0)
            {
                _repeatCount--;
            }

            mfCompletion = 0;
            return;
        }

        meState = ActionState.ActionComplete;
        animationCompleteCallBack?.Invoke(this);
    }
}
