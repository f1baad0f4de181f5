using System.Numerics;

namespace Swish.Game.Court;

/// <summary>The ring's local scale for a width across the hoop; its thickness stays at 1.3.</summary>
/// <remarks>
/// Our hoop lies in its object's x and z axes with y up, so the two axes across the hoop are x and z. The ring
/// narrows evenly as time runs out or the stages climb, and a round hoop leaves a clean basket possible from
/// the front as well as from the side.
/// </remarks>
public static class BasketRingScale
{
    /// <summary>The scale of a ring <paramref name="across"/> times its modelled width.</summary>
    public static Vector3 Of(float across) => new(across, 1.3f, across);
}
