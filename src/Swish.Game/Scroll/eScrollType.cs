namespace Swish.Game.Scroll;

/// <summary>The axis a list scrolls along (spelled as the scene data spells them).</summary>
public enum eScrollType
{
    ScorllNone = 0,
    ScorllVertical = 1,
    ScorllHorizontal = 2,
    ScorllAll = 3,
}
