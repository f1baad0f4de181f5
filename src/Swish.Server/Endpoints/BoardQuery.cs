/*
 * Turns the query string into a checked record, or throws ApiError on the first bad value.
 * WeekStart decides what is read: Period gives "all" when it is null and that week's key
 * otherwise. Absent parameters mean ten rows, all time, from the top.
 */
using System.Globalization;
using Swish.Server.Http;
using Swish.Server.Security;
using Swish.Server.Storage;

namespace Swish.Server.Endpoints;

/// <summary>The query of <c>GET /v1/leaderboards/{board}</c>: how many rows, which period and week, around whom.</summary>
internal sealed record BoardQuery(int Top, bool Weekly, DateOnly? WeekStart, string? Around)
{
    public const int DefaultTop = 10;

    public const int MaxTop = 100;

    /// <summary>The stored period the query reads: "all" or the week's Monday.</summary>
    public string Period => WeekStart is { } monday ? Weeks.Period(monday) : "all";

    public static BoardQuery Parse(IQueryCollection query, DateTimeOffset now)
    {
        var top = DefaultTop;
        // NumberStyles.None admits digits only, so "+5", " 5" and an empty value are refused. So
        // is a repeated parameter, whose values join as "5,6".
        if (query.TryGetValue("top", out var topText)
            && (!int.TryParse(topText.ToString(), NumberStyles.None, CultureInfo.InvariantCulture, out top) || top is < 1 or > MaxTop))
        {
            throw ApiError.BadBody($"top must be 1 to {MaxTop}");
        }

        var period = query.TryGetValue("period", out var periodText) ? periodText.ToString() : "all";
        if (period is not ("all" or "weekly"))
        {
            throw ApiError.BadBody("period must be all or weekly");
        }

        var week = query.TryGetValue("week", out var weekText) ? weekText.ToString() : "current";
        // A week given with the all-time period is refused even when it is "current", rather than
        // silently ignored.
        if (week is not ("current" or "previous") || (period == "all" && query.ContainsKey("week")))
        {
            throw ApiError.BadBody("week must be current or previous, with period=weekly");
        }

        var around = query.TryGetValue("around", out var aroundText) ? aroundText.ToString() : null;
        if (around is not null && !Identifiers.IsPlayerId(around))
        {
            throw ApiError.BadBody("around must be a player id");
        }

        // If now falls on a Wednesday, the current week starts two days back and the previous one
        // nine.
        DateOnly? monday = period == "weekly" ? Weeks.StartOf(now).AddDays(week == "previous" ? -7 : 0) : null;
        return new BoardQuery(top, period == "weekly", monday, around);
    }
}
