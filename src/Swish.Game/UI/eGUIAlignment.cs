namespace Swish.Game.UI;

/// <summary>How an item's height on the screen follows the screen's proportions.</summary>
public enum eGUIAlignment
{
    /// <summary>Left where the layout put it.</summary>
    Align_None = 0,

    /// <summary>Pulled towards (or pushed from) the middle.</summary>
    Align_Center = 1,

    /// <summary>Kept at its distance from the top.</summary>
    Align_Up = 2,

    /// <summary>Kept at its distance from the bottom.</summary>
    Align_Down = 3,
}
