using Swish.Server.Configuration;

namespace Swish.Server.Storage;

/// <summary>The periods a board keeps rows in: all-time and the week for most boards, the day for a daily board.</summary>
internal static class Periods
{
    public const string AllTime = "all";

    /// <summary>The periods a score that arrives at <paramref name="now"/> is ranked in; the first is the one its answer's best comes from.</summary>
    public static IReadOnlyList<string> For(BoardOptions board, DateTimeOffset now) =>
        board.Daily ? [Days.Period(Days.Of(now))] : [AllTime, Weeks.Period(Weeks.StartOf(now))];
}
