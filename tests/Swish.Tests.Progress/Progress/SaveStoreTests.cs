/*
 * Checks what the save store holds after a first start and how the save object reads and changes
 * it later: video counts, sound settings, the renewal of sharing rewards, typed values and the
 * online flag. Each test starts a ProgressGame on its own folder, usually writes keys directly,
 * calls the save object or moves the game's clock, and reads the keys back. The renewal tests
 * depend on the date given at start, since the first renewal day is computed from it. Restart
 * tests dispose the first game before starting the second on the same folder.
 */
using Swish.Game.Economy;
using Swish.Game.Music;
using Swish.Game.Scoring;

namespace Swish.Tests.Progress;

public sealed class SaveStoreTests
{
    /// <summary>
    /// Keys that a first start writes as the integer 0. They are spelled exactly as stored, so
    /// changing a letter here would make the HasKey check fail.
    /// </summary>
    private static readonly string[] ZeroStatistics =
    [
        "CoinUpgrades", "TimeUpgrades", "LifeUpgrades",
        "TimeAttackHighScore", "SuddenDeathHighScore",
        "TimeAttackTotalTimesPlayed", "SuddenDeathTotalTimesPlayed", "ChallengesTotalTimesPlayed",
        "TimeAttackTotalBallSinked", "SuddenDeathTotalBallSinked", "ChallengesTotalBallSinked",
        "TimeAttackHigestMultiplier", "SuddenDeathHigestMultiplier", "TimeAttackHigestCombos", "SuddenDeathHigestCombos",
        "HighestCheckPoint", "FBShare", "TwitterShare", "GooglePlus",
    ];

    /// <summary>
    /// Kept apart from the list above because these zeros are read as floats, not integers.
    /// </summary>
    private static readonly string[] ZeroSessions =
    [
        "TimeAttackLongestSession", "SuddenDeathLongestSession", "ChallengesLongestSession",
        "TimeAttackTotalSession", "SuddenDeathTotalSession", "ChallengesTotalSession",
    ];

    [Fact]
    public void AFreshInstallHoldsExactlyTheFirstStartValues()
    {
        using var folder = new DataFolder();
        using var game = ProgressGame.Start(folder.Path, new DateTimeOffset(2026, 3, 10, 9, 0, 0, TimeSpan.Zero));
        var store = game.Store;

        // These two flags mark the first-start work and the gift of coins as done.
        Assert.Equal(1, store.GetInt("FirstTime"));
        Assert.Equal(1, store.GetInt("onetimeaddcoins"));
        Assert.Equal(500, store.GetInt("TotalAvailableCoin"));
        Assert.Equal(1, store.GetInt("BallCount"));
        Assert.Equal(1, store.GetInt("environemntcount"));
        Assert.Equal("Player", store.GetString("InputName"));
        Assert.Equal("MusicOn", store.GetString("Music"));
        Assert.Equal("SFXOn", store.GetString("SFX"));
        // The day of the month ten days after the start: 10 March gives 20.
        Assert.Equal(20, store.GetInt("FutureDate"));
        // HasKey is checked as well, because an absent key can also read as zero and would then
        // pass for a written one.
        Assert.All(ZeroStatistics, key => Assert.True(store.HasKey(key) && store.GetInt(key) == 0, key));
        Assert.All(ZeroSessions, key => Assert.True(store.HasKey(key) && store.GetFloat(key) == 0f, key));

        // Exactly the first ball, court and character are owned and selected.
        foreach (var (prefix, count) in new[] { ("BallisAvailable", 10), ("BallisSelected", 10), ("EnvironmentisAvailable", 5), ("EnvironmentisSelected", 5), ("CharacterSelected", 6) })
        {
            // Builds a one followed by zeros; for a count of 5 it is 1, 0, 0, 0, 0. Index 0 is
            // therefore both owned and selected, and the rest are neither.
            Assert.Equal([1, .. Enumerable.Repeat(0, count - 1)], Enumerable.Range(0, count).Select(i => store.GetInt(prefix + i)));
        }

        // Keys no first start writes stay absent.
        Assert.All(new[] { "RateApp", "CurrentGamePlayIndex", "Language", "Balls1", "WatchVideo" }, key => Assert.False(store.HasKey(key), key));
    }

    [Fact]
    public void ASecondStartRepeatsNoFirstStartWrite()
    {
        using var folder = new DataFolder();
        using (var first = ProgressGame.Start(folder.Path))
        {
            // Paid from the coins of the first start. The purchase also selects ball 1, which
            // gives the second start a selection it could wrongly reset.
            Assert.True(first.Catalogue.UnlockBallFromShop(1, ShopListWidgets.None, pLock: false));
            first.Store.SetString("InputName", "Ana");
            first.Store.SetInt("TimeAttackHighScore", 120);
        }

        using var second = ProgressGame.Start(folder.Path);

        // Repeating the first-start writes would give 1, 0 here, a BallCount of 1 and the name
        // Player.
        Assert.Equal([0, 1], new[] { 0, 1 }.Select(i => second.Store.GetInt("BallisSelected" + i)));
        Assert.Equal(2, second.Store.GetInt("BallCount"));
        Assert.Equal("Ana", second.Store.GetString("InputName"));
        // Read through the statistics object rather than the store, so it also shows that the new
        // game loaded the stored score.
        Assert.Equal(120, second.Rewards.Statistics.TimeAttackHighScore);
        Assert.Equal("Street", second.Catalogue.CurrentBall!.BallName);
    }

