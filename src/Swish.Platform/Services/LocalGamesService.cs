/*
 * Keeps the local player's best scores and achievement progress in two tables of the store's
 * database, and answers through the completion queue. Activate or SignIn has to create the tables
 * first: reads depend on tablesReady, reports on IsSignedIn. A report passes CanReport and then
 * becomes one insert-or-update through the store; loads go through Query, which returns an empty
 * list when nothing can be read. The database work runs on the calling thread, and only the
 * callbacks are put off.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Swish.Platform.Diagnostics;
using Swish.Platform.Storage;

namespace Swish.Platform.Services;

/// <summary>A games service kept on this machine, in the store's database: the local player, boards and achievements.</summary>
/// <remarks>
/// It stands in for an online service, so it behaves like one: nothing works before sign-in, ids that the
/// settings do not name are refused, and every result arrives through the completion queue in a later frame.
/// Its writes are the store's: one the disk cannot take now waits with the store's values and goes in with them.
/// </remarks>
public sealed class LocalGamesService : IGamesService
{
    /// <summary>The local player's id.</summary>
    public const string LocalUserId = "local";

    /// <summary>
    /// Writes go through its Execute; reads use its Connection directly.
    /// </summary>
    private readonly KeyValueStore store;
    private readonly CompletionQueue completions;
    private readonly Log log;
    private readonly ServiceSettings settings;
    /// <summary>
    /// Asked again at each use, so a changed name shows without signing in again.
    /// </summary>
    private readonly Func<string> playerName;
    /// <summary>
    /// Set by Activate or SignIn. While it is false Query returns no rows; once it is true, scores
    /// and achievements can be loaded even before sign-in.
    /// </summary>
    private bool tablesReady;

    /// <summary>Keeps the boards in <paramref name="store"/>'s database; the local player is called what <paramref name="playerName"/> says at the time.</summary>
    public LocalGamesService(KeyValueStore store, CompletionQueue completions, Log log, ServiceSettings settings, Func<string> playerName)
    {
        this.store = store;
        this.completions = completions;
        this.log = log;
        this.settings = settings;
        this.playerName = playerName;
    }

    /// <inheritdoc/>
    public bool IsSignedIn { get; private set; }

    /// <inheritdoc/>
    public string UserId => IsSignedIn ? LocalUserId : "";

    /// <inheritdoc/>
    public string UserName => IsSignedIn ? playerName() : "";

    /// <inheritdoc/>
    public event Action<string>? BoardDisplayRequested;

    /// <inheritdoc/>
    public void Activate() => tablesReady = CreateTables();

    /// <inheritdoc/>
    public void SignIn(Action<bool> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        // Tables made by Activate are not made again; if that failed or was not called, signing in
        // tries once more, and its outcome decides the sign-in.
        IsSignedIn = tablesReady || CreateTables();
        tablesReady = IsSignedIn;
        Post(completed, IsSignedIn);
    }

    /// <inheritdoc/>
    public void ReportScore(string boardId, long score, Action<bool>? completed = null, byte[]? replay = null)
    {
        ArgumentNullException.ThrowIfNull(boardId);
        // A refused report stops at the && and does not reach the store. The key is board and
        // player, so the player has one row per board. With 500 stored, a report of 300 only
        // refreshes the name; 700 replaces both score and time; another 500 keeps the earlier
        // time. SQLite evaluates the right-hand sides against the old row, so the order of the
        // assignments does not matter.
        var done = CanReport("score", boardId, settings.LeaderboardIds) && store.Execute(
            "INSERT INTO board_scores (board, player_id, player_name, score, reported_at) VALUES ($board, $player, $name, $score, $at) " +
            "ON CONFLICT (board, player_id) DO UPDATE SET player_name = excluded.player_name, " +
            "reported_at = CASE WHEN excluded.score > score THEN excluded.reported_at ELSE reported_at END, " +
            "score = MAX(score, excluded.score)",
            ("$board", boardId),
            ("$player", LocalUserId),
            ("$name", playerName()),
            ("$score", score),
            ("$at", DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture)));
        Post(completed, done);
    }

    /// <inheritdoc/>
    public void ReportProgress(string achievementId, double percent, Action<bool>? completed = null)
    {
        ArgumentNullException.ThrowIfNull(achievementId);
        // Math.Clamp passes NaN through, so NaN is made 0 first. A report of 130 is stored as 100,
        // and 40 after 60 leaves 60. The steps of an existing row stay as they are.
        var done = CanReport("achievement progress", achievementId, AchievementIds) && store.Execute(
            "INSERT INTO achievements (id, percent, steps) VALUES ($id, $percent, 0) " +
            "ON CONFLICT (id) DO UPDATE SET percent = MAX(percent, excluded.percent)",
            ("$id", achievementId),
            ("$percent", Math.Clamp(double.IsNaN(percent) ? 0d : percent, 0d, 100d)));
        Post(completed, done);
    }

    /// <inheritdoc/>
    public void IncrementAchievement(string achievementId, int steps, Action<bool>? completed = null)
    {
        ArgumentNullException.ThrowIfNull(achievementId);
        // Negative steps count as 0, in a new row and in an existing one: 5 stored plus 3 gives 8,
        // and then -2 leaves 8. The percent is not derived from the steps; a new row starts it at
        // 0.
        var done = CanReport("achievement steps", achievementId, AchievementIds) && store.Execute(
            "INSERT INTO achievements (id, percent, steps) VALUES ($id, 0, MAX($steps, 0)) " +
            "ON CONFLICT (id) DO UPDATE SET steps = steps + MAX(excluded.steps, 0)",
            ("$id", achievementId),
            ("$steps", steps));
        Post(completed, done);
    }

    /// <inheritdoc/>
    public void LoadScores(string boardId, int count, Action<IReadOnlyList<BoardScore>> completed)
    {
        ArgumentNullException.ThrowIfNull(boardId);
        ArgumentNullException.ThrowIfNull(completed);
        // Raised by the row function below, so it relies on Query calling that once per row, in
        // order. Equal scores get different ranks.
        var rank = 0;

        // The player's own rows go by the name chosen now, not the one of the game that set them.
        var name = playerName();
        // Equal scores are ordered by the earlier time, which works on text because the times are
        // written in UTC in the fixed-width "O" format. A negative LIMIT means no limit in SQLite,
        // so a negative count is raised to 0 and gives no rows.
        var scores = Query(
            "SELECT player_id, player_name, score, reported_at FROM board_scores WHERE board = $board " +
            "ORDER BY score DESC, reported_at ASC LIMIT $count",
            r => new BoardScore(
                boardId,
                ++rank,
                r.GetString(0),
                r.GetString(0) == LocalUserId ? name : r.GetString(1),
                r.GetInt64(2),
                DateTime.Parse(r.GetString(3), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind)),
            ("$board", boardId),
            ("$count", Math.Max(0, count)));
        completions.Post(() => completed(scores));
    }

    /// <inheritdoc/>
    public void LoadUsers(IReadOnlyList<string> userIds, Action<IReadOnlyList<PlayerProfile>> completed)
    {
        ArgumentNullException.ThrowIfNull(userIds);
        ArgumentNullException.ThrowIfNull(completed);

        // Only the local player exists here.
        IReadOnlyList<PlayerProfile> profiles = IsSignedIn && userIds.Contains(LocalUserId) ? [new PlayerProfile(LocalUserId, playerName())] : [];
        // Ids other than the local player's are left out without an error, and before sign-in the
        // list is empty.
        completions.Post(() => completed(profiles));
    }

    /// <inheritdoc/>
    public void LoadAchievements(Action<IReadOnlyList<AchievementProgress>> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        // Returns the stored rows in id order; an achievement that was never reported has no row
        // and is missing from the list.
        var progress = Query(
            "SELECT id, percent, steps FROM achievements ORDER BY id",
            r => new AchievementProgress(r.GetString(0), r.GetDouble(1), r.GetInt32(2)));
        completions.Post(() => completed(progress));
    }

    /// <inheritdoc/>
    public void ShowBoard(string boardId)
    {
        ArgumentNullException.ThrowIfNull(boardId);
        if (BoardDisplayRequested is null)
        {
            log.Write($"No board display for {boardId}");
            return;
        }

        // Raised at once on the caller's thread, not through the completion queue, so handlers
        // finish before ShowBoard returns.
        BoardDisplayRequested(boardId);
    }

    /// <summary>
    /// An empty setting gives an empty list, which CanReport takes as no restriction, not as
    /// nothing allowed.
    /// </summary>
    private IReadOnlyList<string> AchievementIds => settings.AchievementId.Length == 0 ? [] : [settings.AchievementId];

    /// <summary>
    /// Sign-in is tested before the id, so a report that fails both is logged as not signed in. The
    /// first argument only words the log line.
    /// </summary>
    private bool CanReport(string what, string id, IReadOnlyList<string> known)
    {
        if (!IsSignedIn)
        {
            log.Write($"Games service refused the {what} for {id}: not signed in");
            return false;
        }

        // The id is checked only when the settings name some; with an empty list any id passes.
        if (known.Count > 0 && !known.Contains(id))
        {
            log.Write($"Games service refused the {what} for {id}: unknown id");
            return false;
        }

        return true;
    }

    /// <summary>
    /// Without a callback nothing is queued, so the outcome of the report is dropped here.
    /// </summary>
    private void Post(Action<bool>? completed, bool result)
    {
        if (completed is not null)
        {
            completions.Post(() => completed(result));
        }
    }

    /// <summary>
    /// Can run at each start, since existing tables and their rows are kept; for the same reason, a
    /// column changed here does not reach a table that already exists. The primary keys also serve
    /// the ON CONFLICT clauses above, which SQLite rejects without a matching unique key.
    /// </summary>
    private bool CreateTables() => store.DefineTables(
        "CREATE TABLE IF NOT EXISTS board_scores (board TEXT NOT NULL, player_id TEXT NOT NULL, player_name TEXT NOT NULL, " +
        "score INTEGER NOT NULL, reported_at TEXT NOT NULL, PRIMARY KEY (board, player_id)); " +
        "CREATE TABLE IF NOT EXISTS achievements (id TEXT PRIMARY KEY NOT NULL, percent REAL NOT NULL, steps INTEGER NOT NULL)");

    /// <summary>
    /// Runs a SELECT and turns each row into a value before returning, so no reader is left open
    /// when the callback runs later.
    /// </summary>
    private List<T> Query<T>(string sql, Func<SqliteDataReader, T> row, params (string Name, object Value)[] parameters)
    {
        var rows = new List<T>();
        if (!tablesReady)
        {
            return rows;
        }

        try
        {
            using var command = Prepare(sql, parameters);
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                rows.Add(row(reader));
            }
        }
        catch (Exception e) when (e is SqliteException or FormatException or InvalidCastException)
        {
            // Rows read before the failure are still returned. A stored time that DateTime.Parse
            // cannot read ends the list at that row.
            log.Write($"Games service cannot read: {e.Message}");
        }

        return rows;
    }

    /// <summary>
    /// The caller disposes the command. Values are bound by name and kept out of the SQL text, so
    /// quotes in an id do no harm.
    /// </summary>
    private SqliteCommand Prepare(string sql, (string Name, object Value)[] parameters)
    {
        var command = store.Connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value);
        }

        return command;
    }
}
