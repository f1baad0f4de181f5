/*
 * Checks when closed advertisements, levels and start-ups set off the two attribution services and
 * the analytics events. Some tests run the whole menu game and close sponsor cards by clicking;
 * others build only the trigger component on a headless host, with a fixed clock and their own
 * settings. Both kinds judge the outcome by the store's keys and by the events that
 * AnalyticsEvents reads back from the data folder. The component is reached through a static
 * instance, so a test must start its game before it changes the settings.
 */
using Swish.Game.Economy;
using Swish.Game.Online;
using Swish.Game.Scoring;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.Services;
using Swish.Tests.Menus;
using Swish.Tests.Progress;

namespace Swish.Tests.Online;

public sealed class AttributionTriggerTests
{
    /// <summary>
    /// With the count at 3, the third close starts the service and sends Blueeye. The fourth starts
    /// it again without Blueeye, giving 2 starts and 1 Blueeye.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0)]
    [InlineData(3, 1, 1)]
    [InlineData(4, 2, 1)]
    public void ClosingSponsorCardsStartsTheFirstServiceFromItsCountAndSaysBlueeyeOnlyOnTheCount(int closes, int starts, int blueeyes)
    {
        using var game = MenuGame.Start();
        var triggers = AttributionTriggers.instance!;
        triggers.settings.VantrelAdCount = 3;
        // Far above the closes made here, so the second service stays silent and the last
        // assertion holds.
        triggers.settings.BrisonetAdCount = 100;

        for (var i = 0; i < closes; i++)
        {
            CloseOneCard(game);
        }

        var events = AnalyticsEvents.Of(game.Engine);
        Assert.Equal(closes, game.Engine.Store.GetInt(SaveKeys.AdClose));
        Assert.Equal(starts, events.Count(e => e == "Vantrel:start"));
        Assert.Equal(blueeyes, events.Count(e => e == "Vantrel:Blueeye"));
        Assert.Equal(blueeyes, events.Count(e => e == "analytics:Redeye"));
        Assert.DoesNotContain(events, e => e.StartsWith("Brisonet:", StringComparison.Ordinal));
    }

    /// <summary>
    /// With the count at 2, closes 2 and 3 both start the service, but only close 2 sends GreenEye.
    /// NotRegistered blocks both, however many cards are closed.
    /// </summary>
    [Theory]
    [InlineData("Registered", 2, 1, 1)]
    [InlineData("Registered", 3, 2, 1)]
    [InlineData("NotRegistered", 3, 0, 0)]
    public void TheSecondServiceStartsOnlyForARegisteredInstallation(string state, int closes, int starts, int greenEyes)
    {
        using var game = MenuGame.Start();
        var triggers = AttributionTriggers.instance!;
        triggers.settings.VantrelAdCount = 100;
        triggers.settings.BrisonetAdCount = 2;
        // Written after the game has started, so it replaces any answer the start-up stored.
        game.Engine.Store.SetString(SaveKeys.Brisonet, state);

        for (var i = 0; i < closes; i++)
        {
            CloseOneCard(game);
        }

        var events = AnalyticsEvents.Of(game.Engine);
        Assert.Equal(starts, events.Count(e => e == "Brisonet:start"));
        Assert.Equal(greenEyes, events.Count(e => e == "Brisonet:GreenEye"));
        Assert.Equal(greenEyes, events.Count(e => e == "analytics:Blackeye"));
    }

    [Fact]
    public void ACardThatCouldNotShowIsNoClosedAdvertisement()
    {
        using var game = MenuGame.Start();
        var wrapper = Assert.IsType<AdvertisingWrapper>(game.Engine.Services.Videos);
        // The wrapper stays in place and only the videos inside it change, so its own counting is
        // what gets tested.
        game.Engine.Services.Videos = new AdvertisingWrapper(game.Engine, new NoVideos());

        bool? watched = null;
        game.Engine.Services.Videos.Show(w => watched = w);
        game.Host.Step(2);

        // A closed card also reports false, so this result alone does not tell the two apart; the
        // unchanged count below does. A null, meaning no callback came, fails here too.
        Assert.False(watched);
        Assert.Equal(0, game.Engine.Store.GetInt(SaveKeys.AdClose));
        Assert.IsType<SponsorCardVideos>(wrapper.Inner);
    }

    /// <summary>
    /// The gate is inclusive: second 30 against gate 30 registers, second 31 does not.
    /// </summary>
    [Theory]
    [InlineData(30, 30, "Registered")]
    [InlineData(30, 31, "NotRegistered")]
    [InlineData(0, 0, "Registered")]
    [InlineData(59, 59, "Registered")]
    public void TheFirstRunSamplesTheSecondsOfTheLocalTimeAgainstTheGateOnce(int gate, int seconds, string expected)
    {
        using var folder = new DataFolder();
        // The first host must be disposed before the second opens the same folder, which is what
        // makes this a later start of one installation.
        using (var host = NewHost(folder))
        {
            MakeTriggers(host, gate, new DateTimeOffset(2026, 12, 25, 6, 40, seconds, TimeSpan.Zero));
            Assert.Equal(expected, host.Engine.Store.GetString(SaveKeys.Brisonet));
        }

        // Another start, any second, any gate: the installation keeps its first answer.
        using var again = NewHost(folder);
        // In the row 30, 31 the gate is now 29 and the second 28, which would sample as
        // Registered, so a kept NotRegistered shows that no second sampling took place.
        MakeTriggers(again, 59 - gate, new DateTimeOffset(2026, 12, 26, 9, 0, 59 - seconds, TimeSpan.Zero));
        Assert.Equal(expected, again.Engine.Store.GetString(SaveKeys.Brisonet));
    }

