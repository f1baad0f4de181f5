using Swish.Platform.Rendering;

namespace Swish.Game.Economy;

/// <summary>One ball of the catalogue: what it looks like, how it bounces, its price and whether it is owned and in play.</summary>
/// <remarks>Each picture is painted the first time it is asked for, so a start paints only the ball in play.</remarks>
/// <param name="texture">Paints <see cref="BallTexture"/>.</param>
/// <param name="picture">Paints <see cref="SelectedBallTexture"/>.</param>
/// <param name="details">Paints <see cref="BallDetailTexture"/>.</param>
public sealed class BallHandling(Lazy<Texture2D> texture, Lazy<Texture2D> picture, Lazy<Texture2D> details) : ICatalogueItem
{
    /// <summary>Identifier used to find the ball.</summary>
    public required string BallName { get; init; }

    /// <summary>Shown to the player.</summary>
    public required string BallTypeName { get; init; }

    /// <summary>Owned.</summary>
    public bool isAvailable { get; set; }

    /// <summary>In play; exactly one owned ball is.</summary>
    public bool isSelected { get; set; }

    /// <summary>Put on the ball's material.</summary>
    public Texture2D BallTexture => texture.Value;

    /// <summary>The ball as shown on menus and offers.</summary>
    public Texture2D SelectedBallTexture => picture.Value;

    /// <summary>The card with the ball's control and weight.</summary>
    public Texture2D BallDetailTexture => details.Value;

    /// <summary>Tint of the ball's glow.</summary>
    public required Color GlowColor { get; init; }

    public required float balldynamicfriction { get; init; }

    public required float ballstaticfriction { get; init; }

    public required float ballbouncines { get; init; }

    /// <summary>Price in coins.</summary>
    public required int BallValue { get; init; }

    /// <summary>1-based position in the catalogue; the game over screen fills it in.</summary>
    public int PageNo { get; set; }

    /// <inheritdoc/>
    public string ItemId => BallName;

    /// <inheritdoc/>
    public int Price => BallValue;
}
