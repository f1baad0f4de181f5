namespace Swish.Platform.Input;

/// <summary>The keys the game reads.</summary>
public enum KeyCode
{
    /// <summary>The back key: Escape on the desktop.</summary>
    Escape,

    /// <summary>Space bar.</summary>
    Space,

    /// <summary>Return key.</summary>
    Return,

    /// <summary>Left arrow.</summary>
    LeftArrow,

    /// <summary>Right arrow.</summary>
    RightArrow,

    /// <summary>Up arrow.</summary>
    UpArrow,

    /// <summary>Down arrow.</summary>
    DownArrow,

    /// <summary>Function key 12, used for screenshots.</summary>
    F12,
}
