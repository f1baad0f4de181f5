using Swish.Platform.Rendering;

namespace Swish.Game.Economy;

/// <summary>How one ball of the catalogue is painted and how it plays, before it becomes a <see cref="BallHandling"/>.</summary>
/// <param name="Name">Identifier.</param>
/// <param name="TypeName">Display name.</param>
/// <param name="Surface">Colour of the leather at (u, v), both 0 to 1: u around the ball, v from top to bottom.</param>
/// <param name="Seam">Colour of the seams.</param>
/// <param name="Glow">Tint of the glow.</param>
/// <param name="DynamicFriction">Friction while sliding.</param>
/// <param name="StaticFriction">Friction at rest: the player's grip, shown as control.</param>
/// <param name="Bounciness">0 dead to 1 perfectly elastic; a heavy ball bounces less.</param>
/// <param name="Price">Coins.</param>
public sealed record BallDesign(
    string Name,
    string TypeName,
    Func<float, float, Color> Surface,
    Color Seam,
    Color Glow,
    float DynamicFriction,
    float StaticFriction,
    float Bounciness,
    int Price);
