namespace Swish.Game.Screens.End;

/// <summary>One entry of the continue offer: the time or lives it adds and the coin prices shown for them.</summary>
public sealed class GetMoreTimeValue
{
    public string ItemName { get; init; } = "";

    /// <summary>Seconds added in Time Attack.</summary>
    public int AddTimeValue { get; init; }

    /// <summary>Lives added in Sudden Death.</summary>
    public int AddLifeValue { get; init; }

    public int LifeCoinValue { get; set; }

    public int TimeCoinValue { get; set; }
}
