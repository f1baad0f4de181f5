using System.Numerics;
using Swish.Platform.Scene;

namespace Swish.Actions.FrameAnim;

/// <summary>Drives one batched quad of a <see cref="SpriteManager"/>: made from an atlas frame, sized in pixels, playing named animations.</summary>
/// <remarks>It starts itself through a <see cref="SpriteStartUpScript"/>; its animations are made from <see cref="_ArrAnimationdata"/> at <see cref="Init"/>.</remarks>
public sealed class SpriteData : Component
{
    /// <summary>The animations of the quad; here <see cref="AnimationDataParams._fps"/> is frames per second.</summary>
    public AnimationDataParams[] _ArrAnimationdata = [];

    /// <summary>The batch the quad belongs to.</summary>
    public SpriteManager? _SpriteManager;

    /// <summary>The atlas the frames are looked up in.</summary>
    public SpriteAtlasDataHandler? _SpriteAtlasDataHandler;

    /// <summary>The frame the quad is made from.</summary>
    public string _SpriteFrameName = "";

    /// <summary>Draw layer of the quad.</summary>
    public int _ZOrder;

    /// <summary>Called when an animation of the quad has finished.</summary>
    public CCallFunc.CallBack? animationCompleteCallBack;

    /// <summary>Units per atlas pixel; 0.03125 by default.</summary>
    public float mfInversePTMRatio = 0.03125f;

    /// <summary>The quad, once made.</summary>
    public Sprite? _Sprite { get; private set; }

    /// <summary>The first frame's size in pixels.</summary>
    public Vector2 mvSpriteOriginalSize { get; private set; }

    /// <summary>The scale last set.</summary>
    public Vector2 mfScale { get; private set; } = Vector2.One;

    /// <summary>Whether <see cref="Init"/> has succeeded.</summary>
    public bool mbInitialized { get; private set; }

    /// <summary>An animation asked for before <see cref="Init"/>.</summary>
    public string? mdefaultAnimation { get; private set; }

    /// <summary>Makes the quad from the first frame and its animations, then plays the one asked for earlier.</summary>
    public void Init()
    {
        if (mbInitialized)
        {
            Engine.Log.Write("Initiailization more than once");
            return;
        }

        if (_SpriteManager is null || _SpriteAtlasDataHandler is null)
        {
            Engine.Log.Write("Sprite manager or atlas not available");
            return;
        }

        if (GetComponent<SpriteStartUpScript>() is { } helper)
        {
            helper.Enabled = false;
        }

        mbInitialized = true;
        if (_SpriteAtlasDataHandler.getLoadedSpriteData(_SpriteFrameName) is not { } entry)
        {
            return;
        }

        mvSpriteOriginalSize = new Vector2(entry._iWidth, entry._iHeight);
        _Sprite = _SpriteManager.AddSprite(GameObject, entry.Uv, 1f, 1f);
        _Sprite.DrawLayer = _ZOrder;
        _Sprite.AnimationCompleted += onAnimationCompleted;
        setScale(mfScale.X, mfScale.Y);
        foreach (var data in _ArrAnimationdata)
        {
            createAnimationWithFrameNames(data._frameNames, data._name, data._loopCycles, data._fps);
        }

        if (mdefaultAnimation is { } requested)
        {
            mdefaultAnimation = null;
            runAnimationWithAnimationName(requested);
        }
    }

    /// <summary>Sizes the quad at (x, y) times its frame's pixel size, in units of <see cref="mfInversePTMRatio"/>.</summary>
    public void setScale(float x, float y)
    {
        mfScale = new Vector2(x, y);
        _Sprite?.SetSize(x * mfInversePTMRatio * mvSpriteOriginalSize.X, y * mfInversePTMRatio * mvSpriteOriginalSize.Y);
    }

    /// <summary>Tints the quad.</summary>
    public void setColor(float r, float g, float b, float a)
    {
        if (_Sprite is not null)
        {
            _Sprite.Color = new Platform.Rendering.Color(r, g, b, a);
        }
    }

    /// <summary>Adds an animation of the named frames to the quad; missing frames are logged and left out.</summary>
    public void createAnimationWithFrameNames(string[] pFrameNames, string animationName, int loops, float fps)
    {
        if (_Sprite is null || _SpriteAtlasDataHandler is null)
        {
            return;
        }

        var animation = new UVAnimation { name = animationName, loopCycles = loops, framerate = fps, stepDirection = 1 };
        foreach (var frameName in pFrameNames)
        {
            if (_SpriteAtlasDataHandler.getLoadedSpriteData(frameName) is { } entry)
            {
                animation.frames.Add(entry.Uv);
            }
            else
            {
                Engine.Log.Write("No name present for frame please add in animation frame array");
            }
        }

        _Sprite.Animations.Add(animation);
    }

    /// <summary>Plays an animation of the quad; before <see cref="Init"/> the name is remembered.</summary>
    public void runAnimationWithAnimationName(string p_name)
    {
        if (!mbInitialized)
        {
            mdefaultAnimation = p_name;
            return;
        }

        _Sprite?.PlayAnim(p_name);
    }

    /// <summary>Takes the quad out of its batch.</summary>
    public void removeSprite()
    {
        if (_Sprite is not null)
        {
            _SpriteManager?.RemoveSprite(_Sprite);
            _Sprite = null;
        }
    }

    /// <summary>Shows or hides the quad.</summary>
    public void setVisible(bool p_boolVal)
    {
        if (_Sprite is not null)
        {
            _Sprite.Hidden = !p_boolVal;
        }
    }

    /// <summary>Passes a finished animation on to <see cref="animationCompleteCallBack"/>.</summary>
    public void onAnimationCompleted() => animationCompleteCallBack?.Invoke();

    /// <inheritdoc/>
    protected override void Start() => GameObject.AddComponent<SpriteStartUpScript>().Init = Init;
}
