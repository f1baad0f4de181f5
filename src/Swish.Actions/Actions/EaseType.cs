namespace Swish.Actions;

/// <summary>Which end of an easing curve is shaped.</summary>
public enum EaseType
{
    /// <summary>Shaped at the start.</summary>
    EaseIn = 0,

    /// <summary>Shaped at the end.</summary>
    EaseOut = 1,

    /// <summary>Shaped at both ends.</summary>
    EaseInOut = 2,
}
