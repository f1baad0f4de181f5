using System.Globalization;
using Swish.Game.Localisation;
using Swish.Game.Session;

namespace Swish.Game.Screens;

/// <summary>The lines that tell a daily game's player whether this game counts: before play and at its end.</summary>
public static class DailyLines
{
    /// <summary>Before play: the day, and whether this try counts or is practice; a replay's, the day alone.</summary>
    public static string Start(DailyChallenge daily, DateOnly day)
    {
        ArgumentNullException.ThrowIfNull(daily);
        return daily.Watched
            ? $"{Localization.Tr("Daily")} {DailySeed.Text(day)}"
            : Format(daily.Practice ? "DailyPractice" : "DailyCounts", DailySeed.Text(day));
    }

    /// <summary>At the game over: counted for the day, or practice beside the score that counted; a replay's, the day alone.</summary>
    public static string Over(DailyChallenge daily, DateOnly day)
    {
        ArgumentNullException.ThrowIfNull(daily);
        if (daily.Watched)
        {
            return $"{Localization.Tr("Daily")} {DailySeed.Text(day)}";
        }

        return daily.Practice
            ? Format("DailyPracticeOver", (daily.CountedScore(day) ?? 0).ToString(CultureInfo.InvariantCulture))
            : Format("DailyCounted", DailySeed.Text(day));
    }

    private static string Format(string key, string value) => string.Format(CultureInfo.InvariantCulture, Localization.Tr(key), value);
}
