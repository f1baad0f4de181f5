namespace Swish.Game.Court;

/// <summary>Where the game runs: the mouse path on a computer, the touch path on the others.</summary>
public enum Plateform
{
    PC = 0,
    IPHONE = 1,
    ANDROID = 2,
    WP8Player = 3,
}
