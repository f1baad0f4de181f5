using Swish.Game.Court;
using Swish.Game.Session;
using Swish.Game.UI;

namespace Swish.Game.Screens;

/// <summary>Whether an end of play is offered a continue: the first two of a game are, the third goes straight to the game over screen.</summary>
public static class ContinueDecision
{
    /// <summary>Ends of play in one game that are offered a continue.</summary>
    public const int OffersPerGame = 2;

    /// <summary>Counts this end of play and opens the continue offer or, from the third on, the game over screen.</summary>
    public static void Decide(MainGameManager game, ScreenManager? screens)
    {
        game.Engine.Log.Write(game.RunningMode == (int)GameMode.SuddenDeath ? "SuddenDeath--Calling" : "Arcade--Calling");
        var ends = game._VideoAdCount++;
        if (ends < OffersPerGame)
        {
            screens?.LoadScreen(ScreenNames.GetMoreTimes);
            return;
        }

        EndGame(game, screens);
    }

    /// <summary>Ends the game on the game over screen, which will record it; the continue prices start again and the basket calms down.</summary>
    public static void EndGame(MainGameManager? game, ScreenManager? screens)
    {
        if (game is not null)
        {
            game.CheckGameoverPageOneTime = true;
            game.getmorecoinvaluecounter = 0;
            game.getmorecoinvalueindex = 1;
        }

        screens?.LoadScreen(ScreenNames.GameOver);
        if (BasketHandling.instance is { } basket)
        {
            basket.currentspeed = basket.RestSpeed;
        }
    }
}
