using Swish.Game.Localisation;
using Swish.Game.Online;
using Swish.Game.Screens.End;
using Swish.Game.Session;
using Swish.Game.UI;
using Swish.Platform;
using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Game.Screens.Menus;

/// <summary>The board screen: the heading of the board chosen, its rows in a table, the games service's own board, and the way back.</summary>
/// <remarks>
/// The table is made on the first frame for the board remembered on the session controller; with none chosen the
/// screen shows only its heading. A board without rows says so in place of the table.
/// </remarks>
public sealed class LeaderBoardScreenGUIItemsManager : GUIItemsManager
{
    public UiText? HeaderText;

    /// <summary>Shown in place of the rows of an empty board.</summary>
    public GameObject? EmptyText;

    /// <summary>The template of the table.</summary>
    public Template? scoreTable;

    /// <summary>The template of the camera that draws the screen's sky and ball.</summary>
    public Template? LeaderBoardCamera;

    private GameObject? table;
    private GameObject? cameraCopy;

    public override void OnSelectedEvent(GUIItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!AcceptsClick())
        {
            return;
        }

        if (item.Name == "BackBG")
        {
            BackBG();
        }
        else if (item.Name == "OnlineButton")
        {
            ShowOnline();
        }
    }

    public void BackBG()
    {
        _screenManager?.LoadScreen(ScreenNames.LeaderBoardSelection);
        if (MainGameManager.instance is { } game)
        {
            game.leaderboard = MainGameManager.LeaderBoard.Default;
        }

        Engine.Destroy(cameraCopy);
        cameraCopy = null;
        Engine.Destroy(table);
        table = null;
    }

    /// <summary>The games service's own display of this board.</summary>
    public void ShowOnline() => ShowServiceBoard(Engine, MainGameManager.instance?.leaderboard ?? MainGameManager.LeaderBoard.Default);

    /// <summary>Asks the games service to display its board of <paramref name="board"/>; false when that board has no configured id.</summary>
    public static bool ShowServiceBoard(Engine engine, MainGameManager.LeaderBoard board)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var ids = engine.Services.Settings.LeaderboardIds;
        var index = (int)board - 1;
        if (index < 0 || index >= ids.Count)
        {
            return false;
        }

        engine.Services.GamesService.ShowBoard(ids[index]);
        return true;
    }

    protected override void Start()
    {
        Init();
        if (LeaderBoardCamera is not null)
        {
            cameraCopy = Engine.Instantiate(LeaderBoardCamera);
        }

        ScreenItems.SetShown(EmptyText, false);
        ScreenItems.SetShown(Transform.Find("OnlineButton")?.GameObject, false);
        ScreenItems.SetShown(Transform.Find("OnlineButtonText")?.GameObject, false);
        var (heading, board) = (MainGameManager.instance?.leaderboard ?? MainGameManager.LeaderBoard.Default) switch
        {
            MainGameManager.LeaderBoard.TimeAttack => (Localization.Tr("TimeAttack"), "TimeAttack"),
            MainGameManager.LeaderBoard.Suddendeath => (Localization.Tr("SuddenDeath"), "SuddenDeath"),
            MainGameManager.LeaderBoard.Challenges => (Localization.Tr("Challenges"), "Challenges"),
            MainGameManager.LeaderBoard.Daily => (Localization.Tr("Daily"), GameRecord.DailyBoardName),
            _ => ("", ""),
        };
        if (board.Length == 0 || scoreTable is null)
        {
            return;
        }

        if (HeaderText is not null)
        {
            HeaderText.Text = heading;
        }

        ScreenItems.SetShown(Transform.Find("OnlineButton")?.GameObject, true);
        ScreenItems.SetShown(Transform.Find("OnlineButtonText")?.GameObject, true);
        var copies = Engine.CreateObject("ScoreTableCopy", Transform).AddComponent<TableCopy>();
        copies.Table = scoreTable;
        copies.Made = copy =>
        {
            if (copy.GetComponent<CScoreTableViewDelegate>() is { } rows)
            {
                rows._LeaderboardName = board;
                rows.Filled = count => ScreenItems.SetShown(EmptyText, count == 0);
            }
        };
        table = copies.GameObject;
    }

    protected override void Update()
    {
        if (BackKeyPressed())
        {
            BackBG();
        }
    }

    /// <summary>The camera is not part of the screen, so it goes with it whichever way the screen goes.</summary>
    protected override void OnDestroy() => Engine.Destroy(cameraCopy);
}
