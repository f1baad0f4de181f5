using Swish.Platform.Art;
using Swish.Platform.Rendering;

namespace Swish.Game.Economy;

/// <summary>How one court environment is painted, before it becomes an <see cref="EnvironmentHandling"/>.</summary>
/// <param name="Name">Identifier.</param>
/// <param name="TypeName">Display name.</param>
/// <param name="Floor">Paints the main surfaces: the floor, back wall and boards.</param>
/// <param name="Trim">Paints the side walls and trim.</param>
/// <param name="TextColor">Colour of the court's 3D texts, readable on this court.</param>
/// <param name="Price">Coins.</param>
public sealed record EnvironmentDesign(
    string Name,
    string TypeName,
    Func<ImageBuilder> Floor,
    Func<ImageBuilder> Trim,
    Color TextColor,
    int Price);
