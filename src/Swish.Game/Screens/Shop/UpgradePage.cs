using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Shop;

/// <summary>The widgets of one upgrade page of the shop's add-ups tab.</summary>
/// <param name="Detail">The bonus of the next level.</param>
/// <param name="Value">The price of the next level.</param>
/// <param name="Button">Buys the next level.</param>
/// <param name="EnergyFill">One image per level, shown once that level is bought.</param>
/// <param name="Gold">The coin beside the price.</param>
public sealed record UpgradePage(UiText? Detail, UiText? Value, UiButton? Button, GameObject?[] EnergyFill, GameObject? Gold);
