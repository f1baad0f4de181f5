namespace Swish.Game.Economy;

/// <summary>The shop's panel of rewarded videos towards an item, which closes once the item is owned.</summary>
public interface IShopVideoPanel
{
    /// <summary>Closes the panel: the item needs no more videos.</summary>
    void VideoLimitOver();
}
