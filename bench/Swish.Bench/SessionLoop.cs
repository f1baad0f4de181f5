using System.Collections;
using Swish.Game.Session;
using Swish.Platform.Scene;
using Swish.Platform.Timing;

namespace Swish.Bench;

/// <summary>Keeps Time Attack games coming without the screens: prepares a game as the first count-down screen does, starts it, and when play ends tears it down and starts the next.</summary>
internal sealed class SessionLoop : Component
{
    /// <summary>Seconds from spawning the balls to the start of play; every ball is in by then.</summary>
    public const float StartDelay = 1.2f;

    private bool ending;

    protected internal override void Start()
    {
        if (MainGameManager.instance is { } game)
        {
            game.ScreenRequest = _ => End();
        }

        Begin();
    }

    private void Begin()
    {
        var game = MainGameManager.instance!;
        game.RunningMode = (int)GameMode.Arcade;
        game.isFromStarting = true;
        HUDManager.instance?.SetObjectValues();
        game.GenerateBasketBalls();
        game.SetEnvironmentPosition(true);
        ending = false;
        StartCoroutine(After(StartDelay, EventManager.OnGameStartTrigger));
    }

    private void End()
    {
        if (ending)
        {
            return;
        }

        ending = true;
        StartCoroutine(After(1f, () =>
        {
            EventManager.OnGameOverTrigger();
            Begin();
        }));
    }

    private static IEnumerator After(float seconds, Action then)
    {
        yield return new WaitForSeconds(seconds);
        then();
    }
}
