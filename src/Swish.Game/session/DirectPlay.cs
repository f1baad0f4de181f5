using System.Collections;
using Swish.Game.scoring;
using Swish.Platform.Scene;
using Swish.Platform.Timing;

namespace Swish.Game.session;

/// <summary>Starts a session of one mode straight away, as the count-down will once the menus exist, and starts another when it ends.</summary>
/// <remarks>
/// It does the first count-down screen's preparation (board reset, balls spawned, board shown), waits for the
/// balls to arrive and raises the start event. The end-of-play screens do not exist yet: the end is logged, the
/// session is torn down through the game-over event, and a fresh one begins.
/// </remarks>
public sealed class DirectPlay : Component
{
    /// <summary>Seconds between spawning the balls and the start of play; every ball is in by then.</summary>
    public const float StartDelay = 1.2f;

    /// <summary>Seconds the finished play stays on the court before the next one.</summary>
    public const float RestartDelay = 3f;

    private bool ending;

    public GameMode Mode { get; set; } = GameMode.Arcade;

    /// <summary>Sessions that have ended so far.</summary>
    public int SessionsEnded { get; private set; }

    protected override void Start()
    {
        if (MainGameManager.instance is { } game)
        {
            game.ScreenRequest = OnScreenRequest;
        }

        Begin();
    }

    private static string NameOf(GameMode mode) => mode switch
    {
        GameMode.SuddenDeath => "SuddenDeath",
        GameMode.Challenges => "Challenge",
        _ => "TimeAttack",
    };

    private void Begin()
    {
        var game = MainGameManager.instance;
        if (game is null)
        {
            return;
        }

        game.RunningMode = (int)Mode;
        game.CurrentGameMode = NameOf(Mode);
        game.isFromStarting = true;
        if (Mode == GameMode.Challenges && ScoreManager.instance is { } rules)
        {
            rules.GetChallengeValues();
            if (rules.Timeindex <= 0)
            {
                rules.ResetChallengeModeValues();
            }
        }

        HUDManager.instance?.SetObjectValues();
        game.GenerateBasketBalls();
        game.SetEnvironmentPosition(true);
        SecondSoundManager.instance?.BallFallingSoundEvent();
        game.gamestarttime = Engine.Time.Time;
        ending = false;
        StartCoroutine(StartLater());
    }

    private IEnumerator StartLater()
    {
        yield return new WaitForSeconds(StartDelay);
        Engine.Log.Write($"Playing {NameOf(Mode)}");
        EventManager.OnGameStartTrigger();
    }

    private void OnScreenRequest(string screen)
    {
        if (screen != "TimeorLifeUpScreen" || ending)
        {
            return;
        }

        ending = true;
        SoundManager.instance?.TimeorLifeOverSoundEvent();
        StartCoroutine(EndThenRestart());
    }

    private IEnumerator EndThenRestart()
    {
        var game = MainGameManager.instance;
        var rules = ScoreManager.instance;
        if (game is not null)
        {
            Engine.Log.Write($"Session over: {NameOf(Mode)} score {Score(game)}, baskets {game.BasketSinked}, multiplier {game.MultiplierValue}, best combo {game.HighestCombos}");
        }

        if (Mode == GameMode.Challenges && game is not null && rules is not null)
        {
            // A cleared stage leads on to the next one; a missed target starts the ladder again.
            if (game.ChallengeModeScore >= rules.TargetScore)
            {
                rules.AdvanceStage();
            }
            else
            {
                rules.ResetChallengeModeValues();
            }
        }

        yield return new WaitForSeconds(RestartDelay);
        SessionsEnded++;
        EventManager.OnGameOverTrigger();
        Begin();
    }

    private int Score(MainGameManager game) => Mode switch
    {
        GameMode.SuddenDeath => game.SuddenDeathScore,
        GameMode.Challenges => game.ChallengeModeScore,
        _ => game.TimeAttackScore,
    };
}
