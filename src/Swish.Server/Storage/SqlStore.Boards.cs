/*
 * Stores posted scores, keeps a player's best row per board and period in bests, and reads boards
 * back with ranks. Three tables must agree: scores is the record of posts, bests holds the ranked
 * rows, and rank_counts holds how many of those rows fall in each RankBuckets range. A post goes
 * through AddScoreAsync to KeepBestAsync and MoveCountsAsync in one transaction, and
 * RemovePlayerAsync undoes the ranked part the same way, so bests and rank_counts change together.
 * RankAsync depends on that agreement, because it sums counts instead of walking rows.
 * RecountAsync rebuilds the counts when bests was filled some other way.
 */
using System.Data.Common;

namespace Swish.Server.Storage;

/// <summary>Scores, each player's best per board period, and reading the boards by key instead of by offset.</summary>
internal abstract partial class SqlStore
{
    /// <summary>The columns of a board row, read by every board query in this order.</summary>
    private const string RowColumns = "SELECT b.player, p.name, b.score, b.achieved_ms, b.replay FROM bests b JOIN players p ON p.id = b.player";

    /// <summary>The number of players above a score, from the rank counts: one short range of counts per level.</summary>
    private static readonly string AboveSql = "SELECT " + string.Join(
        " + ",
        RankBuckets.Shifts.Select(shift =>
            $"(SELECT COALESCE(SUM(players), 0) FROM rank_counts WHERE board = @board AND period = @period AND level = {shift} AND bucket BETWEEN @from{shift} AND @to{shift})"));

    /// <summary>Fills the rank counts of every board period from the bests, level by level.</summary>
    private static readonly string RecountSql = "DELETE FROM rank_counts;\n" + string.Concat(RankBuckets.Shifts.Select(shift =>
        $"""
        INSERT INTO rank_counts (board, period, level, bucket, players)
            SELECT board, period, {shift}, score >> {shift}, COUNT(*) FROM bests WHERE (score >> {shift}) % 64 <> 0 GROUP BY board, period, score >> {shift};

        """));

