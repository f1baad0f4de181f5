using Swish.Platform.Rendering;
using Swish.Platform.Scene;

namespace Swish.Game.Scene;

/// <summary>What the court builder made that the game wires its components to.</summary>
/// <remarks>
/// The basket is the hoop object (tag "BasketRing"), parent of "Target", "ScoreObject", the net and "GlassRing";
/// the side bars share the material <see cref="CourtArt.SideBar"/>; the ball template is "BasketBall".
/// </remarks>
public sealed record CourtObjects(
    GameObject Root,
    Camera Camera,
    GameObject Basket,
    GameObject SideBars,
    GameObject HiddenPlane,
    IReadOnlyList<GameObject> Spawners,
    Template BallTemplate,
    CourtArt Art,
    CourtSurfaces Surfaces);
