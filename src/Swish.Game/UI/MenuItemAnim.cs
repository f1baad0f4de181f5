using System.Numerics;
using Swish.Actions;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.UI;

/// <summary>The older item animation that holds both an entry and its reverse; it places the item in world space at the start and end.</summary>
/// <remarks>No screen starts it on its own; a screen that wants an item to leave the way it came can call the reverse.</remarks>
public sealed class MenuItemAnim : Component
{
    public GameObject? mAnimObj;
    public actionComplete? onEnterCallBack;
    public actionComplete? onExitCallBack;
    public Vector3 _StartPos;
    public Vector3 _EndPos;
    public Vector2 _StartScale = Vector2.One;
    public Vector2 _EndScale = Vector2.One;
    public bool _FadeIn = true;
    public Color _StartColor = Color.NeutralTint;
    public Color _EndColor = Color.NeutralTint;
    public float _InitialStartDelay = 1f;
    public float _InitialExitDelay = 1f;
    public float _duration = 1f;

    /// <summary>Kept for the layout: the reverse runs over <see cref="_duration"/>.</summary>
    public float _exitDuration = 1f;

    public bool _VisibleOnStart = true;
    public EaseActionType _actionType = EaseActionType.EaseNormal;
    public EaseType _easeType = EaseType.EaseIn;

    public void beginAnimationWithCallBack(actionComplete? pCallBack)
    {
        stopAllActions();
        ItemMotion.SetShown(GameObject, _VisibleOnStart);
        Transform.LocalScale = new Vector3(_StartScale, Transform.LocalScale.Z);
        onEnterCallBack = pCallBack;
        mAnimObj = Engine.CreateObject("BeginAnim Delay", Transform);
        ItemMotion.Delay(mAnimObj, _InitialStartDelay, beginEntryAnimation).runAction();
    }

    public void beginEntryAnimation()
    {
        stopAllActions();
        if (_FadeIn)
        {
            _StartColor = Color.Clear;
            _EndColor = new Color(0.5f, 0.5f, 0.5f, 1f);
        }

        Transform.Position = _StartPos;
        if (GetComponent<UiImage>() is { } image)
        {
            image.Enabled = true;
            image.Color = _StartColor;
        }

        if (GetComponent<UiText>() is { } text)
        {
            _EndColor = Color.White;
            text.Enabled = true;
            text.Material.Color = _StartColor;
        }

        if (_actionType == EaseActionType.EaseNone)
        {
            Transform.Position = _EndPos;
            Transform.LocalScale = new Vector3(_EndScale, Transform.LocalScale.Z);
            ItemMotion.SetColor(GameObject, _EndColor);
            onEnterCallBack?.Invoke();
            return;
        }

        mAnimObj = Engine.CreateObject("BeginAnimation " + Name, Transform);
        var sequence = ItemMotion.Together(mAnimObj, GameObject, new Vector2(_EndPos.X, _EndPos.Y), _EndScale, _EndColor, _duration, _actionType, _easeType, beginAnimationFinished, out var group);

        // The group is started on its own and again as the sequence's first step; the second start resets the first.
        group.runAction();
        sequence.runAction();
    }

    /// <summary>Stops, then reports; stopping first lets the hook start the reverse at once.</summary>
    public void beginAnimationFinished()
    {
        stopAllActions();
        onEnterCallBack?.Invoke();
    }

    public void beginReverseAnimationWithCallBack(actionComplete? pCallBack)
    {
        stopAllActions();
        onExitCallBack = pCallBack;
        Transform.LocalScale = new Vector3(_EndScale, Transform.LocalScale.Z);
        mAnimObj = Engine.CreateObject("ReverseAnim Delay", Transform);
        ItemMotion.Delay(mAnimObj, _InitialExitDelay, reverseAnimation).runAction();
    }

    public void reverseAnimation()
    {
        stopAllActions();
        if (_actionType == EaseActionType.EaseNone)
        {
            if (GetComponent<UiImage>() is { } image)
            {
                image.Color = _StartColor;
            }

            reverseAnimationFinished();
            return;
        }

        mAnimObj = Engine.CreateObject("ReverseAnim", Transform);
        ItemMotion.Together(mAnimObj, GameObject, new Vector2(_StartPos.X, _StartPos.Y), _StartScale, _StartColor, _duration, _actionType, _easeType, reverseAnimationFinished, out _).runAction();
    }

    public void reverseAnimationFinished()
    {
        stopAllActions();
        if (GetComponent<UiImage>() is { } image && _VisibleOnStart)
        {
            image.Enabled = true;
        }

        onExitCallBack?.Invoke();
    }

    public void stopAllActions()
    {
        Engine.Destroy(mAnimObj);
        mAnimObj = null;
    }
}
