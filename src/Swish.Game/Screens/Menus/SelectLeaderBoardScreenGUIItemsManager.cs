using Swish.Game.Localisation;
using Swish.Game.Online;
using Swish.Game.Session;
using Swish.Game.UI;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Menus;

/// <summary>"LeaderBoardSelection": a board per mode, the clearing of the local scores, and the way back.</summary>
/// <remarks>
/// A mode's button remembers the board on the session controller and opens it: with a server, the games service's
/// display of the server's board; without one, the board screen's local table. Clearing asks for a second tap
/// first: one tap beside the back button would otherwise wipe every score kept. No back-key action.
/// </remarks>
public sealed class SelectLeaderBoardScreenGUIItemsManager : GUIItemsManager
{
    private bool clearArmed;

    /// <summary>The caption of the clear button, which asks again before clearing.</summary>
    public UiText? ClearText;

    public override void OnSelectedEvent(GUIItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!TakesClicks)
        {
            return;
        }

        switch (item.Name)
        {
            case "TimeAttack":
                TimeAttack();
                break;
            case "SuddenDeath":
                SuddenDeath();
                break;
            case "Challenges":
                Challenges();
                break;
            case "Daily":
                Daily();
                break;
            case "ClearBG":
                ClearBG();
                break;
            case "BackBG":
                BackBG();
                break;
        }
    }

    public void TimeAttack() => OpenBoard(MainGameManager.LeaderBoard.TimeAttack);

    public void SuddenDeath() => OpenBoard(MainGameManager.LeaderBoard.Suddendeath);

    public void Challenges() => OpenBoard(MainGameManager.LeaderBoard.Challenges);

    /// <summary>The daily challenge's board: one row per day, its counted score.</summary>
    public void Daily() => OpenBoard(MainGameManager.LeaderBoard.Daily);

    /// <summary>The first tap asks again; the second clears every local score.</summary>
    public void ClearBG()
    {
        PlayClickSound();
        if (!clearArmed)
        {
            clearArmed = true;
            if (ClearText is not null)
            {
                ClearText.Text = Localization.Tr("Board_ClearAgain");
            }

            return;
        }

        clearArmed = false;
        ScoreHandler.Instance(Engine).ClearAllScores();
        if (ClearText is not null)
        {
            ClearText.Text = Localization.Tr("Board_Cleared");
        }
    }

    public void BackBG()
    {
        PlayClickSound();
        _screenManager?.LoadScreen(ScreenNames.MainMenu);
    }

    private void OpenBoard(MainGameManager.LeaderBoard board)
    {
        PlayClickSound();
        if (MainGameManager.instance is { } game)
        {
            game.leaderboard = board;
        }

        if (Engine.Services.ServerUrl.Length > 0 && LeaderBoardScreenGUIItemsManager.ShowServiceBoard(Engine, board))
        {
            return;
        }

        _screenManager?.LoadScreen(ScreenNames.LeaderBoardScreen);
    }
}
