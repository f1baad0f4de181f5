/*
 * Turns the query string of a board read into checked values, throwing a 400 at the first bad
 * parameter. The board decides which periods are allowed, and the period in turn decides whether
 * week or day may be given. Parse sets WeekStart only for weekly and Day only for daily, so at
 * most one is present and Period can derive the stored key from whichever it finds.
 */
using System.Globalization;
using Swish.Server.Configuration;
using Swish.Server.Http;
using Swish.Server.Security;
using Swish.Server.Storage;

namespace Swish.Server.Endpoints;

/// <summary>The query of <c>GET /v1/leaderboards/{board}</c>: how many rows, which period (all-time, a week, a day), around whom.</summary>
internal sealed record BoardQuery(int Top, string Kind, DateOnly? WeekStart, DateOnly? Day, string? Around)
{
    public const int DefaultTop = 10;

    public const int MaxTop = 100;

    /// <summary>The stored period the query reads: "all", the week's Monday or the day.</summary>
    public string Period => (WeekStart, Day) switch
    {
        ({ } monday, _) => Weeks.Period(monday),
        (_, { } day) => Days.Period(day),
        _ => Periods.AllTime,
    };

    /// <summary>The query for <paramref name="board"/>: a daily board is read by day only (today by default), any other all-time or by week.</summary>
    public static BoardQuery Parse(IQueryCollection query, BoardOptions board, DateTimeOffset now)
    {
        var top = DefaultTop;
        // An absent parameter skips the parse and keeps the default. NumberStyles.None takes
        // digits only, so "+5", "-1" and " 5" are refused, as is a repeated parameter, whose
        // values join to "5,6".
        if (query.TryGetValue("top", out var topText)
            && (!int.TryParse(topText.ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out top) || top is < 1 or > MaxTop))
        {
            throw ApiError.BadBody($"top must be 1 to {MaxTop}");
        }

        var kind = query.TryGetValue("period", out var periodText) ? periodText.ToString() : board.Daily ? "daily" : "all";
        // The comparison is case-sensitive, and a daily board refuses even an explicit "all".
        if (board.Daily ? kind != "daily" : kind is not ("all" or "weekly"))
        {
            throw ApiError.BadBody(board.Daily ? "this board is read with period=daily" : "period must be all or weekly");
        }

        var week = query.TryGetValue("week", out var weekText) ? weekText.ToString() : "current";
        // The default "current" passes the first test for every period; the second refuses a week
        // parameter given without weekly, even a valid one.
        if (week is not ("current" or "previous") || (kind != "weekly" && query.ContainsKey("week")))
        {
            throw ApiError.BadBody("week must be current or previous, with period=weekly");
        }

        DateOnly? day = null;
        if (kind == "daily")
        {
            day = Days.Of(now);
            if (query.TryGetValue("day", out var dayText))
            {
                day = DateOnly.TryParseExact(dayText.ToString(), "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var named)
                    ? named
                    : throw ApiError.BadBody("day must be a date, YYYY-MM-DD");
            }
        }
        else if (query.ContainsKey("day"))
        {
            throw ApiError.BadBody("day goes with period=daily");
        }

        var around = query.TryGetValue("around", out var aroundText) ? aroundText.ToString() : null;
        if (around is not null && !Identifiers.IsPlayerId(around))
        {
            throw ApiError.BadBody("around must be a player id");
        }

        // With now on Wednesday 2026-12-23, current gives Monday 2026-12-21 and previous gives
        // 2026-12-14.
        DateOnly? monday = kind == "weekly" ? Weeks.StartOf(now).AddDays(week == "previous" ? -7 : 0) : null;
        return new BoardQuery(top, kind, monday, day, around);
    }
}
