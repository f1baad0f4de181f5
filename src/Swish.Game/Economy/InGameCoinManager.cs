using Swish.Platform.Scene;

namespace Swish.Game.Economy;

/// <summary>The coin wallet: the balance, always mirrored in the store, and the count-down to the next rating prompt.</summary>
public sealed class InGameCoinManager : SingletonComponent<InGameCoinManager>
{
    /// <summary>Coins every player starts with, once.</summary>
    public const int StartingCoins = 500;

    private const int RatePromptInterval = 10;

    /// <summary>The balance; written through to "TotalAvailableCoin" on every change.</summary>
    public int TotalCoinsInGame { get; private set; }

    /// <summary>Coins earned by the last finished game.</summary>
    public int coingained { get; set; }

    /// <summary>Coins of the last reward from the coin screen.</summary>
    public int GainedCoinValue { get; set; }

    /// <summary>Adds <paramref name="X"/> coins (negative to spend) and stores the balance at once.</summary>
    /// <remarks>Never refuses: callers check the balance before spending. The balance stops at the largest integer instead of wrapping.</remarks>
    public void UpdateTotalCoinValue(int X)
    {
        TotalCoinsInGame = Saturating.Add(TotalCoinsInGame, X);
        Engine.Store.SetInt(SaveKeys.TotalAvailableCoin, TotalCoinsInGame);
    }

    /// <summary>Reads the balance back from the store, after a purchase the store could not keep.</summary>
    /// <remarks>A stored balance below 0 reads as 0, with a log line.</remarks>
    public void ReadBalance() => TotalCoinsInGame = Saturating.Count(Engine.Store, Engine.Log, SaveKeys.TotalAvailableCoin);

    /// <summary>Counts down towards the next rating prompt; nothing once the player has rated the game.</summary>
    public void onCheckRateApp()
    {
        var store = Engine.Store;
        if (store.HasKey(SaveKeys.RateApp))
        {
            return;
        }

        if (store.HasKey(SaveKeys.RateAppCount) && store.GetInt(SaveKeys.RateAppCount) > 0)
        {
            store.SetInt(SaveKeys.RateAppCount, store.GetInt(SaveKeys.RateAppCount) - 1);
            return;
        }

        store.SetInt(SaveKeys.RateAppCount, RatePromptInterval);
        store.SetInt(SaveKeys.MaxRateAppCount, RatePromptInterval);
    }

    protected override void Start()
    {
        var store = Engine.Store;
        if (store.GetInt(SaveKeys.OneTimeAddCoins) != 1)
        {
            store.SetInt(SaveKeys.TotalAvailableCoin, StartingCoins);
            store.SetInt(SaveKeys.OneTimeAddCoins, 1);
        }

        ReadBalance();
    }
}
