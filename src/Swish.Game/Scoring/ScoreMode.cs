namespace Swish.Game.Scoring;

/// <summary>How the basket in flight is being made: clean, off the backboard, or off a wall.</summary>
public enum ScoreMode
{
    Default = 0,
    Normal = 1,
    Direct = 2,
    WallSide = 3,
}