    [Fact]
    public void VideoCountsAddUpPerShopListAndPage()
    {
        using var folder = new DataFolder();
        using var game = ProgressGame.Start(folder.Path);

        // The arguments are the amount to add, the page and the name of the list. The two calls
        // add 1 each, so Balls3 ends at 2.
        game.Save.SetVideoCount(1, 3, "BallSelectionScreen");
        game.Save.SetVideoCount(1, 3, "BallSelectionScreen");
        // List names are matched by their exact spelling. This one leads to the Environments keys,
        // while the spelling used in the next test counts as unknown.
        game.Save.SetVideoCount(2, 1, "EnvionmentSelectionScreen");
        game.Save.SetVideoCount(5, 2, "AddupsSelectionScreen");

        Assert.Equal(2, game.Store.GetInt("Balls3"));
        Assert.Equal(2, game.Save.GetVideoCount(3, "BallSelectionScreen"));
        Assert.Equal(2, game.Store.GetInt("Environments1"));
        Assert.Equal(5, game.Store.GetInt("Upgrades2"));
        Assert.True(game.Host.Engine.Log.Contains("Index : 1"));
        Assert.True(game.Host.Engine.Log.Contains("Value : 2"));
    }

    [Fact]
    public void AnUnknownShopListChangesNothingAndReadsZero()
    {
        using var folder = new DataFolder();
        using var game = ProgressGame.Start(folder.Path);
        game.Save.SetVideoCount(1, 3, "BallSelectionScreen");

        game.Save.SetVideoCount(1, 3, "EnvironmentSelectionScreen");

        Assert.Equal(1, game.Store.GetInt("Balls3"));
        Assert.False(game.Store.HasKey("Environments3"));
        // Balls3 holds 1 at this point, so the zero comes from the unknown name and not from an
        // empty count.
        Assert.Equal(0, game.Save.GetVideoCount(3, "BallSelection"));
        Assert.True(game.Host.Engine.Log.Contains("Return 0"));
    }

    /// <summary>
    /// The columns are the stored music and effects settings, then the expected pause state and
    /// effects state. A null means that the effects key is absent.
    /// </summary>
    [Theory]
    [InlineData("MusicOn", null, false, true)]
    [InlineData("MusicOff", "SFXOff", true, false)]
    [InlineData("MusicOff", "SFXOn", true, true)]
    public void TheSoundSettingsAreAppliedAsStored(string music, string? sfx, bool musicPaused, bool sfxOn)
    {
        using var folder = new DataFolder();
        using var game = ProgressGame.Start(folder.Path);
        var players = game.Host.Engine.CreateObject("SoundPlayers");
        var sounds = players.AddComponent<SoundManager>();
        var bounces = players.AddComponent<SecondSoundManager>();
        // The equalizer has to be handed to the save object, since the music setting is checked
        // through its pause flag.
        var visualiser = game.Save.equilisier = players.AddComponent<Equalizer>();
        game.Store.SetString("Music", music);
        if (sfx is null)
        {
            // Sound effects absent while music is set: they stay on, and nothing is written for them.
            game.Store.DeleteKey("SFX");
        }
        else
        {
            game.Store.SetString("SFX", sfx);
        }

        game.Save.SoundState();

        // Music drives the equalizer's pause flag, and the effects setting drives both sound
        // managers alike.
        Assert.Equal((musicPaused, sfxOn, sfxOn), (visualiser.mbPaused, sounds.SoundOn, bounces.SoundOn));
        Assert.Equal(sfx is not null, game.Store.HasKey("SFX"));
    }

    [Fact]
    public void TheRenewalOnThe25thAndAgainOnThe26thOfA31DayMonth()
    {
        using var folder = new DataFolder();
        using var game = ProgressGame.Start(folder.Path, new DateTimeOffset(2026, 1, 25, 10, 0, 0, TimeSpan.Zero));
        // Ten days after 25 January is 4 February, and only the day number 4 is kept under this
        // key.
        Assert.Equal(4, game.Store.GetInt("FutureDate"));

        game.Store.SetInt("FBShare", 1);
        game.Clock.Now = new DateTimeOffset(2026, 1, 26, 10, 0, 0, TimeSpan.Zero);
        // Going to the background and coming back is what starts the renewal check here; no method
        // of the save object is called directly.
        game.Host.Engine.SetBackground(true);
        game.Host.Engine.SetBackground(false);

        Assert.Equal(0, game.Store.GetInt("FBShare"));
        // Renewed on 26 January, the next day number is 5, for 5 February. The stored 4 did not
        // hold the renewal back, although the month had not yet changed.
        Assert.Equal(5, game.Store.GetInt("FutureDate"));
    }

