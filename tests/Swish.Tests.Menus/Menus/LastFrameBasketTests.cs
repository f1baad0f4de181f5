using System.Globalization;
using System.Numerics;
using Swish.Game.Court;
using Swish.Game.Online;
using Swish.Game.Replays;
using Swish.Game.Scoring;
using Swish.Game.Screens.End;
using Swish.Game.Session;
using Swish.Platform.Physics;
using Swish.Tests.Session;

namespace Swish.Tests.Menus;

/// <summary>A basket at the very end of play is in every number the game gives of it: the board over the court, the clock's and the end of play's log lines, the game over screen, the local board and the replay.</summary>
public sealed class LastFrameBasketTests
{
    // The clock runs out this many frames after a clean ball is let fall onto the ring from above; the ball drops
    // through the scoring trigger in the fourth frame. At 3 the clock is out as it falls, and its basket ends play
    // in the frame it scores; at 4 the basket and the end of the clock fall in one frame, the basket first.
    public static TheoryData<GameMode, int> Ends => new()
    {
        { GameMode.Arcade, 0 },
        { GameMode.Arcade, 3 },
        { GameMode.Arcade, 4 },
        { GameMode.Arcade, 8 },
        { GameMode.Challenges, 3 },
        { GameMode.Challenges, 4 },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void TheBoardTheGameOverScreenTheLocalBoardAndTheReplayAgree(GameMode mode, int framesToTheEnd)
    {
        using var menu = MenuGame.StartPlaying(mode);
        var clock = TimeManaging.instance!;
        clock.count = clock.countdowntime + ((framesToTheEnd + 0.5f) * 0.02f);
        DropCleanThroughTheRing(menu);
        var board = HUDManager.instance!.ScoreCount!;

        // The end of play is shown with what the board over the court reads when it stands still.
        Assert.True(menu.Host.StepUntil(() => menu.Shown is GameOverScreenGUIItemsManager or GetMoreTimeGUIItemsManager, 15f), "play never ended");
        var seen = board.Text;
        if (menu.Shown is GetMoreTimeGUIItemsManager)
        {
            menu.Click("SkipBG");
        }

        menu.WaitFor<GameOverScreenGUIItemsManager>();
        menu.Host.StepSeconds(2f);

        Assert.Equal(1, menu.Game.BasketSinked);
        Assert.NotEqual("0", seen);
        Assert.Contains(menu.Engine.Log.Lines, l => l.StartsWith($"Session over: {menu.Game.CurrentGameMode} score {seen}, baskets 1,", StringComparison.Ordinal));

        // The clock's line comes before the basket or after it, and then with its points.
        Assert.Contains(menu.Engine.Log.Lines, l => l == $"Time is up: score {seen}, baskets 1" || l == "Time is up: score 0, baskets 0");
        Assert.Equal(seen, menu.TextOf(mode == GameMode.Challenges ? "Area3Value" : "Area4Value"));
        Assert.Equal(seen, menu.Engine.Managers.Get<ReplayRecorder>()!.Finished!.Value.Result.Score.ToString(CultureInfo.InvariantCulture));
        Assert.Contains($"\"Score\":{seen},", ScoreHandler.Instance(menu.Engine).GetScoreDataFor(mode == GameMode.Challenges ? "Challenges" : "TimeAttack"), StringComparison.Ordinal);
        Assert.Equal(seen, board.Text);
    }

    [Fact]
    public void ABasketWhosePointsStillFlyWhenTheLastLifeIsLostIsInTheEndOfPlay()
    {
        using var menu = MenuGame.StartPlaying(GameMode.SuddenDeath);
        var game = menu.Game;
        game.Life = 1;
        DropCleanThroughTheRing(menu);
        Assert.True(menu.Host.StepUntil(() => game.BasketSinked == 1, 1f), "the ball never scored");

        // A miss right after: the last life goes while the basket's points are still on their way to the board.
        var miss = game.GeneratedBalls.First(b => !b.IsDestroyed && b.Transform.Position.Z < 2f);
        PlayGame.MarkThrown(miss);
        PlayGame.Launch(miss, new Vector3(0f, 0.8f, 4f), new Vector3(0f, -1f, 0f));
        var pointsBeforeTheEnd = -1;
        Assert.True(menu.Host.StepUntil(() => (pointsBeforeTheEnd = game.Life > 0 ? game.SuddenDeathScore : pointsBeforeTheEnd) >= 0 && game.Life == 0, 3f), "the miss cost no life");
        Assert.Equal(0, pointsBeforeTheEnd);

        Assert.NotEqual(0, game.SuddenDeathScore);
        Assert.Contains($"Out of lives: score {game.SuddenDeathScore}, baskets 1", menu.Engine.Log.Lines);
        Assert.Contains(menu.Engine.Log.Lines, l => l.StartsWith($"Session over: SuddenDeath score {game.SuddenDeathScore}, baskets 1,", StringComparison.Ordinal));
    }

    // A clean basket, as a swipe that missed the backboard would make it.
    private static void DropCleanThroughTheRing(MenuGame menu)
    {
        var ball = menu.Game.GeneratedBalls.First(b => !b.IsDestroyed);
        ball.GetComponent<FlickItemHandler>()!.CheckScore = true;
        ScoreManager.instance!.scoreMode = (int)ScoreMode.Direct;
        ball.Transform.Position = menu.Engine.Find("Target")!.Transform.Position + new Vector3(0f, 0.35f, 0f);
        var body = ball.GetComponent<Rigidbody>()!;
        body.IsKinematic = false;
        body.Velocity = new Vector3(0f, -3f, 0f);
    }
}
