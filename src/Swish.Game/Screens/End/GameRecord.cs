using Swish.Game.Economy;
using Swish.Game.Online;
using Swish.Game.Replays;
using Swish.Game.Scoring;
using Swish.Game.Session;
using Swish.Platform;

namespace Swish.Game.Screens.End;

/// <summary>Writes one finished game into the player's progress: the mode's statistics, the coins earned and the leaderboards; a watched replay's game, nothing.</summary>
/// <remarks>Session lengths are seconds of game time, from the start of play and from the start of the whole game.</remarks>
public sealed class GameRecord(Engine engine, MainGameManager game, ScoreManager? rules)
{
    /// <summary>The local board of the daily challenge's counted games, one row per day.</summary>
    public const string DailyBoardName = "Daily";

    /// <summary>The daily board's place among the settings' board ids.</summary>
    public const int DailyBoardIndex = 3;

    private static readonly string[] BoardNames = ["TimeAttack", "SuddenDeath", "Challenges"];

    /// <summary>Records the game that ended with <paramref name="score"/> and pays its coins.</summary>
    public void Record(int score)
    {
        var recorder = engine.Managers.Get<ReplayRecorder>();
        var replay = recorder?.Finish(score, game.BasketSinked, game.HighestCombos);

        // A replay being watched ends on its game over screen as the game did, but it is a game played before: it
        // earns nothing, counts in no statistics, reaches no board, here or on a server, and uses no daily try.
        if (recorder?.Playback is not null)
        {
            return;
        }

        var kept = recorder?.LastSaved is { } saved ? Path.GetFileName(saved) : null;
        var stats = SessionRewards.instance?.Statistics;
        if (stats is null)
        {
            engine.Log.Write("No statistics to record the game in");
            return;
        }

        var store = engine.Store;
        var now = engine.Time.Time;
        var played = now - game.gamestarttime;
        var whole = now - game.totalgamestarttime;
        ModeStatistics.AddBasketsSunk(engine, game);
        Pay(score);
        switch (game.RunningMode)
        {
            case (int)GameMode.Arcade:
                stats.TimeAttackHigestMultiplier = Higher(nameof(stats.TimeAttackHigestMultiplier), stats.TimeAttackHigestMultiplier, game.MultiplierValue);
                stats.TimeAttackHigestCombos = Higher(nameof(stats.TimeAttackHigestCombos), stats.TimeAttackHigestCombos, game.HighestCombos);
                stats.TimeAttackLongestSession = Longer(nameof(stats.TimeAttackLongestSession), stats.TimeAttackLongestSession, played);
                store.SetFloat(nameof(stats.TimeAttackTotalSession), stats.TimeAttackTotalSession += whole);
                break;
            case (int)GameMode.SuddenDeath:
                stats.SuddenDeathHigestMultiplier = Higher(nameof(stats.SuddenDeathHigestMultiplier), stats.SuddenDeathHigestMultiplier, game.MultiplierValue);
                stats.SuddenDeathHigestCombos = Higher(nameof(stats.SuddenDeathHigestCombos), stats.SuddenDeathHigestCombos, game.HighestCombos);
                stats.SuddenDeathLongestSession = Longer(nameof(stats.SuddenDeathLongestSession), stats.SuddenDeathLongestSession, played);
                store.SetFloat(nameof(stats.SuddenDeathTotalSession), stats.SuddenDeathTotalSession += whole);
                break;
            default:
                stats.ChallengesLongestSession = Longer(nameof(stats.ChallengesLongestSession), stats.ChallengesLongestSession, played);
                stats.HighestCheckPoint = Higher(SaveKeys.HighestCheckPoint, stats.HighestCheckPoint, rules?.CheckPointIndex ?? 0);
                store.SetFloat(nameof(stats.ChallengesTotalSession), stats.ChallengesTotalSession += whole);
                break;
        }

        var boards = ScoreHandler.Instance(engine);
        if (game.DailyDay is { } day)
        {
            // A daily game ranks on the daily board alone, and only its day's first finished one, under that day's date.
            if (engine.Managers.Get<DailyChallenge>()?.Count(game, score) == true)
            {
                boards.PostScore(score, DailyBoardName, DailySeed.Text(DailySeed.DateOf(day)), kept);
                boards.pushScore(DailyBoardIndex, score, replay);
            }
        }
        else
        {
            var board = Math.Clamp(game.RunningMode, 1, 3) - 1;
            boards.PostScore(score, BoardNames[board], replay: kept);
            boards.pushScore(board, score, replay);
        }

        if (rules is not null)
        {
            rules.numberofSession++;
            rules.UpdateAchievementList(1);
        }
    }

    private int Higher(string key, int stored, int value)
    {
        if (value <= stored)
        {
            return stored;
        }

        engine.Store.SetInt(key, value);
        return value;
    }

    private float Longer(string key, float stored, float value)
    {
        if (value <= stored)
        {
            return stored;
        }

        engine.Store.SetFloat(key, value);
        return value;
    }

    private void Pay(int score)
    {
        var coins = SessionRewards.instance?.CalculateFinalGoldAwarded(score) ?? 0;
        if (InGameCoinManager.instance is { } wallet)
        {
            wallet.coingained = coins;
        }
    }
}
