using System.Numerics;
using Swish.Platform.Scene;

namespace Swish.Actions.FrameAnim;

/// <summary>Plays named flip-book animations on its object's picture (a mesh renderer's material or a canvas image) from an atlas.</summary>
/// <remarks>
/// It starts itself: its first frame adds an <see cref="AnimationStartUpScr"/> and asks for the animation
/// "Run", which plays once <see cref="Init"/> has run on the helper's first step. Each animation runs on its
/// own animation object under this one, so stopping it is destroying that object.
/// </remarks>
public sealed class AnimationFrameHandler : Component
{
    private FrameSurface? surface;

    /// <summary>The object whose scale follows the frame size; this object when unset.</summary>
    public GameObject? _anchor;

    /// <summary>The animations this handler can play.</summary>
    public AnimationDataParams[] _ArrAnimationdata = [];

    /// <summary>The sprite manager whose material (the atlas) is shown.</summary>
    public SpriteManager? _SpriteManager;

    /// <summary>The atlas the frames are looked up in.</summary>
    public SpriteAtlasDataHandler? _SpriteAtlasDataHandler;

    /// <summary>The frame shown first.</summary>
    public string _SpriteFrameName = "";

    /// <summary>Kept for the layout.</summary>
    public Vector2 _scale = new(0.5f, 0.5f);

    /// <summary>Called when a played animation has finished.</summary>
    public CCallFunc.CallBack? animationCompleteCallBack;

    /// <summary>Whether <see cref="Init"/> has succeeded.</summary>
    public bool mbInitialized { get; private set; }

    /// <summary>The animation running, or null.</summary>
    public FrameAnimation? mCurFrameAnimation { get; private set; }

    /// <summary>An animation asked for before <see cref="Init"/>, played right after it.</summary>
    public string? mdefaultAnimation { get; private set; }

    internal FrameSurface Surface => surface ??= new FrameSurface(GameObject);

    /// <summary>Shows the atlas and the first frame, then plays the animation asked for earlier.</summary>
    public void Init()
    {
        if (mbInitialized)
        {
            return;
        }

        if (_SpriteManager is null || _SpriteAtlasDataHandler is null)
        {
            Engine.Log.Write("Sprite manager or atlas not available");
            return;
        }

        if (GetComponent<AnimationStartUpScr>() is { } helper)
        {
            helper.Enabled = false;
        }

        Surface.Use(_SpriteManager.Material);
        setFrameWithName(_SpriteFrameName);
        mbInitialized = true;
        if (mdefaultAnimation is { } requested)
        {
            mdefaultAnimation = null;
            runAnimationNamed(requested);
        }
    }

    /// <summary>Plays <paramref name="animationName"/>, replacing the animation running; before <see cref="Init"/> it is remembered.</summary>
    public void runAnimationNamed(string animationName)
    {
        if (!mbInitialized)
        {
            mdefaultAnimation = animationName;
            return;
        }

        if (mCurFrameAnimation is not null)
        {
            mCurFrameAnimation.stopAction();
            Engine.Destroy(mCurFrameAnimation.GameObject);
            mCurFrameAnimation = null;
        }

        var data = getAnimationDataForAnimationName(animationName);
        if (data is null)
        {
            Engine.Log.Write("Animation doesnt exist");
            return;
        }

        var holder = Engine.CreateObject("FrameAnimation " + animationName, Transform);
        var animation = holder.AddComponent<FrameAnimation>();
        animation.Handler = this;
        animation.animationName = animationName;
        animation.ActionWith(data._fps / 60f, data._loopCycles);
        animation.animationCompleteCallBack = AnimationCompleted;
        animation.runAction();
        mCurFrameAnimation = animation;
    }

    /// <summary>Shows one frame of the atlas.</summary>
    public void setFrameWithName(string frameName)
    {
        if (_SpriteAtlasDataHandler?.getLoadedSpriteData(frameName) is { } entry)
        {
            Surface.Uv = entry.Uv;
        }
    }

    /// <summary>The first animation of that name, or null.</summary>
    public AnimationDataParams? getAnimationDataForAnimationName(string animationName) =>
        Array.Find(_ArrAnimationdata, a => a._name == animationName);

    /// <summary>A frame's rectangle in texture fractions; (0, 0, 0, 0) when the atlas lacks it.</summary>
    public Vector4 getUVCoordForFrame(string frameName) =>
        _SpriteAtlasDataHandler?.getLoadedSpriteData(frameName)?.Uv ?? Vector4.Zero;

    /// <summary>The rectangles of an animation's frames in play order; none for an unknown animation.</summary>
    public Vector4[] getUVCoordForAnimationName(string animationName)
    {
        if (getAnimationDataForAnimationName(animationName) is not { } data)
        {
            Engine.Log.Write("No such animation available");
            return [];
        }

        return Array.ConvertAll(data._frameNames, getUVCoordForFrame);
    }

    /// <summary>Shows or hides the picture.</summary>
    public void setVisible(bool p_boolVal) => Surface.SetVisible(p_boolVal);

    /// <summary>Passes a finished animation on to <see cref="animationCompleteCallBack"/>.</summary>
    public void AnimationCompleted(FrameAnimation animation) => animationCompleteCallBack?.Invoke();

    /// <inheritdoc/>
    protected override void Start()
    {
        GameObject.AddComponent<AnimationStartUpScr>().Init = Init;
        _anchor ??= GameObject;
        runAnimationNamed("Run");
    }
}
