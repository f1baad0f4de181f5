using Swish.Platform.Rendering;

namespace Swish.Game.Economy;

/// <summary>One ball of the catalogue: what it looks like, how it bounces, its price and whether it is owned and in play.</summary>
public sealed class BallHandling : ICatalogueItem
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
    public required Texture2D BallTexture { get; init; }

    /// <summary>The ball as shown on menus and offers.</summary>
    public required Texture2D SelectedBallTexture { get; init; }

    /// <summary>The card with the ball's control and weight.</summary>
    public required Texture2D BallDetailTexture { get; init; }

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
