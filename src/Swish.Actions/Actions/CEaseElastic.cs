using Swish.Platform.Numerics;

namespace Swish.Actions;

/// <summary>A spring that overshoots its target's path; the values past 0 and 1 are passed on unchanged.</summary>
public sealed class CEaseElastic : CEaseAction
{
    private const float TwoPi = 6.2831855f;

    /// <summary>Period of the oscillation; 0.3, and set back to 0.3 by wiring.</summary>
    public float _Period = 0.3f;

    /// <inheritdoc/>
    protected override void OnWired() => _Period = 0.3f;

    /// <inheritdoc/>
    protected override float Ease(float t)
    {
        if (meEasetype is < EaseType.EaseIn or > EaseType.EaseInOut)
        {
            return mfInnerActionCompletion;
        }

        if (t == 0f || t == 1f)
        {
            return t;
        }

        var p = _Period;
        var quarter = p / 4f;
        if (meEasetype == EaseType.EaseIn)
        {
            return -StableMathF.Pow(2f, 10f * (t - 1f)) * StableMathF.Sin((t - 1f - quarter) * TwoPi / p);
        }

        if (meEasetype == EaseType.EaseOut)
        {
            return (StableMathF.Pow(2f, -10f * t) * StableMathF.Sin((t - quarter) * TwoPi / p)) + 1f;
        }

        var a = (2f * t) - 1f;
        var wave = StableMathF.Sin((a - quarter) * TwoPi / p);
        return a < 0f
            ? -0.5f * StableMathF.Pow(2f, 10f * a) * wave
            : (0.5f * StableMathF.Pow(2f, -10f * a) * wave) + 1f;
    }
}
