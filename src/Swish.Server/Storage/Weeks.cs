using System.Globalization;

namespace Swish.Server.Storage;

/// <summary>Weekly boards: a week starts on Monday at 00:00 UTC and is named by that Monday's date.</summary>
internal static class Weeks
{
    public static DateOnly StartOf(DateTimeOffset time)
    {
        var day = DateOnly.FromDateTime(time.UtcDateTime);
        return day.AddDays(-(((int)day.DayOfWeek + 6) % 7));
    }

    public static string Period(DateOnly monday) => monday.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>The Monday a weekly period names; false for "all" and any other period.</summary>
    public static bool TryParsePeriod(string period, out DateOnly monday) =>
        DateOnly.TryParseExact(period, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out monday);
}
