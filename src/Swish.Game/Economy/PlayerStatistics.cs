/*
 * Holds a player's per-mode records and totals in memory and fills them from the key-value store.
 * Load copies the stored numbers into the properties, and SessionRewards calls it at start and
 * again when a purchase transaction fails. Assigning a property changes memory only, so code that
 * updates a statistic must also write its key, or the next Load brings the stored value back.
 * Reset works the other way round: it writes zeros to the store first, then calls Load so that
 * memory follows.
 */
using Swish.Platform.Diagnostics;
using Swish.Platform.Storage;

namespace Swish.Game.Economy;

/// <summary>The per-mode statistics kept between games, each mirrored in the store under the key of its own name.</summary>
/// <remarks>Session times are in seconds.</remarks>
public sealed class PlayerStatistics
{
    /// <summary>
    /// Reset zeroes the keys listed here, so a new integer statistic needs an entry here as well as
    /// a line in Load; with only the latter it would survive a reset. As nameof supplies the keys,
    /// renaming a property also renames its key, and values saved under the old name would no
    /// longer be found.
    /// </summary>
    private static readonly string[] IntegerKeys =
    [
        nameof(TimeAttackHighScore), nameof(SuddenDeathHighScore),
        nameof(TimeAttackTotalTimesPlayed), nameof(SuddenDeathTotalTimesPlayed), nameof(ChallengesTotalTimesPlayed),
        nameof(TimeAttackTotalBallSinked), nameof(SuddenDeathTotalBallSinked), nameof(ChallengesTotalBallSinked),
        nameof(TimeAttackHigestMultiplier), nameof(SuddenDeathHigestMultiplier),
        nameof(TimeAttackHigestCombos), nameof(SuddenDeathHigestCombos),
    ];

    /// <summary>
    /// Kept apart from the integer keys because these values are stored as floats and must be
    /// written with SetFloat to match the float read in Load.
    /// </summary>
    private static readonly string[] SessionKeys =
    [
        nameof(TimeAttackLongestSession), nameof(SuddenDeathLongestSession), nameof(ChallengesLongestSession),
        nameof(TimeAttackTotalSession), nameof(SuddenDeathTotalSession), nameof(ChallengesTotalSession),
    ];

    public int TimeAttackHighScore { get; set; }

    public int SuddenDeathHighScore { get; set; }

    public int TimeAttackTotalTimesPlayed { get; set; }

    public int SuddenDeathTotalTimesPlayed { get; set; }

    public int ChallengesTotalTimesPlayed { get; set; }

    public int TimeAttackTotalBallSinked { get; set; }

    public int SuddenDeathTotalBallSinked { get; set; }

    public int ChallengesTotalBallSinked { get; set; }

    /// <summary>
    /// The spelling "Higest" is part of the saved key, through nameof.
    /// </summary>
    public int TimeAttackHigestMultiplier { get; set; }

    public int SuddenDeathHigestMultiplier { get; set; }

    public int TimeAttackHigestCombos { get; set; }

    public int SuddenDeathHigestCombos { get; set; }

    public float TimeAttackLongestSession { get; set; }

    public float SuddenDeathLongestSession { get; set; }

    public float ChallengesLongestSession { get; set; }

    public float TimeAttackTotalSession { get; set; }

    public float SuddenDeathTotalSession { get; set; }

    public float ChallengesTotalSession { get; set; }

    public int HighestCheckPoint { get; set; }

    /// <summary>Games finished since the last free-ball offer; stored as "CurrentGamePlayIndex".</summary>
    public int CurrentGameplayIndex { get; set; }

    /// <summary>Reads every statistic from <paramref name="store"/>; absent keys read 0.</summary>
    /// <remarks>A stored count below 0, or seconds below 0 or not finite, are clamped with a line in <paramref name="log"/>.</remarks>
    public void Load(KeyValueStore store, Log? log = null)
    {
        ArgumentNullException.ThrowIfNull(store);
        // Clamping affects only the value in memory: a stored -3 gives 0 here, while the store
        // keeps -3 until something writes the key.
        TimeAttackHighScore = Saturating.Count(store, log, nameof(TimeAttackHighScore));
        SuddenDeathHighScore = Saturating.Count(store, log, nameof(SuddenDeathHighScore));
        TimeAttackTotalTimesPlayed = Saturating.Count(store, log, nameof(TimeAttackTotalTimesPlayed));
        SuddenDeathTotalTimesPlayed = Saturating.Count(store, log, nameof(SuddenDeathTotalTimesPlayed));
        ChallengesTotalTimesPlayed = Saturating.Count(store, log, nameof(ChallengesTotalTimesPlayed));
        TimeAttackTotalBallSinked = Saturating.Count(store, log, nameof(TimeAttackTotalBallSinked));
        SuddenDeathTotalBallSinked = Saturating.Count(store, log, nameof(SuddenDeathTotalBallSinked));
        ChallengesTotalBallSinked = Saturating.Count(store, log, nameof(ChallengesTotalBallSinked));
        TimeAttackHigestMultiplier = Saturating.Count(store, log, nameof(TimeAttackHigestMultiplier));
        SuddenDeathHigestMultiplier = Saturating.Count(store, log, nameof(SuddenDeathHigestMultiplier));
        TimeAttackHigestCombos = Saturating.Count(store, log, nameof(TimeAttackHigestCombos));
        SuddenDeathHigestCombos = Saturating.Count(store, log, nameof(SuddenDeathHigestCombos));
        // Seconds turns -2.5 or NaN into 0 and positive infinity into float.MaxValue, so later
        // sums and comparisons start from a finite number.
        TimeAttackLongestSession = Saturating.Seconds(store, log, nameof(TimeAttackLongestSession));
        SuddenDeathLongestSession = Saturating.Seconds(store, log, nameof(SuddenDeathLongestSession));
        ChallengesLongestSession = Saturating.Seconds(store, log, nameof(ChallengesLongestSession));
        TimeAttackTotalSession = Saturating.Seconds(store, log, nameof(TimeAttackTotalSession));
        SuddenDeathTotalSession = Saturating.Seconds(store, log, nameof(SuddenDeathTotalSession));
        ChallengesTotalSession = Saturating.Seconds(store, log, nameof(ChallengesTotalSession));
        HighestCheckPoint = Saturating.Count(store, log, SaveKeys.HighestCheckPoint);
        // The stored key has a capital P in "Play", unlike the property, so nameof would look up a
        // different key.
        CurrentGameplayIndex = Saturating.Count(store, log, SaveKeys.CurrentGamePlayIndex);
    }

    /// <summary>Sets every per-mode statistic to zero, here and in <paramref name="store"/>; the free-ball count is not one of them.</summary>
    public void Reset(KeyValueStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        foreach (var key in IntegerKeys)
        {
            store.SetInt(key, 0);
        }

        foreach (var key in SessionKeys)
        {
            store.SetFloat(key, 0f);
        }

        store.SetInt(SaveKeys.HighestCheckPoint, 0);
        // Without this reload the properties would keep their old values. It also rereads
        // CurrentGameplayIndex, whose stored count was left alone, so a change to it not yet
        // stored is lost.
        Load(store);
    }
}
