namespace Swish.Game.Economy;

/// <summary>One kind of upgrade: its levels in buying order and how many are bought.</summary>
/// <param name="StoreKey">The key its level is stored under.</param>
/// <param name="totalUpgrade">Its levels, in buying order.</param>
public sealed class UpgradesManager(string StoreKey, IReadOnlyList<TotalUpgrade> totalUpgrade)
{
    /// <summary>The key the level is stored under.</summary>
    public string StoreKey { get; } = StoreKey;

    /// <summary>Levels bought so far; 0 is none.</summary>
    public int currentUpgrade { get; set; }

    /// <summary>The levels, in buying order.</summary>
    public IReadOnlyList<TotalUpgrade> totalUpgrade { get; } = totalUpgrade;

    /// <summary>True when every level is bought.</summary>
    public bool IsAtLastLevel => currentUpgrade >= totalUpgrade.Count;

    /// <summary>The bonus of the highest level bought; 0 with none.</summary>
    public int CurrentBonus => currentUpgrade > 0 && currentUpgrade <= totalUpgrade.Count ? totalUpgrade[currentUpgrade - 1].CoinUpgrade : 0;
}
