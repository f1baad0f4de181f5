namespace Swish.Game.Court;

/// <summary>Arrival of a new ball: falling in, then ready to be picked.</summary>
public enum States
{
    Coming = 0,
    Ready = 1,
    Flicked = 2,
}
