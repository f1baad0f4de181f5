namespace Swish.Actions;

/// <summary>The easing wrapper a caller puts around an action.</summary>
public enum EaseActionType
{
    /// <summary>No animation: the caller jumps to the end values.</summary>
    EaseNone = 0,

    /// <summary>Linear, through <see cref="CEaseNone"/>.</summary>
    EaseNormal = 1,

    /// <summary>Through <see cref="CEaseCubic"/>.</summary>
    EaseCubic = 2,

    /// <summary>Through <see cref="CEaseExponential"/>.</summary>
    EaseExponential = 3,

    /// <summary>Through <see cref="CEaseElastic"/>.</summary>
    EaseElastic = 4,
}
