using Swish.Platform.Scene;

namespace Swish.Game.Economy;

/// <summary>The player's long-lived progress beside play: the statistics, the three upgrades and the coins a game earns.</summary>
/// <remarks>Lives beside the session controller; it loads the statistics and upgrade levels when it starts.</remarks>
public sealed class SessionRewards : SingletonComponent<SessionRewards>
{
    private const int CoinShareOfScorePercent = 25;

    /// <summary>The per-mode statistics, loaded from the store.</summary>
    public PlayerStatistics Statistics { get; } = new();

    /// <summary>More coins per game.</summary>
    public UpgradesManager CoinUpgrades { get; private set; } = new(SaveKeys.CoinUpgrades, []);

    /// <summary>Cheaper extra time.</summary>
    public UpgradesManager TimeUpgrades { get; private set; } = new(SaveKeys.TimeUpgrades, []);

    /// <summary>Cheaper extra lives.</summary>
    public UpgradesManager LifeUpgrades { get; private set; } = new(SaveKeys.LifeUpgrades, []);

    /// <summary>Raised when an upgrade is asked for with too few coins; the shop answers with the coin screen.</summary>
    public event Action? NotEnoughCoins;

    /// <summary>Loads the statistics and the three upgrade levels; absent keys read 0.</summary>
    public void GetSavedStatsValue()
    {
        var store = Engine.Store;
        Statistics.Load(store, Engine.Log);
        foreach (var upgrade in new[] { CoinUpgrades, TimeUpgrades, LifeUpgrades })
        {
            upgrade.currentUpgrade = store.GetInt(upgrade.StoreKey);
        }
    }

    /// <summary>The upgrade of kind <paramref name="id"/>: 1 coins, 2 time, 3 lives; null for any other.</summary>
    public UpgradesManager? UpgradeOf(int id) => id switch
    {
        1 => CoinUpgrades,
        2 => TimeUpgrades,
        3 => LifeUpgrades,
        _ => null,
    };

    /// <summary>Buys the next level of upgrade <paramref name="id"/>; free of charge when <paramref name="pbool"/> (earned by videos).</summary>
    /// <returns>True when a level was added.</returns>
    public bool Upgrade(int id, bool pbool)
    {
        if (UpgradeOf(id) is not { } upgrade)
        {
            return false;
        }

        if (upgrade.IsAtLastLevel)
        {
            Engine.Log.Write($"Upgrade {id} has no level left to buy");
            return false;
        }

        var cost = upgrade.totalUpgrade[upgrade.currentUpgrade].UpgradeCost;
        var wallet = InGameCoinManager.instance;
        if (!pbool && (wallet?.TotalCoinsInGame ?? 0) < cost)
        {
            NotEnoughCoins?.Invoke();
            return false;
        }

        return Purchase.Make(Engine, () =>
        {
            if (!pbool)
            {
                wallet?.UpdateTotalCoinValue(-cost);
            }

            upgrade.currentUpgrade++;
            Engine.Store.SetInt(upgrade.StoreKey, upgrade.currentUpgrade);
            return true;
        });
    }

    /// <summary>The coins a game with <paramref name="currentscore"/> points earns: a quarter of it plus the coin upgrade's bonus, credited at once.</summary>
    public int CalculateFinalGoldAwarded(int currentscore)
    {
        var coins = Saturating.Add((int)((long)currentscore * CoinShareOfScorePercent / 100), CoinUpgrades.CurrentBonus);
        InGameCoinManager.instance?.UpdateTotalCoinValue(coins);
        return coins;
    }

    protected override void Awake()
    {
        var tables = UpgradeTables.Load(Engine.Resources, Engine.Log);
        CoinUpgrades = new UpgradesManager(SaveKeys.CoinUpgrades, tables.Coin);
        TimeUpgrades = new UpgradesManager(SaveKeys.TimeUpgrades, tables.Time);
        LifeUpgrades = new UpgradesManager(SaveKeys.LifeUpgrades, tables.Life);
    }

    protected override void Start() => GetSavedStatsValue();
}
