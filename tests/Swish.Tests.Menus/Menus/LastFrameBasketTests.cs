using System.Globalization;
using System.Numerics;
using Swish.Game.Court;
using Swish.Game.Online;
using Swish.Game.Replays;
using Swish.Game.Scoring;
using Swish.Game.Screens.End;
using Swish.Game.Session;
using Swish.Platform.Physics;

namespace Swish.Tests.Menus;

/// <summary>A basket at the very end of play is in every number the game gives of it: the board over the court, the end of play's log line, the game over screen, the local board and the replay.</summary>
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
        Assert.Equal(seen, menu.TextOf(mode == GameMode.Challenges ? "Area3Value" : "Area4Value"));
        Assert.Equal(seen, menu.Engine.Managers.Get<ReplayRecorder>()!.Finished!.Value.Result.Score.ToString(CultureInfo.InvariantCulture));
        Assert.Contains($"\"Score\":{seen},", ScoreHandler.Instance(menu.Engine).GetScoreDataFor(mode == GameMode.Challenges ? "Challenges" : "TimeAttack"), StringComparison.Ordinal);
        Assert.Equal(seen, board.Text);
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
