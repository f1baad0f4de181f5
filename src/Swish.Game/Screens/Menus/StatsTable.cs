/*
 * Describes the statistics pages as data that two classes read. StatsPagesTemplate turns each
 * heading and row into labels, and StatsShoScroll later finds those labels by the row's name and
 * writes the formatted value. The labels of all pages share one root, so each value label name has
 * to be unique across the whole table. Adding a row here is enough to show it, as long as the page
 * has room for one more.
 */
using System.Globalization;
using Swish.Game.Localisation;

namespace Swish.Game.Screens.Menus;

/// <summary>What the statistics pages show: a page per mode, each a list of rows.</summary>
/// <remarks>Numbers are plain decimals; multipliers and combos carry "X" after the number, times are whole seconds and the language's unit (" Sec" in English).</remarks>
public static class StatsTable
{
    /// <summary>The pages in order: the mode's heading and its rows.</summary>
    public static readonly (Func<string> Heading, StatsRow[] Rows)[] Pages =
    [
        (() => Localization.Tr("TimeAttack"),
        [
            new("TimeAttackHighScoreValue", BestScore, s => Number(s.TimeAttackHighScore)),
            new("TimeAttackTimesPlayedValue", GamesPlayed, s => Number(s.TimeAttackTotalTimesPlayed)),
            new("TimeAttackTotalBallSinkedValue", BasketsMade, s => Number(s.TimeAttackTotalBallSinked)),
            new("TimeAttackHighestMultiplierValue", HighestMultiplier, s => Times(s.TimeAttackHigestMultiplier)),
            new("TimeAttackHighestCombosValue", HighestCombo, s => Times(s.TimeAttackHigestCombos)),
            new("TimeAttackLongestSessionValue", LongestGame, s => Seconds(s.TimeAttackLongestSession)),
            new("TimeAttackTotalSessionValue", TimePlayed, s => Seconds(s.TimeAttackTotalSession)),
        ]),
        (() => Localization.Tr("SuddenDeath"),
        [
            new("SuddenDeathHighScoreValue", BestScore, s => Number(s.SuddenDeathHighScore)),
            new("SuddenDeathTimesPlayedValue", GamesPlayed, s => Number(s.SuddenDeathTotalTimesPlayed)),
            new("SuddenDeathTotalBallSinkedValue", BasketsMade, s => Number(s.SuddenDeathTotalBallSinked)),
            new("SuddenDeathHighestMultiplierValue", HighestMultiplier, s => Times(s.SuddenDeathHigestMultiplier)),
            new("SuddenDeathHighestCombosValue", HighestCombo, s => Times(s.SuddenDeathHigestCombos)),
            new("SuddenDeathLongestSessionValue", LongestGame, s => Seconds(s.SuddenDeathLongestSession)),
            new("SuddenDeathTotalSessionValue", TimePlayed, s => Seconds(s.SuddenDeathTotalSession)),
        ]),
        (() => Localization.Tr("Challenges"),
        [
            new("ChallengesTimesPlayedValue", GamesPlayed, s => Number(s.ChallengesTotalTimesPlayed)),
            new("ChallengesTotalBallSinkedValue", BasketsMade, s => Number(s.ChallengesTotalBallSinked)),
            new("ChallengesLongestSessionValue", LongestGame, s => Seconds(s.ChallengesLongestSession)),
            new("ChallengesTotalSessionValue", TimePlayed, s => Seconds(s.ChallengesTotalSession)),
            new("ChallengesHigestCheckPointValue", HighestCheckPoint, s => Number(s.HighestCheckPoint)),
        ]),
    ];

    /// <summary>
    /// The captions are methods rather than strings because the table is built once: a string would
    /// keep the language of that moment, while a method translates when the pages are built. The
    /// challenges page has no high score row, so only the other two use this one.
    /// </summary>
    private static string BestScore() => Localization.Tr("Stats_HighScore");

    /// <summary>
    /// Captions the counters that ModeStatistics.AddTimesPlayed raises by one per game.
    /// </summary>
    private static string GamesPlayed() => Localization.Tr("Stats_TimesPlayed");

    /// <summary>
    /// Captions the totals that ModeStatistics.AddBasketsSunk raises by the baskets not yet
    /// counted.
    /// </summary>
    private static string BasketsMade() => Localization.Tr("Stats_BallsSunk");

    private static string HighestMultiplier() => Localization.Tr("Stats_HighestMultiplier");

    private static string HighestCombo() => Localization.Tr("Stats_HighestCombo");

    private static string LongestGame() => Localization.Tr("Stats_LongestGame");

    private static string TimePlayed() => Localization.Tr("Stats_TotalTime");

    /// <summary>
    /// Used by the challenges page alone, where it stands in the last row.
    /// </summary>
    private static string HighestCheckPoint() => Localization.Tr("Stats_HighestCheckPoint");

    /// <summary>
    /// The invariant culture keeps the digits free of group separators whatever the system's
    /// region: 12500 is written "12500".
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Builds on Number, so a multiplier of 4 reads "4X".
    /// </summary>
    private static string Times(int value) => Number(value) + "X";

    // Whole seconds, cut rather than rounded: a game of 59.9 s is a 59 s game.
    private static string Seconds(float value) => ((long)MathF.Truncate(value)).ToString(CultureInfo.InvariantCulture) + " " + Localization.Tr("SecondsUnit_Stats");
}
