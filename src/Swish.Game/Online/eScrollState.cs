namespace Swish.Game.Online;

/// <summary>Where a scroll view stands: held, dragged, coasting after a throw, gliding back inside its bounds, or at rest.</summary>
public enum eScrollState
{
    Scorll_Selected = 0,
    Scorll_Moved = 1,
    Scorll_Thrown = 2,
    Scorll_HitBound = 3,
    Scorll_Settled = 4,
}
