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
    /// by <paramref name="curve"/>, while its image (else its text) fades linearly to <paramref name="color"/>; then call <paramref name="then"/>.
    /// </summary>
    public static CSequence Together(GameObject anim, GameObject item, Vector2 to, Vector2 scale, Color color, float duration, EaseActionType curve, EaseType ease, CCallFunc.CallBack then, out CSpawnAction group)
    {
        var move = anim.AddComponent<CMoveTo>();
        move.actionWith(item, to, duration);
        var resize = anim.AddComponent<CScaleTo>();
        resize.actionWith(item, scale, duration);
        CAction fade;
        if (item.GetComponent<UiImage>() is { } image)
        {
            var fadeImage = anim.AddComponent<CChangeColorImage>();
            fadeImage.actionWith(image, color, duration);
            fade = fadeImage;
        }
        else
        {
            var fadeText = anim.AddComponent<CChangeColorMat>();
            fadeText.actionWith(item.GetComponent<UiText>()!.Material, color, duration);
            fade = fadeText;
        }

        group = anim.AddComponent<CSpawnAction>();
        group.actionWithActions(Eased(anim, move, curve, ease), Eased(anim, resize, curve, ease), fade);
        var call = anim.AddComponent<CCallFunc>();
        call.actionWithCallBack(then);
        var sequence = anim.AddComponent<CSequence>();
        sequence.actionWithActions(group, call);
        return sequence;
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
