/*
 * Follows a score from pushScore through the games service to the board display on screen, and
 * checks the failure when nobody is signed in. The first test starts the game and steps its frames
 * until the post is logged, then opens the board and closes it again. The second uses a bare host
 * without the game's startup.
 */
using Swish.Game.Online;
using Swish.Platform.UI;
using Swish.Tests.Progress;

namespace Swish.Tests.Online;

public sealed class OnlineBoardTests
{
    [Fact]
    public void ThePostedScoreShowsInTheServicesBoardDisplayWithThePlayerFirstInCyan()
    {
        using var folder = new DataFolder();
        using var game = ProgressGame.Start(folder.Path);
        var engine = game.Host.Engine;
        engine.CreateObject("Canvas");
        game.Host.Step(2);
        Assert.True(engine.Services.GamesService.IsSignedIn);

        // Index 1 here and in LeaderboardIds below name the same board, so the display must show
        // this score.
        ScoreHandler.Instance(engine).pushScore(1, 420);
        Assert.True(game.Host.StepUntil(() => engine.Log.Contains("succesfully posted"), 2f));
        engine.Services.GamesService.ShowBoard(engine.Services.Settings.LeaderboardIds[1]);
        // Gives the display game time to load its row and finish opening; the check for Settled
        // below depends on it.
        game.Host.StepSeconds(1.5f);

        var dialog = engine.Find("OnlineBoard(Clone)")!.GetComponent<OnlineBoardGUIItemsManager>()!;
        var row = engine.Find("OnlineBoardRow(Clone)")!.Transform;
        // In a row, child 0 holds the rank text one level further down, child 1 is the name and
        // child 2 the score.
        Assert.Equal("420", row.GetChild(2).GameObject.GetComponent<UiText>()!.Text);
        Assert.Equal("1", row.GetChild(0).GetChild(0).GameObject.GetComponent<UiText>()!.Text);
        var name = row.GetChild(1).GameObject.GetComponent<UiText>()!;
        Assert.Equal(engine.Services.GamesService.UserName, name.Text);
        Assert.Equal(new Swish.Platform.Rendering.Color(0f, 1f, 1f, 1f), name.Color);
        Assert.Equal(Swish.Game.UI.eGUI_ITEMS_MANAGER_STATE.Settled, dialog.State);

        Assert.True(game.Host.Click("OkButton"));
        game.Host.Step();
        Assert.Null(engine.Find("OnlineBoard(Clone)"));
    }

    [Fact]
    public void AScoreReportedBeforeSignInFailsAndIsLogged()
    {
        using var folder = new DataFolder();
        using var host = new Swish.Platform.Hosting.HeadlessHost(new Swish.Platform.EngineOptions { DataDirectory = folder.Path, LogToStandardError = false });

        // Nothing has signed a player in on this host, so the report has to fail, and the
        // following frames let the failure reach the log.
        ScoreHandler.Instance(host.Engine).pushScore(0, 10);
        host.Step(3);

        Assert.True(host.Engine.Log.Contains("errorrr scoreee "));
    }
}
