using System.Numerics;
using Swish.Actions;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.UI;

/// <summary>Base of the item animations: after a delay the item moves, scales and fades into its end state together, then reports.</summary>
/// <remarks>
/// Heights and vertical scales are laid out for a 3:4 screen and corrected here for the real proportions.
/// The corrections change the stored fields, so starting the same component twice applies them twice;
/// screens are fresh copies, so in play each appearance applies them once. The fade is never eased: it
/// steps 0.02 x rate per frame. Animation objects hang under the item, so they end with their screen.
/// </remarks>
public abstract class MenuItemTransition : Component
{
    public GameObject? mAnimObj;
    public callBack? onCallBack;
    public Vector3 _EndPos;
    public Vector2 _StartScale = Vector2.One;
    public Vector2 _EndScale = Vector2.One;
    public Color _StartColor = Color.NeutralTint;
    public Color _EndColor = Color.NeutralTint;
    public float _InitialStartDelay = 1f;
    public float _duration = 1f;
    public bool _VisibleOnStart = true;
    public eGUIAlignment _Alignment = eGUIAlignment.Align_None;
    public bool _adjustSizeAccordingToScreen = true;
    public EaseActionType _actionType = EaseActionType.EaseNormal;
    public EaseType _easeType = EaseType.EaseIn;

    /// <summary>The reference proportions, width over height.</summary>
    public float mfDefaultResolution = 0.75f;

    public float mfCurrentResolution;
    public float mfResMultiplier = 1f;

    public delegate void callBack(GameObject item);

    /// <summary>Whether the item's own height is corrected too, not only its end position's.</summary>
    protected abstract bool CorrectsItemPosition { get; }

    /// <summary>Whether the fade starts from transparent black.</summary>
    protected abstract bool StartsFromClear { get; }

    /// <summary>Prepares the item and starts the delay; <paramref name="pCallBack"/> receives the item when the animation ends.</summary>
    public void beginAnimationWithCallBack(callBack? pCallBack)
    {
        ItemMotion.SetShown(GameObject, _VisibleOnStart);

        mfCurrentResolution = (float)Engine.Screen.Width / Engine.Screen.Height;
        mfResMultiplier = mfDefaultResolution / mfCurrentResolution;
        if (CorrectsItemPosition)
        {
            var p = Transform.LocalPosition;
            Transform.LocalPosition = p with { Y = Aligned(p.Y) };
        }

        _EndPos.Y = Aligned(_EndPos.Y);
        if (_adjustSizeAccordingToScreen)
        {
            _StartScale.Y /= mfResMultiplier;
            _EndScale.Y /= mfResMultiplier;
        }

        if (StartsFromClear)
        {
            _StartColor = Color.Clear;
        }

        stopAllActions();
        Transform.LocalScale = new Vector3(_StartScale, Transform.LocalScale.Z);
        onCallBack = pCallBack;

        mAnimObj = Engine.CreateObject("BeginAnim Delay", Transform);
        ItemMotion.Delay(mAnimObj, _InitialStartDelay, beginEntryAnimation).runAction();
    }

    /// <summary>Starts the move, scale and fade at once.</summary>
    public void beginEntryAnimation()
    {
        stopAllActions();
        var image = GetComponent<UiImage>();
        var text = GetComponent<UiText>();
        if (image is not null)
        {
            image.Enabled = true;
            image.Color = _StartColor;
        }

        if (text is not null)
        {
            text.Enabled = true;
            text.Material.Color = _StartColor;
            OnTextShown();
        }

        if (_actionType == EaseActionType.EaseNone)
        {
            Transform.LocalPosition = _EndPos;
            Transform.LocalScale = new Vector3(_EndScale, Transform.LocalScale.Z);
            ItemMotion.SetColor(GameObject, _EndColor);
            beginAnimationFinished();
            return;
        }

        mAnimObj = Engine.CreateObject("BeginAnimation " + Name, Transform);
        ItemMotion.Together(mAnimObj, GameObject, new Vector2(_EndPos.X, _EndPos.Y), _EndScale, _EndColor, _duration, _actionType, _easeType, beginAnimationFinished, out _).runAction();
    }

    /// <summary>Stops and hands the item to the hook.</summary>
    public void beginAnimationFinished()
    {
        stopAllActions();
        onCallBack?.Invoke(GameObject);
    }

    /// <summary>Ends a running delay or animation at once in the end state, and reports as if it had run; does nothing when idle.</summary>
    public void finishNow()
    {
        if (mAnimObj is null)
        {
            return;
        }

        stopAllActions();
        ItemMotion.SetShown(GameObject, true);
        if (GetComponent<UiText>() is not null)
        {
            OnTextShown();
        }

        Transform.LocalPosition = _EndPos;
        Transform.LocalScale = new Vector3(_EndScale, Transform.LocalScale.Z);
        ItemMotion.SetColor(GameObject, _EndColor);
        beginAnimationFinished();
    }

    public void stopAllActions()
    {
        Engine.Destroy(mAnimObj);
        mAnimObj = null;
    }

    /// <summary>Called when a text item is shown at the start of its fade.</summary>
    protected virtual void OnTextShown()
    {
    }

    /// <summary>Height <paramref name="y"/> kept by <paramref name="alignment"/> on a screen whose proportions differ from the reference by <paramref name="multiplier"/>.</summary>
    internal static float Aligned(float y, eGUIAlignment alignment, float multiplier) => alignment switch
    {
        eGUIAlignment.Align_Center => ((y - 0.5f) / multiplier) + 0.5f,
        eGUIAlignment.Align_Up => 1f - ((1f - y) / multiplier),
        eGUIAlignment.Align_Down => y / multiplier,
        _ => y,
    };

    private float Aligned(float y) => Aligned(y, _Alignment, mfResMultiplier);
}
