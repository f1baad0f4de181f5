namespace Swish.Server.Storage;

/// <summary>Where the server keeps players, scores, boards and analytics events.</summary>
/// <remarks>
/// A board period is "all" or the date of a week's Monday ("2026-12-21"). Every call is safe from several
/// requests at once, and from several server instances when the database is shared.
/// </remarks>
internal interface ISwishStore
{
    /// <summary>Creates or brings the schema up to date; safe to call at every start.</summary>
    Task MigrateAsync(CancellationToken cancel);

    /// <summary>Stores a newly registered player.</summary>
    Task AddPlayerAsync(PlayerRecord player, CancellationToken cancel);

    /// <summary>
    /// Takes a player off every board and period (a cheater): their token stops working and their rows go; their
    /// scores and events stay as the record of what they sent. Answers the board rows removed, or null when there
    /// is no such player (or they were removed before).
    /// </summary>
    Task<int?> RemovePlayerAsync(string player, DateTimeOffset now, CancellationToken cancel);

    /// <summary>Gives the player with this id the name <paramref name="name"/>, on every board they are on.</summary>
    Task RenamePlayerAsync(string id, string name, CancellationToken cancel);

    /// <summary>The player with this id, or null (also for a removed player).</summary>
    Task<PlayerRecord?> FindPlayerAsync(string id, CancellationToken cancel);

    /// <summary>
    /// Stores a score once per (player, idempotency key) unless the player already posted
    /// <paramref name="maxPerMinute"/> scores in the minute before it, and ranks it in each of <paramref name="periods"/>:
    /// as the player's best there, or, with <paramref name="firstGameOnly"/>, only when the player has no row there yet.
    /// The outcome's best is the player's row in the first period.
    /// </summary>
    Task<ScoreOutcome> AddScoreAsync(ScoreEntry entry, IReadOnlyList<string> periods, bool firstGameOnly, int maxPerMinute, CancellationToken cancel);

    /// <summary>
    /// What <see cref="AddScoreAsync"/> would answer without storing, from a cheap read, with the player's row in
    /// <paramref name="period"/>: a repeated key, too many scores this minute, or a game seen before; null when the
    /// score may go on to be verified and stored (where <see cref="AddScoreAsync"/> decides again).
    /// </summary>
    Task<ScoreOutcome?> PrecheckAsync(ScoreEntry entry, string period, int maxPerMinute, CancellationToken cancel);

    /// <summary>The stored replay file with this id, or null (never stored, or pruned once its score left every board).</summary>
    Task<byte[]?> ReplayAsync(string id, CancellationToken cancel);

    /// <summary>Drops the files of up to <paramref name="batch"/> replays whose scores are on no board row; answers how many.</summary>
    Task<int> PruneReplaysAsync(int batch, CancellationToken cancel);

    /// <summary>The best <paramref name="count"/> rows of a board period, ranked from 1.</summary>
    Task<IReadOnlyList<BoardRow>> TopAsync(string board, string period, int count, CancellationToken cancel);

    /// <summary>
    /// <paramref name="count"/> rows of a board period with the player near the middle (sliding at either end of
    /// the board), or none when the player has no row there.
    /// </summary>
    Task<IReadOnlyList<BoardRow>> AroundAsync(string board, string period, string player, int count, CancellationToken cancel);

    /// <summary>
    /// Stores a batch of analytics events of one player in one transaction and answers how many were stored, or
    /// stores nothing and answers null when the player already sent <paramref name="maxBatchesPerMinute"/> batches
    /// in the minute before it.
    /// </summary>
    Task<int?> AddEventsAsync(string player, IReadOnlyList<AnalyticsEvent> events, DateTimeOffset received, int maxBatchesPerMinute, CancellationToken cancel);

    /// <summary>Every period some board holds rows for: "all" and the weeks' Mondays.</summary>
    Task<IReadOnlyList<string>> PeriodsAsync(CancellationToken cancel);

    /// <summary>Deletes up to <paramref name="batch"/> rows of a period from every board; answers how many went.</summary>
    Task<int> PrunePeriodAsync(string period, int batch, CancellationToken cancel);

    /// <summary>Deletes up to <paramref name="batch"/> analytics events (and batch records) received before <paramref name="before"/>; answers how many went.</summary>
    Task<int> PruneEventsAsync(DateTimeOffset before, int batch, CancellationToken cancel);

    /// <summary>How many players, scores and analytics events are stored.</summary>
    Task<StoreCounts> CountAsync(CancellationToken cancel);
}
