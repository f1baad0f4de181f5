using Swish.Game.Economy;
using Swish.Game.Session;
using Swish.Platform;

namespace Swish.Game.Screens;

/// <summary>The per-mode counters the screens add to, each written to the store under its own name.</summary>
public static class ModeStatistics
{
    /// <summary>Counts one more game played of mode <paramref name="mode"/> (1 to 3).</summary>
    public static void AddTimesPlayed(Engine engine, int mode)
    {
        var stats = SessionRewards.instance?.Statistics;
        if (stats is null)
        {
            return;
        }

        switch (mode)
        {
            case (int)GameMode.Arcade:
                engine.Store.SetInt(nameof(stats.TimeAttackTotalTimesPlayed), stats.TimeAttackTotalTimesPlayed = Saturating.Add(stats.TimeAttackTotalTimesPlayed, 1));
                break;
            case (int)GameMode.SuddenDeath:
                engine.Store.SetInt(nameof(stats.SuddenDeathTotalTimesPlayed), stats.SuddenDeathTotalTimesPlayed = Saturating.Add(stats.SuddenDeathTotalTimesPlayed, 1));
                break;
            case (int)GameMode.Challenges:
                engine.Store.SetInt(nameof(stats.ChallengesTotalTimesPlayed), stats.ChallengesTotalTimesPlayed = Saturating.Add(stats.ChallengesTotalTimesPlayed, 1));
                break;
        }
    }

    /// <summary>Adds the baskets of this game not yet counted to the mode's total and marks them counted, so pausing again adds nothing twice.</summary>
    public static void AddBasketsSunk(Engine engine, MainGameManager game)
    {
        var stats = SessionRewards.instance?.Statistics;
        if (stats is null)
        {
            return;
        }

        var fresh = game.BasketSinked - game.tempBasketSinked;
        game.tempBasketSinked = game.BasketSinked;
        switch (game.RunningMode)
        {
            case (int)GameMode.Arcade:
                engine.Store.SetInt(nameof(stats.TimeAttackTotalBallSinked), stats.TimeAttackTotalBallSinked = Saturating.Add(stats.TimeAttackTotalBallSinked, fresh));
                break;
            case (int)GameMode.SuddenDeath:
                engine.Store.SetInt(nameof(stats.SuddenDeathTotalBallSinked), stats.SuddenDeathTotalBallSinked = Saturating.Add(stats.SuddenDeathTotalBallSinked, fresh));
                break;
            default:
                engine.Store.SetInt(nameof(stats.ChallengesTotalBallSinked), stats.ChallengesTotalBallSinked = Saturating.Add(stats.ChallengesTotalBallSinked, fresh));
                break;
        }
    }
}
