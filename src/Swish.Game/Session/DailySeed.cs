using System.Globalization;

namespace Swish.Game.Session;

/// <summary>The daily challenge's days and seeds. A day is a UTC date; its seed is the 32-bit FNV-1a hash of the date written "yyyy-MM-dd" in ASCII.</summary>
/// <remarks>
/// Anyone can work a day's seed out from its date alone, so every copy of the game (and the server, from a replay's
/// day) plays the same game that day. Days are counted from 1970-01-01, as a replay's header carries them.
/// </remarks>
public static class DailySeed
{
    private const uint FnvOffset = 2166136261;
    private const uint FnvPrime = 16777619;
    private static readonly int EpochDayNumber = new DateOnly(1970, 1, 1).DayNumber;

    /// <summary>The UTC date <paramref name="clock"/> reads now.</summary>
    public static DateOnly Today(TimeProvider clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        return DateOnly.FromDateTime(clock.GetUtcNow().UtcDateTime);
    }

    /// <summary>Days from 1970-01-01 to <paramref name="date"/>.</summary>
    public static int DayOf(DateOnly date) => date.DayNumber - EpochDayNumber;

    /// <summary>The date <paramref name="day"/> days after 1970-01-01.</summary>
    public static DateOnly DateOf(int day) => DateOnly.FromDayNumber(EpochDayNumber + day);

    /// <summary>The date as the challenge names it everywhere: "yyyy-MM-dd".</summary>
    public static string Text(DateOnly date) => date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>The seed of every random draw of <paramref name="date"/>'s game.</summary>
    public static int SeedOf(DateOnly date)
    {
        var hash = FnvOffset;
        foreach (var c in Text(date))
        {
            hash = unchecked((hash ^ c) * FnvPrime);
        }

        return unchecked((int)hash);
    }
}
