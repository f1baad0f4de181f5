using System.Numerics;
using Swish.Actions;
using Swish.Platform.Rendering;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.UI;

/// <summary>The action chains of the item animations: a wait then a call, and a move, scale and fade together then a call.</summary>
internal static class ItemMotion
{
    /// <summary>On <paramref name="anim"/>: wait <paramref name="seconds"/>, then call <paramref name="then"/>.</summary>
    public static CSequence Delay(GameObject anim, float seconds, CCallFunc.CallBack then)
    {
        var delay = anim.AddComponent<CDelayTime>();
        delay.actionWithDuration(seconds);
        var call = anim.AddComponent<CCallFunc>();
        call.actionWithCallBack(then);
        var sequence = anim.AddComponent<CSequence>();
        sequence.actionWithActions(delay, call);
        return sequence;
    }

    /// <summary>
    /// On <paramref name="anim"/>: move <paramref name="item"/> to <paramref name="to"/> and scale it to <paramref name="scale"/>, eased
    /// by <paramref name="curve"/>, while its image (else its text, if any) fades linearly to <paramref name="color"/>; then call <paramref name="then"/>.
    /// </summary>
    public static CSequence Together(GameObject anim, GameObject item, Vector2 to, Vector2 scale, Color color, float duration, EaseActionType curve, EaseType ease, CCallFunc.CallBack then, out CSpawnAction group)
    {
        var move = anim.AddComponent<CMoveTo>();
        move.actionWith(item, to, duration);
        var resize = anim.AddComponent<CScaleTo>();
        resize.actionWith(item, scale, duration);
        var fade = Fade(anim, item, color, duration);
        group = anim.AddComponent<CSpawnAction>();
        var moving = Eased(anim, move, curve, ease);
        var sizing = Eased(anim, resize, curve, ease);
        group.actionWithActions(fade is null ? [moving, sizing] : [moving, sizing, fade]);
        var call = anim.AddComponent<CCallFunc>();
        call.actionWithCallBack(then);
        var sequence = anim.AddComponent<CSequence>();
        sequence.actionWithActions(group, call);
        return sequence;
    }

    /// <summary>Shows or hides the item's image and text, whichever it has.</summary>
    public static void SetShown(GameObject item, bool shown)
    {
        if (item.GetComponent<UiImage>() is { } image)
        {
            image.Enabled = shown;
        }

        if (item.GetComponent<UiText>() is { } text)
        {
            text.Enabled = shown;
        }
    }

    /// <summary>Tints the item's image and its text, whichever it has.</summary>
    public static void SetColor(GameObject item, Color color)
    {
        if (item.GetComponent<UiImage>() is { } image)
        {
            image.Color = color;
        }

        if (item.GetComponent<UiText>() is { } text)
        {
            text.Material.Color = color;
        }
    }

    // An item with neither image nor text (a bare group of others) still moves and scales; it only has nothing to fade.
    private static CAction? Fade(GameObject anim, GameObject item, Color color, float duration)
    {
        if (item.GetComponent<UiImage>() is { } image)
        {
            var fadeImage = anim.AddComponent<CChangeColorImage>();
            fadeImage.actionWith(image, color, duration);
            return fadeImage;
        }

        if (item.GetComponent<UiText>() is { } text)
        {
            var fadeText = anim.AddComponent<CChangeColorMat>();
            fadeText.actionWith(text.Material, color, duration);
            return fadeText;
        }

        return null;
    }

    private static CAction Eased(GameObject anim, CAction action, EaseActionType curve, EaseType ease)
    {
        CEaseAction? eased = curve switch
        {
            EaseActionType.EaseCubic => anim.AddComponent<CEaseCubic>(),
            EaseActionType.EaseExponential => anim.AddComponent<CEaseExponential>(),
            EaseActionType.EaseElastic => anim.AddComponent<CEaseElastic>(),
            _ => null,
        };
        if (eased is not null)
        {
            eased.actionWithAction(action, ease);
            return eased;
        }

        var linear = anim.AddComponent<CEaseNone>();
        linear.actionWithAction(action);
        return linear;
    }
}
