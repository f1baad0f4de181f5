using System.Numerics;
using Swish.Actions;

namespace Swish.Game.UI;

/// <summary>How an item comes in: after <see cref="Delay"/> seconds it travels from <see cref="Offset"/> (reference pixels, y down) and grows from <see cref="StartScale"/> of its size.</summary>
/// <remarks>It fades in from clear on the way, unless <see cref="FadesIn"/> is false: then it shows in its own colour from the start.</remarks>
public readonly record struct ItemEntry(
    float Delay,
    Vector2 Offset,
    float StartScale,
    float Duration,
    EaseActionType Curve,
    EaseType Ease,
    eGUIAlignment Alignment = eGUIAlignment.Align_Center,
    bool FadesIn = true)
{
    /// <summary>Fades in where it stands.</summary>
    public static ItemEntry Fade(float delay, float duration = 0.3f) => new(delay, Vector2.Zero, 1f, duration, EaseActionType.EaseNormal, EaseType.EaseIn);

    /// <summary>Falls in from a little above, slowing as it lands.</summary>
    public static ItemEntry Drop(float delay) => new(delay, new Vector2(0f, -70f), 1f, 0.45f, EaseActionType.EaseCubic, EaseType.EaseOut);

    /// <summary>Rises in from a little below, slowing as it lands.</summary>
    public static ItemEntry Rise(float delay) => new(delay, new Vector2(0f, 90f), 1f, 0.45f, EaseActionType.EaseCubic, EaseType.EaseOut);

    /// <summary>Springs up from smaller than its size, overshooting a little.</summary>
    public static ItemEntry Pop(float delay) => new(delay, Vector2.Zero, 0.55f, 0.6f, EaseActionType.EaseElastic, EaseType.EaseOut);

    /// <summary>The same entry, kept at its distance from the top of a screen of other proportions.</summary>
    public ItemEntry AtTop() => this with { Alignment = eGUIAlignment.Align_Up };

    /// <summary>The same entry, kept at its distance from the bottom of a screen of other proportions.</summary>
    public ItemEntry AtBottom() => this with { Alignment = eGUIAlignment.Align_Down };
}
