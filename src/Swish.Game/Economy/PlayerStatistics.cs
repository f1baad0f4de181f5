using Swish.Platform.Storage;

namespace Swish.Game.Economy;

/// <summary>The per-mode statistics kept between games, each mirrored in the store under the key of its own name.</summary>
/// <remarks>Session times are in seconds.</remarks>
public sealed class PlayerStatistics
{
    private static readonly string[] IntegerKeys =
    [
        nameof(TimeAttackHighScore), nameof(SuddenDeathHighScore),
        nameof(TimeAttackTotalTimesPlayed), nameof(SuddenDeathTotalTimesPlayed), nameof(ChallengesTotalTimesPlayed),
        nameof(TimeAttackTotalBallSinked), nameof(SuddenDeathTotalBallSinked), nameof(ChallengesTotalBallSinked),
        nameof(TimeAttackHigestMultiplier), nameof(SuddenDeathHigestMultiplier),
        nameof(TimeAttackHigestCombos), nameof(SuddenDeathHigestCombos),
    ];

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
    public void Load(KeyValueStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        TimeAttackHighScore = store.GetInt(nameof(TimeAttackHighScore));
        SuddenDeathHighScore = store.GetInt(nameof(SuddenDeathHighScore));
        TimeAttackTotalTimesPlayed = store.GetInt(nameof(TimeAttackTotalTimesPlayed));
        SuddenDeathTotalTimesPlayed = store.GetInt(nameof(SuddenDeathTotalTimesPlayed));
        ChallengesTotalTimesPlayed = store.GetInt(nameof(ChallengesTotalTimesPlayed));
        TimeAttackTotalBallSinked = store.GetInt(nameof(TimeAttackTotalBallSinked));
        SuddenDeathTotalBallSinked = store.GetInt(nameof(SuddenDeathTotalBallSinked));
        ChallengesTotalBallSinked = store.GetInt(nameof(ChallengesTotalBallSinked));
        TimeAttackHigestMultiplier = store.GetInt(nameof(TimeAttackHigestMultiplier));
        SuddenDeathHigestMultiplier = store.GetInt(nameof(SuddenDeathHigestMultiplier));
        TimeAttackHigestCombos = store.GetInt(nameof(TimeAttackHigestCombos));
        SuddenDeathHigestCombos = store.GetInt(nameof(SuddenDeathHigestCombos));
        TimeAttackLongestSession = store.GetFloat(nameof(TimeAttackLongestSession));
        SuddenDeathLongestSession = store.GetFloat(nameof(SuddenDeathLongestSession));
        ChallengesLongestSession = store.GetFloat(nameof(ChallengesLongestSession));
        TimeAttackTotalSession = store.GetFloat(nameof(TimeAttackTotalSession));
        SuddenDeathTotalSession = store.GetFloat(nameof(SuddenDeathTotalSession));
        ChallengesTotalSession = store.GetFloat(nameof(ChallengesTotalSession));
        HighestCheckPoint = store.GetInt(SaveKeys.HighestCheckPoint);
        CurrentGameplayIndex = store.GetInt(SaveKeys.CurrentGamePlayIndex);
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
        Load(store);
    }
}
