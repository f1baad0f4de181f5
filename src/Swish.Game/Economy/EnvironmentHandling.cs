using Swish.Platform.Rendering;

namespace Swish.Game.Economy;

/// <summary>One court environment: its two court textures, text colour, price and whether it is owned and in use.</summary>
/// <remarks>Each picture is painted the first time it is asked for, so a start paints only the court in use.</remarks>
/// <param name="floor">Paints <see cref="EnvironmentTexture1"/>.</param>
/// <param name="trim">Paints <see cref="EnvironmentTexture2"/>.</param>
/// <param name="preview">Paints <see cref="SelectedEnvironmentTexture"/>.</param>
public sealed class EnvironmentHandling(Lazy<Texture2D> floor, Lazy<Texture2D> trim, Lazy<Texture2D> preview) : ICatalogueItem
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
    public Texture2D EnvironmentTexture1 => floor.Value;

    /// <summary>Side walls and trim: court surfaces 2 and 5.</summary>
    public Texture2D EnvironmentTexture2 => trim.Value;

    /// <summary>The environment as shown on menus.</summary>
    public Texture2D SelectedEnvironmentTexture => preview.Value;

    /// <summary>Colour of the court's 3D texts.</summary>
    public required Color textcolor { get; init; }

    /// <summary>Price in coins.</summary>
    public required int EnvironmentValue { get; init; }

    /// <inheritdoc/>
    public string ItemId => EnvironmentName;

    /// <inheritdoc/>
    public int Price => EnvironmentValue;
}
