namespace Swish.Server.Storage;

/// <summary>
/// The arithmetic of the rank counts: how many players a board period holds in ranges of scores, kept at eleven
/// levels whose ranges are 64 times wider each (1, 64, 4096, ... scores), so the number of players above a score
/// is a sum of at most 63 counts per level instead of a walk over every row above.
/// </summary>
/// <remarks>
/// A score s is counted at level shift k in bucket s &gt;&gt; k. Counting the scores above s reads, at each
/// level, the later siblings of s's own bucket: every higher score differs from s first in one base-64 digit,
/// and is counted exactly there. A bucket that is the first of its siblings is never read, so it is not kept:
/// most games touch two or three counts. The stored counts depend on these shifts: they never change.
/// </remarks>
internal static class RankBuckets
{
    /// <summary>Each level's shift; the last reaches past the highest bit of a 64-bit score.</summary>
    public static IReadOnlyList<int> Shifts { get; } = [0, 6, 12, 18, 24, 30, 36, 42, 48, 54, 60];

    private const long Siblings = 64;

    /// <summary>The (shift, bucket) counts a player with this score adds one to.</summary>
    public static IEnumerable<(int Shift, long Bucket)> CountedIn(long score) =>
        Shifts.Select(shift => (shift, score >> shift)).Where(b => b.Item2 % Siblings != 0);

    /// <summary>At one level, the buckets whose counts hold the scores above <paramref name="score"/> that differ from it first at this level.</summary>
    public static (long From, long To) Above(long score, int shift)
    {
        var bucket = score >> shift;
        return (bucket + 1, bucket | (Siblings - 1));
    }

    /// <summary>The changes to the counts when a player's score moves (null: no row before, or none after), in one fixed order.</summary>
    public static IReadOnlyList<(int Shift, long Bucket, long Change)> Move(long? from, long? to)
    {
        var changes = new SortedDictionary<(int Shift, long Bucket), long>();
        if (from is { } before)
        {
            foreach (var key in CountedIn(before))
            {
                changes[key] = changes.GetValueOrDefault(key) - 1;
            }
        }

        if (to is { } after)
        {
            foreach (var key in CountedIn(after))
            {
                changes[key] = changes.GetValueOrDefault(key) + 1;
            }
        }

        return [.. changes.Where(c => c.Value != 0).Select(c => (c.Key.Shift, c.Key.Bucket, c.Value))];
    }
}
