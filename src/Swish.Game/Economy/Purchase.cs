using Swish.Platform;

namespace Swish.Game.Economy;

/// <summary>A paid action: the coins and what they buy are written in one store transaction, so a kill between the
/// writes can neither take the coins without the item nor give the item for free.</summary>
public static class Purchase
{
    /// <summary>Runs <paramref name="buy"/> in one transaction; when it fails, the wallet, catalogue and upgrades read back what the store kept.</summary>
    /// <returns>What <paramref name="buy"/> returned; false when the transaction failed.</returns>
    public static bool Make(Engine engine, Func<bool> buy)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(buy);
        var bought = false;
        if (engine.Store.Batch(() => bought = buy()))
        {
            return bought;
        }

        InGameCoinManager.instance?.ReadBalance();
        BallandEnvironmentManager.instance?.ReadOwnership();
        SessionRewards.instance?.GetSavedStatsValue();
        return false;
    }
}
