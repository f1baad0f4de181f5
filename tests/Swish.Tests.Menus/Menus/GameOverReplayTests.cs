using Swish.Game.Online;
using Swish.Game.Replays;
using Swish.Game.Screens.End;
using Swish.Game.Screens.Menus;
using Swish.Game.Session;

namespace Swish.Tests.Menus;

// The game over screen's replay buttons work on the game just played: its file is kept, saved as a copy, opened;
// the statistics open the mode's best game; its row on the local board names it.
public sealed class GameOverReplayTests
{
    [Fact]
    public void TheFinishedGamesReplayIsKeptSavedAndOpenedFromTheGameOverScreen()
    {
        using var menu = MenuGame.StartPlaying(GameMode.Arcade);
        menu.SkipToGameOver();
        var kept = menu.Engine.Managers.Get<ReplayRecorder>()!.LastSaved;
        Assert.NotNull(kept);
        Assert.Equal(ReplayLibrary.In(menu.Engine.Options.ResolvedDataDirectory, menu.Engine.Log).Latest().Single(), kept);

        // The game's row on the local board names it, so the board can open it.
        Assert.Contains($"\"Replay\":\"{Path.GetFileName(kept)}\"", ScoreHandler.Instance(menu.Engine).GetScoreDataFor("TimeAttack"), StringComparison.Ordinal);

        menu.Click(GameOverTemplate.SaveReplayButton);
        menu.Click(SaveReplayTemplate.SaveHereButton);
        var copy = Path.Combine(menu.Engine.Options.ResolvedDataDirectory, ReplayActions.SavedFolderName, Path.GetFileName(kept));
        Assert.Equal(File.ReadAllBytes(kept), File.ReadAllBytes(copy));
        menu.Click(SaveReplayTemplate.CloseButton);
        Assert.True(menu.Host.StepUntil(() => menu.Engine.FindComponent<SaveReplayGUIItemsManager>() is null, 2f));

        menu.Click(GameOverTemplate.WatchReplayButton);
        Assert.Contains($"Watch replay {Path.GetFileName(kept)}", menu.Engine.Log.Lines);

        // The statistics' first page is Time Attack's: its best kept game is this one.
        menu.Click("MenuButtonBG");
        menu.OpenStats();
        var watched = menu.Engine.Log.Lines.Count(l => l == $"Watch replay {Path.GetFileName(kept)}");
        menu.Click(StatsScreenTemplate.WatchBestButton);
        Assert.Equal(watched + 1, menu.Engine.Log.Lines.Count(l => l == $"Watch replay {Path.GetFileName(kept)}"));
    }
}
