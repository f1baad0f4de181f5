using Swish.Game.Court;
using Swish.Game.Replays;
using Swish.Game.Scoring;
using Swish.Game.Session;
using Swish.Game.UI;
using Swish.Platform;

namespace Swish.Game.Screens;

/// <summary>The two ways a new game of the chosen mode begins: play from the menus, and retry from the pause or game over screen.</summary>
/// <remarks>A Challenges run goes through the stage details, or the check point from stage 5 on; the other modes go straight to the count-down.</remarks>
public static class GameLaunch
{
    /// <summary>The stage index from which a Challenges run resumes through the check point screen.</summary>
    public const int CheckPointStage = 4;

    /// <summary>Starts a game of the session controller's mode, counting it as played.</summary>
    public static void Play(Engine engine, ScreenManager? screens)
    {
        if (MainGameManager.instance is not { } game)
        {
            return;
        }

        // Before the count-down is built: it tells whether a daily game counts.
        engine.Managers.Get<DailyChallenge>()?.Launching(game);

        switch (game.RunningMode)
        {
            case (int)GameMode.Arcade or (int)GameMode.SuddenDeath:
                screens?.LoadScreen(ScreenNames.CountDown3);
                game.isFromStarting = true;
                ModeStatistics.AddTimesPlayed(engine, game.RunningMode);
                game.totalgamestarttime = engine.Time.Time;
                break;
            case (int)GameMode.Challenges:
                if ((ScoreManager.instance?.CheckPointIndex ?? 0) < CheckPointStage)
                {
                    screens?.LoadScreen(ScreenNames.ChallengeDetails);
                    ModeStatistics.AddTimesPlayed(engine, game.RunningMode);
                }
                else
                {
                    screens?.LoadScreen(ScreenNames.CheckPoint);
                }

                game.BasketSinked = 0;
                game.CheckHelpScreenOneTime = true;
                game.totalgamestarttime = engine.Time.Time;
                game.isFromStarting = true;
                break;
        }

        game.CheckPlayfromSelectionStore = false;
        game.checkStorefromDifferentPage = false;
        engine.Managers.Get<ReplayRecorder>()?.Arm();
    }

    /// <summary>Ends the game in progress and starts a new one of the same mode.</summary>
    /// <remarks>The last screen asked for is the one shown: a Challenges retry shows the stage details or the check point.</remarks>
    public static void Retry(Engine engine, ScreenManager? screens)
    {
        if (MainGameManager.instance is not { } game)
        {
            return;
        }

        // Before the count-down is built: it tells whether a daily game counts.
        engine.Managers.Get<DailyChallenge>()?.Launching(game);

        screens?.LoadScreen(ScreenNames.CountDown3);
        game.isFromStarting = true;

        // A retry from the pause screen skips the game over screen, which would otherwise give the new game its continues back.
        game.ResetContinues();
        EventManager.OnGameOverTrigger();
        ChangeEnvironmentColor.instance?.SetNormal();
        game.totalgamestarttime = engine.Time.Time;
        ModeStatistics.AddTimesPlayed(engine, game.RunningMode);
        if (game.RunningMode == (int)GameMode.Challenges)
        {
            game.BasketSinked = 0;
            game.tempBasketSinked = 0;
            var rules = ScoreManager.instance;
            if ((rules?.CheckPointIndex ?? 0) < CheckPointStage)
            {
                screens?.LoadScreen(ScreenNames.ChallengeDetails);
                rules?.ResetChallengeModeValues();
            }
            else
            {
                screens?.LoadScreen(ScreenNames.CheckPoint);
            }
        }

        game.CheckPlayfromGamoverStore = false;
        game.checkStorefromDifferentPage = false;
        engine.Managers.Get<ReplayRecorder>()?.Arm(retry: true);
    }
}
