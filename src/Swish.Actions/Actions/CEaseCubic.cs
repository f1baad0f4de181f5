using Swish.Platform.Numerics;

namespace Swish.Actions;

/// <summary>A power curve whose exponent is the rate (1 / duration): a 0.5 s action eases with exponent 2, a 1 s one is linear.</summary>
public sealed class CEaseCubic : CEaseAction
{
    /// <summary>1 / rate, which is the duration itself; the exponent of the out curve.</summary>
    public float mfReverseRate { get; private set; }

    /// <inheritdoc/>
    protected override void OnWired() => mfReverseRate = 1f / mfRate;

    /// <inheritdoc/>
    protected override float Ease(float t) => meEasetype switch
    {
        EaseType.EaseIn => StableMathF.Pow(t, mfRate),
        EaseType.EaseOut => StableMathF.Pow(t, mfReverseRate),
        EaseType.EaseInOut => t <= 0.5f
            ? 0.5f * StableMathF.Pow(2f * t, mfRate)
            : 1f - (0.5f * StableMathF.Pow(2f - (2f * t), mfRate)),
        _ => mfInnerActionCompletion,
    };
}