    /// <summary>
    /// Runs its checks in a fixed order inside one transaction: key, rate, replay, then the insert
    /// of the score itself. The first check that fails decides the verdict, and nothing is
    /// committed unless all of them pass. The periods list must not be empty, since its first entry
    /// supplies the best in the answer.
    /// </summary>
    public async Task<ScoreOutcome> AddScoreAsync(ScoreEntry entry, IReadOnlyList<string> periods, bool firstGameOnly, int maxPerMinute, CancellationToken cancel)
    {
        using var timing = metrics.TimeStore();
        var received = entry.Received.ToUnixTimeMilliseconds();
        // Taken before the connection is opened and, because using declarations are disposed in
        // reverse, released after the transaction and connection are closed. In the PostgreSQL
        // store this gate does nothing and the row lock below does the work.
        using var gate = await EnterWriteAsync(cancel);
        await using var connection = await OpenAsync(cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        // Must come before the reads below: with the player's row locked, another post by the same
        // player waits, so the minute's count and the old best read here still hold when this
        // transaction writes.
        await LockPlayerAsync(transaction, entry.Player, cancel);
        var seen = await ScalarAsync(
            transaction,
            "SELECT 1 FROM scores WHERE player = @player AND idempotency_key = @key",
            cancel,
            ("player", entry.Player),
            ("key", entry.IdempotencyKey));
        // The key is tested before the rate so that a client repeating a request after a lost
        // answer hears Repeated, not TooMany. Returning without a commit is enough, as only reads
        // have happened and disposal ends the transaction.
        if (seen is not null)
        {
            return new ScoreOutcome(ScoreVerdict.Repeated, await BestAsync(transaction, entry, periods[0], cancel));
        }

        var lastMinute = Convert.ToInt64(await ScalarAsync(
            transaction,
            "SELECT COUNT(*) FROM scores WHERE player = @player AND received_ms > @since",
            cancel,
            ("player", entry.Player),
            ("since", received - 60_000)));
        // The window is open at its far end: a score received exactly 60,000 ms earlier no longer
        // counts. With a maximum of 10, ten scores inside the window refuse the eleventh.
        if (lastMinute >= maxPerMinute)
        {
            return new ScoreOutcome(ScoreVerdict.TooMany, await BestAsync(transaction, entry, periods[0], cancel));
        }

        // Whoever posts a game again, in its own bytes or in others, it has counted already; the uniqueness of the file's
        // id and of the game's key decides between two at once.
        if (entry.Replay is { } replay && await ExecuteAsync(
            transaction,
            "INSERT INTO replays (id, player, received_ms, data, game) VALUES (@id, @player, @received, @data, @game) ON CONFLICT DO NOTHING",
            cancel,
            ("id", replay.Id),
            ("player", entry.Player),
            ("received", received),
            ("data", replay.Data),
            ("game", replay.Game)) == 0)
        {
            // The transaction is over after this, so the best is read on the bare connection
            // through the overload that takes a null transaction.
            await transaction.RollbackAsync(cancel);
            return new ScoreOutcome(ScoreVerdict.ReplaySeen, await BestAsync(transaction: null, connection, entry, periods[0], cancel));
        }

        // A second request with the same key may have got here at the same moment: the key's uniqueness decides.
        var inserted = await ExecuteAsync(
            transaction,
            """
            INSERT INTO scores (player, idempotency_key, board, score, received_ms) VALUES (@player, @key, @board, @score, @received)
            ON CONFLICT (player, idempotency_key) DO NOTHING
            """,
            cancel,
            ("player", entry.Player),
            ("key", entry.IdempotencyKey),
            ("board", entry.Board),
            ("score", entry.Score),
            ("received", received));
        // Zero rows means the key was already taken. The rollback also drops the replay row
        // inserted just above, which would otherwise be kept for a score that was not stored.
        if (inserted == 0)
        {
            await transaction.RollbackAsync(cancel);
            return new ScoreOutcome(ScoreVerdict.Repeated, await BestAsync(transaction: null, connection, entry, periods[0], cancel));
        }

        // The order of the periods is also the order in which count rows are locked, all-time
        // first. RemovePlayerAsync sorts its rows to match, so a change here must be made there
        // too.
        foreach (var period in periods)
        {
            await KeepBestAsync(transaction, entry, period, firstGameOnly, received, cancel);
        }

        // Read inside the transaction, so it sees the row just written. It can differ from the
        // posted score: with a best of 500, a post of 300 is stored and answers 500.
        var best = await BestAsync(transaction, entry, periods[0], cancel);
        await transaction.CommitAsync(cancel);
        return new ScoreOutcome(ScoreVerdict.Stored, best);
    }

    /// <summary>
    /// The three sort keys give a total order, so tied scores still get distinct ranks: the earlier
    /// one first, then the lower player id. RankAsync and AroundAsync compare by the same keys and
    /// must change with this order.
    /// </summary>
    public async Task<IReadOnlyList<BoardRow>> TopAsync(string board, string period, int count, CancellationToken cancel)
    {
        using var timing = metrics.TimeStore();
        await using var connection = await OpenAsync(cancel);
        var rows = await RowsAsync(
            connection,
            $"{RowColumns} WHERE b.board = @board AND b.period = @period ORDER BY b.score DESC, b.achieved_ms ASC, b.player ASC LIMIT @count",
            cancel,
            ("board", board),
            ("period", period),
            ("count", (long)count));
        // RowsAsync leaves the rank at 0; the position in the sorted result supplies it.
        return [.. rows.Select((row, i) => row with { Rank = i + 1 })];
    }

    /// <summary>
    /// Finds the player's own row, computes its rank from the counts, then reads neighbours outward
    /// in both directions by comparing keys. The cost therefore does not grow with how far down the
    /// board the player stands, as an offset would make it.
    /// </summary>
    public async Task<IReadOnlyList<BoardRow>> AroundAsync(string board, string period, string player, int count, CancellationToken cancel)
    {
        using var timing = metrics.TimeStore();
        await using var connection = await OpenAsync(cancel);
        var found = await RowsAsync(
            connection,
            $"{RowColumns} WHERE b.board = @board AND b.period = @period AND b.player = @player",
            cancel,
            ("board", board),
            ("period", period),
            ("player", player));
        // The board, period and player form the unique key of bests, so the query gives one row or
        // none.
        if (found is not [var mine])
        {
            return [];
        }

        // Both neighbour queries below fetch up to count - 1 rows, because at an end of the board
        // one side may have to fill the whole window.
        var rank = await RankAsync(connection, board, period, mine, cancel);
        (string, object?)[] key = [("board", board), ("period", period), ("score", mine.Score), ("achieved", mine.Date.ToUnixTimeMilliseconds()), ("player", player), ("count", (long)(count - 1))];

        // The score bound lets the index start at the player's own score; only the ties are walked past.
        var above = await RowsAsync(
            connection,
            $"""
            {RowColumns} WHERE b.board = @board AND b.period = @period AND b.score >= @score
                AND (b.score > @score OR b.achieved_ms < @achieved OR (b.achieved_ms = @achieved AND b.player < @player))
            ORDER BY b.score ASC, b.achieved_ms DESC, b.player DESC LIMIT @count
            """,
            cancel,
            key);
        // The mirror of the query above, with comparisons and sort order reversed. Both results
        // start with the row nearest the player, which the Take calls below depend on.
        var below = await RowsAsync(
            connection,
            $"""
            {RowColumns} WHERE b.board = @board AND b.period = @period AND b.score <= @score
                AND (b.score < @score OR b.achieved_ms > @achieved OR (b.achieved_ms = @achieved AND b.player > @player))
            ORDER BY b.score DESC, b.achieved_ms ASC, b.player ASC LIMIT @count
            """,
            cancel,
            key);

        // The player near the middle; near either end of the board the window slides to still show as many rows.
        var takeBelow = Math.Min(below.Count, count - 1 - Math.Min(above.Count, (count - 1) / 2));
        // With count 5 and four rows on both sides, takeBelow is min(4, 4 - 2) = 2 and takeAbove
        // is 2. With four above but one below, takeBelow is 1 and takeAbove grows to 3, so five
        // rows are still shown.
        var takeAbove = Math.Min(above.Count, count - 1 - takeBelow);
        // Rows above arrive nearest first, so Take keeps the closest and Reverse puts the best
        // first. For rank 10 with two rows above, they get ranks 8 and 9, and the first row below
        // gets 11.
        return
        [
            .. above.Take(takeAbove).Reverse().Select((row, i) => row with { Rank = rank - takeAbove + i }),
            mine with { Rank = rank },
            .. below.Take(takeBelow).Select((row, i) => row with { Rank = rank + 1 + i }),
        ];
    }

    /// <summary>
    /// Reads everything in a single statement, without the write gate, a transaction or the player
    /// lock. A null answer is therefore no promise: another post may land before AddScoreAsync runs
    /// its own checks.
    /// </summary>
    public async Task<ScoreOutcome?> PrecheckAsync(ScoreEntry entry, string period, int maxPerMinute, CancellationToken cancel)
    {
        using var timing = metrics.TimeStore();
        await using var connection = await OpenAsync(cancel);
        await using var command = Command(
            connection,
            null,
            """
            SELECT
                (SELECT COUNT(*) FROM scores WHERE player = @player AND idempotency_key = @key),
                (SELECT COUNT(*) FROM scores WHERE player = @player AND received_ms > @since),
                (SELECT COUNT(*) FROM replays WHERE id = @replay) + (SELECT COUNT(*) FROM replays WHERE game = @game),
                (SELECT score FROM bests WHERE board = @board AND period = @period AND player = @player)
            """,
            ("player", entry.Player),
            ("board", entry.Board),
            ("period", period),
            ("key", entry.IdempotencyKey),
            ("since", entry.Received.ToUnixTimeMilliseconds() - 60_000),
            ("replay", entry.Replay?.Id ?? ""),
            ("game", entry.Replay?.Game ?? ""));
        await using var reader = await command.ExecuteReaderAsync(cancel);
        // A SELECT made of scalar subqueries yields exactly one row, so the result of the read
        // needs no test.
        await reader.ReadAsync(cancel);
        // The arms follow the order of checks in AddScoreAsync. A resent request matches both its
        // key and its replay, and must answer Repeated. The replay count can be 2 when id and game
        // both match, hence the test for more than zero.
        ScoreVerdict? verdict = (reader.GetInt64(0), reader.GetInt64(1), reader.GetInt64(2)) switch
        {
            ( > 0, _, _) => ScoreVerdict.Repeated,
            (_, var lastMinute, _) when lastMinute >= maxPerMinute => ScoreVerdict.TooMany,
            (_, _, > 0) => ScoreVerdict.ReplaySeen,
            _ => null,
        };
        // The score subquery is NULL when the player has no row in the period, which is answered
        // as a best of 0, as BestAsync does.
        return verdict is { } known ? new ScoreOutcome(known, reader.IsDBNull(3) ? 0 : reader.GetInt64(3)) : null;
    }

    public async Task<byte[]?> ReplayAsync(string id, CancellationToken cancel)
    {
        using var timing = metrics.TimeStore();
        await using var connection = await OpenAsync(cancel);
        await using var command = Command(connection, null, "SELECT data FROM replays WHERE id = @id", ("id", id));
        // The cast turns both a missing row and a NULL column into null.
        return await command.ExecuteScalarAsync(cancel) as byte[];
    }

    public async Task<int?> RemovePlayerAsync(string player, DateTimeOffset now, CancellationToken cancel)
    {
        using var timing = metrics.TimeStore();
        using var gate = await EnterWriteAsync(cancel);
        await using var connection = await OpenAsync(cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        // Makes a post by this player that is in progress finish first, so the rows read below
        // include what it wrote.
        await LockPlayerAsync(transaction, player, cancel);
        var removed = await ExecuteAsync(
            transaction,
            "UPDATE players SET removed_ms = @now WHERE id = @player AND removed_ms IS NULL",
            cancel,
            ("player", player),
            ("now", now.ToUnixTimeMilliseconds()));
        // The update skips players already marked as removed, so a second removal changes nothing
        // and answers null, just as an unknown id does.
        if (removed == 0)
        {
            return null;
        }

        // Collected into a list first because the reader has to be closed before the connection
        // can run the updates that follow, and the scores are needed to know which counts to
        // lower.
        var rows = new List<(string Board, string Period, long Score)>();
        await using (var command = Command(connection, transaction, "SELECT board, period, score FROM bests WHERE player = @player", ("player", player)))
        await using (var reader = await command.ExecuteReaderAsync(cancel))
        {
            while (await reader.ReadAsync(cancel))
            {
                rows.Add((reader.GetString(0), reader.GetString(1), reader.GetInt64(2)));
            }
        }

        // In the order a score moves them (all-time, then the periods), so a post at the same time cannot deadlock with this.
        foreach (var (board, period, score) in rows.OrderBy(r => r.Board, StringComparer.Ordinal).ThenBy(r => r.Period != Periods.AllTime).ThenBy(r => r.Period, StringComparer.Ordinal))
        {
            // A null target takes the player out of the counts without adding them anywhere.
            await MoveCountsAsync(transaction, board, period, score, null, cancel);
        }

        await ExecuteAsync(transaction, "DELETE FROM bests WHERE player = @player", cancel, ("player", player));
        await transaction.CommitAsync(cancel);
        return rows.Count;
    }

    /// <summary>Rebuilds every rank count from the bests: for rows written around the store, as a benchmark seeds them.</summary>
    public async Task RecountAsync(CancellationToken cancel)
    {
        using var timing = metrics.TimeStore();
        using var gate = await EnterWriteAsync(cancel);
        await using var connection = await OpenAsync(cancel);
        await using var transaction = await connection.BeginTransactionAsync(cancel);
        // The counts are emptied and refilled in one transaction, so the commit reveals the new
        // counts as a whole. The SQL leaves out buckets divisible by 64, as RankBuckets.CountedIn
        // does; the two rules must stay alike.
        await ExecuteAsync(transaction, RecountSql, cancel);
        await transaction.CommitAsync(cancel);
    }

    /// <summary>1 + the players above: those of higher scores from the counts, then the ties that came first.</summary>
    private static async Task<int> RankAsync(DbConnection connection, string board, string period, BoardRow mine, CancellationToken cancel)
    {
        var parameters = new List<(string, object?)> { ("board", board), ("period", period) };
        foreach (var shift in RankBuckets.Shifts)
        {
            // For score 100, shift 0 gives buckets 101 to 127 and shift 6 gives 2 to 63. A score
            // of 130 lies outside the first range but falls in bucket 2 of the second, so it is
            // counted once. For score 127, shift 0 gives 128 to 127, an empty range that sums to
            // 0.
            var (from, to) = RankBuckets.Above(mine.Score, shift);
            parameters.Add(($"from{shift}", from));
            parameters.Add(($"to{shift}", to));
        }

        await using var above = Command(connection, null, AboveSql, [.. parameters]);
        // Converted rather than cast, because the database chooses the type of a SUM and
        // PostgreSQL can widen it to a decimal.
        var higher = Convert.ToInt64(await above.ExecuteScalarAsync(cancel));
        await using var ties = Command(
            connection,
            null,
            """
            SELECT COUNT(*) FROM bests WHERE board = @board AND period = @period AND score = @score
                AND (achieved_ms < @achieved OR (achieved_ms = @achieved AND player < @player))
            """,
            ("board", board),
            ("period", period),
            ("score", mine.Score),
            ("achieved", mine.Date.ToUnixTimeMilliseconds()),
            ("player", mine.Player));
        // With 12 players on higher scores and 2 who reached the same score earlier, the rank is
        // 15.
        return (int)(higher + Convert.ToInt64(await ties.ExecuteScalarAsync(cancel)) + 1);
    }

    /// <summary>
    /// Keeps the score as the player's row of the period when it beats the one there (or, for a first-game board,
    /// when there is none yet), and moves the rank counts with it.
    /// </summary>
    private static async Task KeepBestAsync(DbTransaction transaction, ScoreEntry entry, string period, bool firstGameOnly, long achieved, CancellationToken cancel)
    {
        // The old score is needed for more than the comparison: MoveCountsAsync lowers the counts
        // it was in. It must not change before the commit, which the lock taken in AddScoreAsync
        // ensures.
        var old = await ScalarAsync(
            transaction,
            "SELECT score FROM bests WHERE board = @board AND period = @period AND player = @player",
            cancel,
            ("board", entry.Board),
            ("period", period),
            ("player", entry.Player));
        // Null means no row yet. A comparison with null is false, so a first score passes the test
        // below whatever its value.
        long? before = old is null ? null : Convert.ToInt64(old);

        // A tie keeps the earlier date, so only a strictly better score replaces the row.
        if (before >= entry.Score || (firstGameOnly && before is not null))
        {
            return;
        }

        // Score, date and replay are replaced together, so the row's replay stays the one that
        // belongs to its score.
        await ExecuteAsync(
            transaction,
            """
            INSERT INTO bests (board, period, player, score, achieved_ms, replay) VALUES (@board, @period, @player, @score, @received, @replay)
            ON CONFLICT (board, period, player) DO UPDATE SET score = excluded.score, achieved_ms = excluded.achieved_ms, replay = excluded.replay
            """,
            cancel,
            ("board", entry.Board),
            ("period", period),
            ("player", entry.Player),
            ("score", entry.Score),
            ("received", achieved),
            ("replay", entry.Replay?.Id));
        await MoveCountsAsync(transaction, entry.Board, period, before, entry.Score, cancel);
    }

    /// <summary>Applies a player's move on a board period to the rank counts, in the counts' own order so that concurrent moves cannot deadlock.</summary>
    private static async Task MoveCountsAsync(DbTransaction transaction, string board, string period, long? from, long? to, CancellationToken cancel)
    {
        var changes = RankBuckets.Move(from, to);
        // Moves can cancel out or touch no kept bucket: a first score of 0 lies in bucket 0 at all
        // levels, and none of those is stored. Without this return the INSERT would have an empty
        // VALUES list, which is not valid SQL.
        if (changes.Count == 0)
        {
            return;
        }

        var parameters = new List<(string, object?)> { ("board", board), ("period", period) };
        var values = new List<string>();
        foreach (var (shift, bucket, change) in changes)
        {
            // The parameter number is the list's length before the Add, which is why the two lines
            // below use the length minus one.
            values.Add($"(@board, @period, {shift}, @bucket{values.Count}, @change{values.Count})");
            parameters.Add(($"bucket{values.Count - 1}", bucket));
            parameters.Add(($"change{values.Count - 1}", change));
        }

        // Adds the change to whatever the row holds at that moment, so moves by different players
        // add up instead of overwriting each other. Move yields a bucket once at most, as one
        // upsert may not update the same row twice.
        await ExecuteAsync(
            transaction,
            $"""
            INSERT INTO rank_counts (board, period, level, bucket, players) VALUES {string.Join(", ", values)}
            ON CONFLICT (board, period, level, bucket) DO UPDATE SET players = rank_counts.players + excluded.players
            """,
            cancel,
            [.. parameters]);
    }

    private static async Task<List<BoardRow>> RowsAsync(DbConnection connection, string sql, CancellationToken cancel, params (string Name, object? Value)[] parameters)
    {
        await using var command = Command(connection, null, sql, parameters);
        await using var reader = await command.ExecuteReaderAsync(cancel);
        var rows = new List<BoardRow>();
        while (await reader.ReadAsync(cancel))
        {
            // Columns are read by position, so this must follow the order in RowColumns. The rank
            // of 0 is a placeholder that callers replace.
            rows.Add(new BoardRow(
                0,
                reader.GetString(0),
                reader.GetString(1),
                reader.GetInt64(2),
                DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(3)),
                reader.IsDBNull(4) ? null : reader.GetString(4)));
        }

        return rows;
    }

    /// <summary>
    /// For a transaction still open: once it has ended its Connection is null, and the overload
    /// below has to be given the connection itself.
    /// </summary>
    private static Task<long> BestAsync(DbTransaction transaction, ScoreEntry entry, string period, CancellationToken cancel) =>
        BestAsync(transaction, transaction.Connection!, entry, period, cancel);

    private static async Task<long> BestAsync(DbTransaction? transaction, DbConnection connection, ScoreEntry entry, string period, CancellationToken cancel)
    {
        await using var command = Command(
            connection,
            transaction,
            "SELECT score FROM bests WHERE board = @board AND period = @period AND player = @player",
            ("board", entry.Board),
            ("period", period),
            ("player", entry.Player));
        // With no row the scalar is null and the best is 0, so callers cannot tell a missing row
        // from a best of 0.
        return Convert.ToInt64(await command.ExecuteScalarAsync(cancel) ?? 0L);
    }
}
