namespace Swish.Game.Economy;

/// <summary>What balls and environments have in common in the catalogue: an identifier, a price, owned and in use.</summary>
public interface ICatalogueItem
{
    /// <summary>The identifier the item is found by.</summary>
    string ItemId { get; }

    /// <summary>Price in coins.</summary>
    int Price { get; }

    /// <summary>Owned.</summary>
    bool isAvailable { get; set; }

    /// <summary>In use.</summary>
    bool isSelected { get; set; }
}
