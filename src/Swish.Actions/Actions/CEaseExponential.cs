using Swish.Platform.Numerics;

namespace Swish.Actions;

/// <summary>Powers-of-two curves; the in curve sits a thousandth below the pure power, so it dips a hair below 0 just after the start.</summary>
public sealed class CEaseExponential : CEaseAction
{
    /// <inheritdoc/>
    protected override float Ease(float t) => meEasetype switch
    {
        EaseType.EaseIn => t == 0f ? 0f : StableMathF.Pow(2f, 10f * (t - 1f)) - 0.001f,
        EaseType.EaseOut => t == 1f ? 1f : 1f - StableMathF.Pow(2f, -10f * t),
        EaseType.EaseInOut => 2f * t <= 1f
            ? 0.5f * StableMathF.Pow(2f, 10f * ((2f * t) - 1f))
            : 0.5f * (2f - StableMathF.Pow(2f, -10f * ((2f * t) - 1f))),
        _ => mfInnerActionCompletion,
    };
}
