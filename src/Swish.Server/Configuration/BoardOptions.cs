namespace Swish.Server.Configuration;

/// <summary>One leaderboard the server accepts scores for.</summary>
public sealed class BoardOptions
{
    /// <summary>The board id the game posts under, as in its settings' <c>leaderboardIds</c>.</summary>
    public string Id { get; set; } = "";

    /// <summary>The heading of the board on the public page; the id when none is configured.</summary>
    public string Caption { get; set; } = "";

    /// <summary>What the public page shows as the board's heading.</summary>
    public string Heading => string.IsNullOrWhiteSpace(Caption) ? Id : Caption;

    /// <summary>The highest score a game of this board's mode can reach; anything above is refused as implausible.</summary>
    public long MaxScore { get; set; }

    /// <summary>The game mode whose replays rank here: 1 Time Attack, 2 Sudden Death, 3 Challenges; 0 on a daily board: any mode.</summary>
    public int Mode { get; set; }

    /// <summary>A board of days: each player's first game of a UTC day is ranked on that day's board, and nothing else.</summary>
    public bool Daily { get; set; }

    /// <summary>The game's boards, used when the configuration names none.</summary>
    /// <remarks>
    /// Time Attack is bounded by its clock (60 s, two continues of 10 s and the time upgrade): even a basket every
    /// half second with the multiplier growing each time stays far below 100,000. Sudden Death and Challenges
    /// have no clock that ends them, so their ceilings only keep out numbers no person plays to. The daily board
    /// ranks the day's first game, whatever its mode, so its ceiling is the highest of the modes'.
    /// </remarks>
    public static IReadOnlyList<BoardOptions> Defaults { get; } =
    [
        new() { Id = "swish_time_attack", Caption = "Time Attack", MaxScore = 100_000, Mode = 1 },
        new() { Id = "swish_sudden_death", Caption = "Sudden Death", MaxScore = 1_000_000, Mode = 2 },
        new() { Id = "swish_challenges", Caption = "Challenges", MaxScore = 1_000_000, Mode = 3 },
        new() { Id = "swish_daily", Caption = "Today", MaxScore = 1_000_000, Daily = true },
    ];
}
