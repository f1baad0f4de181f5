using Swish.Platform.Rendering;

namespace Swish.Game.Economy;

/// <summary>One court environment: its two court textures, text colour, price and whether it is owned and in use.</summary>
public sealed class EnvironmentHandling : ICatalogueItem
{
    /// <summary>Identifier used to find the environment.</summary>
    public required string EnvironmentName { get; init; }

    /// <summary>Shown to the player.</summary>
    public required string EnvironmentTypeName { get; init; }

    /// <summary>Owned.</summary>
    public bool isAvailable { get; set; }

    /// <summary>In use; exactly one owned environment is.</summary>
    public bool isSelected { get; set; }

    /// <summary>Floor, back wall and boards: court surfaces 1, 3, 4, 6 and 7.</summary>
    public required Texture2D EnvironmentTexture1 { get; init; }

    /// <summary>Side walls and trim: court surfaces 2 and 5.</summary>
    public required Texture2D EnvironmentTexture2 { get; init; }

    /// <summary>The environment as shown on menus.</summary>
    public required Texture2D SelectedEnvironmentTexture { get; init; }

    /// <summary>Colour of the court's 3D texts.</summary>
    public required Color textcolor { get; init; }

    /// <summary>Price in coins.</summary>
    public required int EnvironmentValue { get; init; }

    /// <inheritdoc/>
    public string ItemId => EnvironmentName;

    /// <inheritdoc/>
    public int Price => EnvironmentValue;
}
