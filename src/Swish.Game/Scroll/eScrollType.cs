namespace Swish.Game.Scroll;

/// <summary>The axis a list scrolls along (the names are spelled as they always were).</summary>
public enum eScrollType
{
    ScorllNone = 0,
    ScorllVertical = 1,
    ScorllHorizontal = 2,
    ScorllAll = 3,
}
