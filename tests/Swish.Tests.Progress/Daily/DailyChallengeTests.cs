/*
 * Plays the daily challenge through the game's own screens under a clock the tests set, and checks
 * the texts, boards, replay header and server scores that come of it. Start opens a game on the
 * folder and clock held in the fields, so a later Start in the same test finds what an earlier
 * game saved. EnterDaily goes from the main menu towards the countdown, CountdownLine reads it
 * there, and PlayOneDaily carries a game to its end with a chosen score. PlayDaily stands apart:
 * it has its own folder and clock and records frames for comparing whole games.
 */
using Swish.Game.Court;
using Swish.Game.Online;
using Swish.Game.Replays;
using Swish.Game.Screens.End;
using Swish.Game.Screens.InPlay;
using Swish.Game.Screens.Menus;
using Swish.Game.Session;
using Swish.Platform;
using Swish.Tests.Menus;
using Swish.Tests.Online;
using Swish.Tests.Progress;

namespace Swish.Tests.Daily;

/// <summary>The daily challenge as a player meets it: the menu's entry, one try a day, practice after it, its board and the server's.</summary>
public sealed class DailyChallengeTests : IDisposable
{
    private static readonly DateTimeOffset PiDay = new(2027, 3, 14, 10, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test finds a day already
    /// played by another.
    /// </summary>
    private readonly DataFolder folder = new();
    private readonly FixedClock clock = new(PiDay);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ADaysSeedIsTheFnvHashOfItsDateSoAnyoneCanWorkItOut()
    {
        // FNV-1a, 32 bits, of the ASCII text "2027-03-14", worked out by hand from its definition.
        Assert.Equal(unchecked((int)0xF1FEDFD0u), DailySeed.SeedOf(new DateOnly(2027, 3, 14)));
        // A day is a count from 1970-01-01, so 2026-03-14 is 20526: 56 years of 365 days, 14 leap
        // days and 72 days into the year.
        Assert.Equal(DailySeed.DateOf(DailySeed.DayOf(new DateOnly(2027, 3, 14))), new DateOnly(2027, 3, 14));
        Assert.Equal(20526, DailySeed.DayOf(new DateOnly(2026, 3, 14)));
    }

    [Fact]
    public void TwoGamesOfOneDayPlayAlikeWhateverTheProcessSeedAndAnotherDayDiffers()
    {
        var first = PlayDaily(seed: 3, PiDay);
        var second = PlayDaily(seed: 71, PiDay);
        // Same process seed as the first game, so only the date can make this one differ.
        var tomorrow = PlayDaily(seed: 3, PiDay.AddDays(1));

        // Equal counts come first, so the loop cannot index past the second list and a failure
        // names the first frame that differs.
        Assert.Equal(first.Count, second.Count);
        for (var i = 0; i < first.Count; i++)
        {
            Assert.True(first[i] == second[i], $"the games part at frame {i}: {first[i]} against {second[i]}");
        }

        Assert.NotEqual(first[^1], tomorrow[^1]);
    }

    [Fact]
    public void TheDaysFirstFinishedGameCountsAndLaterOnesArePracticeAndSaySo()
    {
        using var menu = Start();
        Assert.Equal("One try counts · 2027-03-14", menu.TextOf("DailyHint"));
        EnterDaily(menu);
        Assert.Equal("DAILY 2027-03-14 · THIS TRY COUNTS", CountdownLine(menu));
        menu.WaitFor<GameplayScreenGUIItemsManager>();
        Assert.Null(menu.Engine.Find(GameplayScreenTemplate.PracticeText));
        // The score is set by hand, so the test does not hang on what the throws would earn. The
        // practice game below gets 900, more than 340, to show that even a better later score
        // replaces nothing.
        menu.Game.TimeAttackScore = 340;
        menu.SkipToGameOver();
        Assert.Equal("Counted for 2027-03-14", menu.TextOf("HighScoreTextMiddle"));

        menu.Click("RetryButtonBG");
        Assert.Equal("DAILY 2027-03-14 · PRACTICE", CountdownLine(menu));
        menu.WaitFor<GameplayScreenGUIItemsManager>();
        Assert.Equal("DAILY · PRACTICE", menu.TextOf(GameplayScreenTemplate.PracticeText));

        // A pause builds the screen again on the way back, and the word with it.
        menu.Click("PauseBG");
        menu.WaitFor<PauseScreenGUIItemsManager>();
        menu.Click("ResumeButtonBG");
        menu.WaitFor<GameplayScreenGUIItemsManager>();
        Assert.Equal("DAILY · PRACTICE", menu.TextOf(GameplayScreenTemplate.PracticeText));
        menu.Game.TimeAttackScore = 900;
        menu.SkipToGameOver();
        Assert.Equal("Practice · today's score 340", menu.TextOf("HighScoreTextMiddle"));

        menu.Click("MenuButtonBG");
        menu.WaitFor<MainScreenGUIItemsManager>();
        Assert.Equal("Today 340 points · more is practice", menu.TextOf("DailyHint"));
        var board = ScoreHandler.Instance(menu.Engine).GetScoreDataFor(GameRecord.DailyBoardName);
        Assert.Contains("\"Score\":340", board, StringComparison.Ordinal);
        Assert.DoesNotContain("900", board, StringComparison.Ordinal);

        // A daily game is not a free Time Attack game: that board keeps the games played as such.
        Assert.DoesNotContain("\"Score\":", ScoreHandler.Instance(menu.Engine).GetScoreDataFor("TimeAttack"), StringComparison.Ordinal);
    }

    [Fact]
    public void ADailyGamesReplayCarriesItsDayAndSeedAndPlaysTheSameOnAnotherDay()
    {
        using var menu = Start();
        EnterDaily(menu);
        menu.WaitFor<GameplayScreenGUIItemsManager>();
        menu.PlayUntil<GetMoreTimeGUIItemsManager>(70f);
        menu.Click("SkipBG");
        menu.WaitFor<GameOverScreenGUIItemsManager>();

        var file = menu.Engine.Managers.Get<ReplayRecorder>()!.Finished!.Value.File;
        var header = ReplayReader.Read(file).Replay!.Header;
        // Start gives the engine seed 2, so a header holding the date's seed shows that the day's
        // seed was the one recorded.
        Assert.Equal((DailySeed.DayOf(new DateOnly(2027, 3, 14)), DailySeed.SeedOf(new DateOnly(2027, 3, 14))), (header.DailyDay, header.Seed));
        Assert.Equal(ReplayVerdictKind.Reproduces, ReplayPlayback.Check(file).Kind);
    }

    [Fact]
    public void PlayDailyOnTheCommandLineGoesThroughTheMenusDailyIntoTodaysChallenge()
    {
        // Start takes no command line, so its options are repeated here. Nothing is clicked
        // afterwards: the arguments alone must lead to the countdown.
        using var menu = MenuGame.Start(new EngineOptions { DataDirectory = folder.Path, LogToStandardError = false, Seed = 2, Clock = clock }, "--play", "daily");

        Assert.Equal("DAILY 2027-03-14 · THIS TRY COUNTS", CountdownLine(menu));
        menu.WaitFor<GameplayScreenGUIItemsManager>();
        Assert.Equal(DailySeed.DayOf(new DateOnly(2027, 3, 14)), menu.Game.DailyDay);
        // The daily runs under the Arcade mode number; DailyDay is what marks it as a daily game.
        Assert.Equal((int)GameMode.Arcade, menu.Game.RunningMode);
    }

    [Fact]
    public void AtMidnightTheMenuShowsTheNewDaysChallengeAndSoDoesTheNextStart()
    {
        // Ten seconds before midnight on the 14th; the next setting below is one second into the
        // 15th.
        clock.Now = PiDay.Date.AddHours(23).AddMinutes(59).AddSeconds(50);
        using (var menu = Start())
        {
            PlayOneDaily(menu, 120);
            menu.Click("MenuButtonBG");
            menu.WaitFor<MainScreenGUIItemsManager>();
            Assert.Equal("Today 120 points · more is practice", menu.TextOf("DailyHint"));

            clock.Now = PiDay.Date.AddDays(1).AddSeconds(1);
            // A single frame has to be enough for the open menu to take up the new date, with no
            // click and no change of screen.
            menu.Host.Step();
            Assert.Equal("One try counts · 2027-03-15", menu.TextOf("DailyHint"));
            EnterDaily(menu);
            Assert.Equal("DAILY 2027-03-15 · THIS TRY COUNTS", CountdownLine(menu));
        }

        clock.Now = PiDay.AddDays(2);
        using var next = Start();
        Assert.Equal("One try counts · 2027-03-16", next.TextOf("DailyHint"));
    }

    [Fact]
    public void TheLocalBoardListsEachDaysCountedScoreBestFirstUnderItsDate()
    {
        // The scores are neither rising nor falling by day, so the expected order 480, 210, 90
        // (the 15th, 14th, 16th) cannot come from sorting by date. Each pass disposes its game
        // before the next opens the same folder.
        foreach (var (day, score) in new[] { (0, 210), (1, 480), (2, 90) })
        {
            clock.Now = PiDay.AddDays(day);
            using var menu = Start();
            PlayOneDaily(menu, score);
        }

        using var boards = Start();
        boards.Click("LeaderBoardButton");
        boards.WaitFor<SelectLeaderBoardScreenGUIItemsManager>();
        boards.Click("Daily");
        boards.WaitFor<LeaderBoardScreenGUIItemsManager>();
        boards.Host.Step(2);
        var cells = boards.Engine.FindComponent<CTableView>()!._CellArray.Select(c => c.GetComponent<CScoreCell>()!).ToList();
        Assert.Equal("DAILY", boards.TextOf("HeaderText"));
        Assert.Equal(
            ["SCORE : 480 DATE : 2027-03-15", "SCORE : 210 DATE : 2027-03-14", "SCORE : 90 DATE : 2027-03-16"],
            cells.Select(c => $"{c._Textfield2!.Text} {c._Textfield3!.Text}"));
    }

    [Fact]
    public void TheCountedScoreReachesTheServersDailyBoardAndPracticeDoesNot()
    {
        using var server = new FakeSwishServer();
        using var menu = Start(server.Url);
        var games = menu.Engine.Services.GamesService;
        // The board is looked up by user id, so the sign-in has to be through before any score is
        // asked for.
        Assert.True(ServerWait.Until(menu.Host, () => games.IsSignedIn));
        PlayOneDaily(menu, 77);
        Assert.True(ServerWait.Until(menu.Host, () => server.BestOf(games.UserId, "swish_daily") == 77));

        menu.Click("RetryButtonBG");
        menu.WaitFor<GameplayScreenGUIItemsManager>();
        menu.Game.TimeAttackScore = 500;
        menu.SkipToGameOver();
        // Gives a practice score sent by mistake time to arrive; checked at once, the 77 would
        // still stand and prove nothing.
        menu.Host.StepSeconds(3f);
        Assert.Equal(77, server.BestOf(games.UserId, "swish_daily"));
        Assert.Null(server.BestOf(games.UserId, "swish_time_attack"));
    }

    /// <summary>
    /// Needs the main menu on screen, and returns without waiting for the countdown, so a caller
    /// can still read its line.
    /// </summary>
    private static void EnterDaily(MenuGame menu)
    {
        menu.Click("DailyButton");
        menu.WaitFor<SelectionScreenGUIItemsManager>();
        menu.Click("PlayButton");
    }

    private static string CountdownLine(MenuGame menu)
    {
        menu.WaitFor<Countdown3GUIItemsManager>();
        return menu.TextOf("DailyText");
    }

    /// <summary>
    /// Whether the game counts depends on the folder and the clock: only a day without a finished
    /// game gives a counted score.
    /// </summary>
    private static void PlayOneDaily(MenuGame menu, int score)
    {
        EnterDaily(menu);
        menu.WaitFor<GameplayScreenGUIItemsManager>();
        menu.Game.TimeAttackScore = score;
        menu.SkipToGameOver();
    }

    // The same throws, aimed from where the balls lie, for the first 12 s of play; each frame's balls and basket.
    private static List<string> PlayDaily(int seed, DateTimeOffset now)
    {
        // A folder for each game keeps all of them first tries; on the shared one, the second game
        // of the day would be practice.
        using var data = new DataFolder();
        using var menu = MenuGame.Start(new EngineOptions { DataDirectory = data.Path, LogToStandardError = false, Seed = seed, Clock = new FixedClock(now) });
        EnterDaily(menu);
        menu.WaitFor<Countdown3GUIItemsManager>();
        var frames = new List<string>();
        void Look()
        {
            var balls = menu.Game.GeneratedBalls.Select(b => $"{b.Transform.Position} {b.Transform.Rotation}");
            frames.Add($"{string.Join("; ", balls)} | {menu.Engine.Managers.Get<BasketHandling>()?.Transform.Position}");
        }

        // The 16 s start at the countdown, so they cover more than play. The limit is tested
        // between throws only, so a last throw may run past it, in like games by the same number
        // of frames.
        var end = menu.Engine.Time.Time + 16f;
        while (menu.Engine.Time.Time < end)
        {
            // While the countdown shows, or when no throw can be made, one frame is stepped and
            // recorded, so the loop still moves towards its end.
            if (menu.Shown is GameplayScreenGUIItemsManager && menu.Throw())
            {
                for (var i = 0; i < 20; i++)
                {
                    menu.Host.Step();
                    Look();
                }
            }
            else
            {
                menu.Host.Step();
                Look();
            }
        }

        return frames;
    }

    private MenuGame Start(string? server = null) =>
        MenuGame.Start(new EngineOptions { DataDirectory = folder.Path, LogToStandardError = false, Seed = 2, ServerUrl = server, Clock = clock });
}