    [Fact]
    public void ReachingLevelTwelveFiresTheFiveAndTenTriggersInOrderOnce()
    {
        using var folder = new DataFolder();
        using var host = NewHost(folder);
        host.Engine.Store.SetString(SaveKeys.Brisonet, "Registered");
        // The epoch's second is 0, which lies within the gate of 30.
        var triggers = MakeTriggers(host, 30, DateTimeOffset.UnixEpoch);
        triggers.settings.AnalyticsLevelThresholds = [5, 10, 15];
        triggers.settings.AnalyticsLevelEvents = ["Five", "Ten", "Fifteen"];
        triggers.settings.BrisonetLevelEvents = ["five", "ten", "fifteen"];
        triggers.settings.BrisonetAdCount = 0;
        // Level 12 passes thresholds 5 and 10 before the second service has started, so only
        // analytics hears of them. They are not sent to Brisonet later; it gets just "fifteen",
        // from level 16.
        triggers.LevelReached(12);
        triggers.AttributionStart();
        triggers.LevelReached(12);
        triggers.LevelReached(16);

        Assert.Equal(
            ["analytics:Five", "analytics:Ten", "Brisonet:start", "analytics:Fifteen", "Brisonet:fifteen"],
            AnalyticsEvents.Of(host.Engine).Where(e => e is not "Vantrel:start" and not "Vantrel:Blueeye" and not "analytics:Redeye" and not "Brisonet:GreenEye" and not "analytics:Blackeye"));
        // All three thresholds have been passed by now, yet the Vantrel key for each still reads
        // 0.
        Assert.Equal([0, 0, 0], Enumerable.Range(0, 3).Select(i => host.Engine.Store.GetInt(SaveKeys.Indexed(SaveKeys.VantrelSesssionReached, i))));
    }

    [Fact]
    public void AClearedChallengesStageIsTheLevelReached()
    {
        using var game = MenuGame.Start();
        var triggers = AttributionTriggers.instance!;
        triggers.settings.AnalyticsLevelThresholds = [2, 3];
        triggers.settings.AnalyticsLevelEvents = ["StageTwo", "StageThree"];
        var rules = ScoreManager.instance!;
        // Back to the first stage, so one advance reaches stage 2: threshold 2 fires and 3 does
        // not.
        rules.ResetChallengeModeValues();

        rules.AdvanceStage();

        Assert.Equal(["analytics:StageTwo"], AnalyticsEvents.Of(game.Engine).Where(e => e.StartsWith("analytics:Stage", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheAnalyticsStartUpLogsOneLoginAndASecondTriggerOrStartUpRemovesItself()
    {
        using var game = MenuGame.Start();
        var engine = game.Engine;
        var first = AttributionTriggers.instance;
        var extraTriggers = engine.CreateObject("MoreTriggers");
        extraTriggers.AddComponent<AttributionTriggers>();
        var extraStartUp = engine.CreateObject("MoreStartUp");
        extraStartUp.AddComponent<AnalyticsStartup>();
        // The surplus components remove their objects while the host steps, so the checks must
        // come after it.
        game.Host.Step(2);

        Assert.True(extraTriggers.IsDestroyed);
        Assert.True(extraStartUp.IsDestroyed);
        Assert.Same(first, AttributionTriggers.instance);
        Assert.Single(AnalyticsEvents.Of(engine), e => e == "analytics:login");
    }

    private static void CloseOneCard(MenuGame game)
    {
        // Stays null until the callback runs, which lets the wait below tell "not answered yet"
        // from "closed without watching".
        bool? watched = null;
        game.Engine.Services.Videos.Show(w => watched = w);
        game.Host.Step();
        Assert.True(game.Host.Click(SponsorCard.CloseButtonName));
        // Waiting for the callback here keeps one card's closing from running into the next when
        // this is called in a loop.
        Assert.True(game.Host.StepUntil(() => watched is not null, 2f));
        Assert.False(watched);
    }

    private static HeadlessHost NewHost(DataFolder folder) =>
        new(new EngineOptions { DataDirectory = folder.Path, LogToStandardError = false, Seed = 3 });

    private static AttributionTriggers MakeTriggers(HeadlessHost host, int gate, DateTimeOffset now)
    {
        AttributionTriggers? triggers = null;
        // Settings and clock are set inside Build, ahead of the first step, because the first
        // run's sampling depends on both.
        host.Engine.Build(() =>
        {
            triggers = host.Engine.CreateObject("AttributionTriggers").AddComponent<AttributionTriggers>();
            triggers.settings = new AttributionSettings { TimeGate = gate, VantrelAdCount = 100 };
            triggers.Clock = new FixedClock(now);
        });
        host.Step();
        return triggers!;
    }
}
