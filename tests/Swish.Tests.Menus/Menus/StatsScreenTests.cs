/*
 * Tests check the statistics screen in two ways: the text each value label shows for given stored
 * numbers, and the effect of the game's StateScreen flag on paged lists. Values go from the store
 * into the session controller's Statistics and from there to the labels, so a test that changes
 * the store must load the statistics before it opens the screen. PageRecorder listens for page
 * events, which are held back while the flag is set.
 */
using Swish.Game.Economy;
using Swish.Game.Screens.Menus;
using Swish.Game.Scroll;
using Swish.Game.Screens.Sample;
using Swish.Platform.Input;
using Swish.Platform.Scene;

namespace Swish.Tests.Menus;

/// <summary>The statistics screen: every value written as the player reads it, and its flag that keeps its pages from the shop.</summary>
public sealed class StatsScreenTests
{
    [Fact]
    public void AFreshInstallShowsZeroEverywhereWithItsUnits()
    {
        using var menu = MenuGame.Start();
        menu.OpenStats();
        var rows = StatsTable.Pages.SelectMany(p => p.Rows).ToList();
        Assert.Equal(19, rows.Count);
        foreach (var row in rows)
        {
            // The unit follows from the label's name. "ChallengesHigestCheckPointValue" is spelled
            // without the second "h", so it does not match "Highest" and expects a plain "0" with
            // no X.
            var expected = row.ValueLabel.Contains("Session", StringComparison.Ordinal) ? "0 Sec"
                : row.ValueLabel.Contains("Highest", StringComparison.Ordinal) ? "0X"
                : "0";
            Assert.Equal(expected, menu.TextOf(row.ValueLabel));
        }
    }

    /// <summary>
    /// Seconds are cut, not rounded: 59.9 shows as 59 and 3600.99 as 3600. Keys and labels are
    /// spelled differently in places ("Higest" and "Highest"), so both are given in full.
    /// </summary>
    [Theory]
    [InlineData("TimeAttackLongestSession", 59.9f, "TimeAttackLongestSessionValue", "59 Sec")]
    [InlineData("ChallengesTotalSession", 3600.99f, "ChallengesTotalSessionValue", "3600 Sec")]
    [InlineData("SuddenDeathHigestMultiplier", 7, "SuddenDeathHighestMultiplierValue", "7X")]
    [InlineData("TimeAttackHigestCombos", 12, "TimeAttackHighestCombosValue", "12X")]
    [InlineData("SuddenDeathHighScore", 123456, "SuddenDeathHighScoreValue", "123456")]
    [InlineData("HighestCheckPoint", 9, "ChallengesHigestCheckPointValue", "9")]
    public void StoredStatisticsAreWrittenAsTheTableSays(string key, float stored, string label, string shown)
    {
        using var menu = MenuGame.Start();
        var store = menu.Engine.Store;
        // Session lengths are stored as floats and the other statistics as ints. The test data
        // carries them all as float, which holds 123456 exactly, so the cast back loses nothing.
        if (key.Contains("Session", StringComparison.Ordinal))
        {
            store.SetFloat(key, stored);
        }
        else
        {
            store.SetInt(key, (int)stored);
        }

        // As at the next start: the session controller's copy is read from the store.
        SessionRewards.instance!.Statistics.Load(store);
        menu.OpenStats();
        Assert.Equal(shown, menu.TextOf(label));
    }

    [Fact]
    public void LeavingByTheBackKeyLetsTheNextPagedListReportItsPagesAgain()
    {
        using var menu = MenuGame.Start();
        // The recorder is added before the screen opens, so that it would catch a page reported
        // while the list comes in. The list must settle without reporting one.
        var pages = menu.Engine.CreateObject("PageRecorder").AddComponent<PageRecorder>();
        menu.Click("StatsButton");
        Assert.True(menu.Game.StateScreen);
        Assert.True(menu.Host.StepUntil(() => menu.Engine.FindComponent<StatsShoScroll>() is { State: Swish.Game.UI.eGUI_ITEMS_MANAGER_STATE.Settled }, 5f));
        Assert.Empty(pages.Pages);

        menu.Host.PressKey(KeyCode.Escape);
        menu.WaitFor<MainScreenGUIItemsManager>();
        // If leaving failed to clear the flag, the credits list below would stay silent too, and
        // the final check for page 1 would fail.
        Assert.False(menu.Game.StateScreen);
        Assert.Null(menu.Engine.FindComponent<StatsShoScroll>());

        // The credits' rows are a paged list too: opened now, it reports its first page.
        menu.Click("CreditsButton");
        Assert.True(menu.Host.StepUntil(() => menu.Engine.FindComponent<CreditsListGUIItemsManager>() is not null, 3f));
        menu.Host.Step();
        Assert.Equal([1], pages.Pages);
    }

    [Fact]
    public void TheBackButtonReturnsToTheMenuAndTheSwipeTurnsToTheNextMode()
    {
        using var menu = MenuGame.Start();
        menu.OpenStats();
        var list = menu.Engine.FindComponent<StatsShoScroll>()!;
        var screen = menu.Engine.Screen;
        var y = screen.Height * 0.5f;
        // The finger moves left over 60 percent of the width in ten steps, which turns from page 1
        // to page 2. The half second after it gives the list time to come to rest.
        menu.Host.Drag(new(screen.Width * 0.8f, y), new(screen.Width * 0.2f, y), 10);
        menu.Host.StepSeconds(0.5f);
        Assert.Equal(2, list._CurPage);
        Assert.InRange(menu.Engine.Find("SuddenDeathHighScoreValue")!.Transform.Position.X, 0.5f, 1f);

        menu.Click("BackButton");
        menu.WaitFor<MainScreenGUIItemsManager>();
        Assert.False(menu.Game.StateScreen);
    }

    /// <summary>
    /// Keeps the page numbers in the order they arrive, so a test can tell no report from one or
    /// several.
    /// </summary>
    private sealed class PageRecorder : Component, IPageSwipeListener
    {
        public List<int> Pages { get; } = [];

        public void PageSwipeEvent(int pageNumber, string savePreviousPos) => Pages.Add(pageNumber);
    }
}
