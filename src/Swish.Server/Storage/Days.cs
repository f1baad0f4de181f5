using System.Globalization;

namespace Swish.Server.Storage;

/// <summary>Daily boards: a day is a UTC date, stored as the period "d" and the date ("d2026-12-23"), apart from the weeks' Mondays.</summary>
internal static class Days
{
    public static DateOnly Of(DateTimeOffset time) => DateOnly.FromDateTime(time.UtcDateTime);

    public static string Period(DateOnly day) => "d" + day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>The day a daily period names; false for any other period.</summary>
    public static bool TryParsePeriod(string period, out DateOnly day)
    {
        day = default;
        return period.StartsWith('d') && DateOnly.TryParseExact(period[1..], "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out day);
    }
}