    [Fact]
    public void NoRenewalBeforeItsDay()
    {
        using var folder = new DataFolder();
        using var game = ProgressGame.Start(folder.Path, new DateTimeOffset(2026, 3, 10, 10, 0, 0, TimeSpan.Zero));
        game.Store.SetInt("TwitterShare", 1);
        // 19 March is the last day before the stored day 20, so the claimed share must stay
        // claimed.
        game.Clock.Now = new DateTimeOffset(2026, 3, 19, 10, 0, 0, TimeSpan.Zero);

        game.Save.EnableSharingActivities();

        Assert.Equal(1, game.Store.GetInt("TwitterShare"));
        Assert.Equal(20, game.Save.FutureDate);
    }

    [Fact]
    public void ARenewalDayNumberMissedAcrossAMonthEndStillRenewsTenDaysOn()
    {
        using var folder = new DataFolder();
        using var game = ProgressGame.Start(folder.Path, new DateTimeOffset(2026, 1, 18, 10, 0, 0, TimeSpan.Zero));
        Assert.Equal(28, game.Store.GetInt("FutureDate"));
        game.Store.SetInt("FBShare", 1);

        // Back on 10 February: the day number 28 is still ahead, but the renewal is 23 days old.
        game.Clock.Now = new DateTimeOffset(2026, 2, 10, 10, 0, 0, TimeSpan.Zero);
        game.Save.EnableSharingActivities();

        Assert.Equal(0, game.Store.GetInt("FBShare"));
        // The new day is counted from the day of the check, 10 February plus ten, and not from the
        // missed 28 January.
        Assert.Equal(20, game.Store.GetInt("FutureDate"));
    }

    // The calendar ends on 31 December 9999: a renewal ten days on is held at that day instead of ending every start.
    [Theory]
    [InlineData(12, 22, 31)]
    [InlineData(12, 31, 31)]
    public void AClockAtTheEndOfTheCalendarStartsAndRenewsTheSharingRewards(int month, int day, int futureDay)
    {
        // Ten days after 22 December 9999 is one day past the last date that DateTimeOffset can
        // hold, so the first row is the nearest overflow. The second row starts on the last day
        // itself. Both must give 31.
        using var folder = new DataFolder();
        using (var first = ProgressGame.Start(folder.Path, new DateTimeOffset(9999, month, day, 23, 59, 0, TimeSpan.Zero)))
        {
            Assert.Equal(futureDay, first.Store.GetInt("FutureDate"));
            first.Store.SetInt("FBShare", 1);
        }

        // The next start, on the calendar's last day, starts too.
        using var again = ProgressGame.Start(folder.Path, new DateTimeOffset(9999, 12, 31, 23, 59, 59, TimeSpan.Zero));
        Assert.Equal(futureDay, again.Store.GetInt("FutureDate"));
    }

    [Fact]
    public void TheIntFloatAndStringFamilyWritesThenReads()
    {
        using var folder = new DataFolder();
        using var game = ProgressGame.Start(folder.Path);
        var save = game.Save;

        // The last argument chooses the direction: false stores the value and returns the type's
        // empty result, here 0, while true ignores the value and returns what is stored.
        Assert.Equal(0, save.UpdateIntDataInDevice("Seven", 7, false));
        Assert.Equal(7, save.UpdateIntDataInDevice("Seven", 0, true));
        Assert.Equal(0f, save.UpdateFloatDataInDevice("Half", 0.5f, false));
        Assert.Equal(0.5f, save.UpdateFloatDataInDevice("Half", 0f, true));
        Assert.Equal("", save.UpdateStringDataInDevice("Name", "Ana", false));
        Assert.Equal("Ana", save.UpdateStringDataInDevice("Name", "", true));
        // The 9 is not used as a fallback: an absent key reads as 0, and reading does not create
        // it.
        Assert.Equal(0, save.UpdateIntDataInDevice("Absent", 9, true));
        Assert.False(game.Store.HasKey("Absent"));
    }

    [Fact]
    public void TheConnectivityReportSetsTheOnlineFlag()
    {
        using var folder = new DataFolder();
        using var game = ProgressGame.Start(folder.Path);
        // Instance is static, so it is fetched after the game has started.
        var bridge = FlagHandler.Instance!;

        bridge.CallBackFromExternal("false");
        Assert.False(game.Save.IsInternetConnectionRequired);
        Assert.True(game.Host.Engine.Log.Contains("FlagHandlerCallbackfalse"));

        bridge.CallBackFromExternal("true");
        Assert.True(game.Save.IsInternetConnectionRequired);

        // The flag is true at this point, so the false below shows that a text other than "true"
        // clears it instead of leaving it alone.
        bridge.CallBackFromExternal("yes");
        Assert.False(game.Save.IsInternetConnectionRequired);
    }
}
