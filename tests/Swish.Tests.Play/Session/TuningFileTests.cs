/*
 * Feeds shipped, spoiled and hollow versions of tuning.json to PlayTuning and UpgradeTables and
 * checks that a bad value is logged and replaced by its built-in one while its neighbours stay as
 * read. Play tuning is parsed straight from edited text; the upgrade tests write the text to a
 * temporary folder, because UpgradeTables loads through Resources. The last test boots the whole
 * game on a spoiled file. Where the shared log stays empty, the text was accepted as it stands.
 */
using System.Text.Json;
using Swish.Game;
using Swish.Game.Economy;
using Swish.Game.Session;
using Swish.Platform;
using Swish.Platform.App;
using Swish.Platform.Diagnostics;
using Swish.Platform.Hosting;
using Swish.Tests.Storage;

namespace Swish.Tests.Session;

public sealed class TuningFileTests
{
    private static readonly string Shipped = AssetsWith.ShippedText("tuning.json");

    /// <summary>
    /// xUnit makes a new instance for each test case, so the log starts empty every time.
    /// </summary>
    private readonly Log log = new() { ToStandardError = false };

    // Each case spoils one value of the shipped file; that value alone takes its built-in one.
    [Theory]
    [InlineData("\"NormalThrowSpeed1\": -0.", "\"NormalThrowSpeed1\": 1e38, \"NormalThrowSpeed1\": -0.", "NormalThrowSpeed1")]
    [InlineData("\"NormalThrowSpeed2\": -0.", "\"NormalThrowSpeed2\": 1e38, \"x\": -0.", "NormalThrowSpeed2")]
    [InlineData("\"TimeThrowSpeed1\": 1.0", "\"TimeThrowSpeed1\": 1e999, \"y\": 1.0", "TimeThrowSpeed1")]
    [InlineData("\"TimeThrowSpeed2\": 1.0", "\"TimeThrowSpeed2\": \"fast\", \"y\": 1.0", "TimeThrowSpeed2")]
    [InlineData("\"ShortBandEnd\": 0.", "\"ShortBandEnd\": 0.01, \"z\": 0.", "ShortBandEnd")]
    [InlineData("\"MediumBandEnd\": 0.", "\"MediumBandEnd\": -1, \"z\": 0.", "MediumBandEnd")]
    [InlineData("\"bounciness\": 0.", "\"bounciness\": 7, \"b\": 0.", "BallBounciness")]
    [InlineData("\"staticFriction\": 0.", "\"staticFriction\": -1, \"s\": 0.", "BallStaticFriction")]
    [InlineData("0.0,", "1e38,", "BasketSpeeds")]
    [InlineData("\"TypeofScoring\": \"Normal\"", "\"TypeofScoring\": \"\\ud800\"", "Scoring")]
    [InlineData("\"combosindex\": 3", "\"combosindex\": 3.5", "Combos")]
    public void AValueOutOfItsRangeFallsBackAlone(string find, string replace, string property)
    {
        var good = PlayTuning.Parse(Shipped, log);
        // Must be empty here, or the NotEmpty check below could pass on a complaint about the
        // shipped text.
        Assert.Empty(log.Lines);
        // The digits after a matched "0." stay in the text, so a replacement can end in a spare
        // key to take them: "ShortBandEnd": 0. becomes "ShortBandEnd": 0.01, "z": 0. and the file
        // is still valid JSON.
        var spoiled = Shipped.Replace(find, replace, StringComparison.Ordinal);
        // Fails when the shipped file no longer holds the searched text, since Replace would then
        // change nothing and the case would prove nothing.
        Assert.NotEqual(Shipped, spoiled);

        var tuning = PlayTuning.Parse(spoiled, log);

        Assert.NotEmpty(log.Lines);
        foreach (var name in new[] { "NormalThrowSpeed1", "NormalThrowSpeed2", "NormalThrowSpeed3", "TimeThrowSpeed1", "TimeThrowSpeed2", "ShortBandEnd", "MediumBandEnd" })
        {
            var read = typeof(Game.Court.ThrowTuning).GetProperty(name)!;
            Assert.Equal(read.GetValue(name == property ? new PlayTuning().Throw : good.Throw), read.GetValue(tuning.Throw));
        }

        Assert.Equal(property == "BallBounciness" ? new PlayTuning().BallBounciness : good.BallBounciness, tuning.BallBounciness);
        Assert.Equal(good.BallDynamicFriction, tuning.BallDynamicFriction);
        // The first speed is left out because the BasketSpeeds case may spoil it; the first combo
        // is skipped below in the same way.
        Assert.Equal(good.BasketSpeeds.Skip(1), tuning.BasketSpeeds.Skip(1));
        Assert.Equal(good.Scoring.Count, tuning.Scoring.Count);
        Assert.Equal(good.Combos.Skip(1).Select(c => c.combosindex), tuning.Combos.Skip(1).Select(c => c.combosindex));
    }

    // Every value the game is built with is the shipped file's, so a missing or damaged value plays as the shipped game.
    [Fact]
    public void TheBuiltInValuesAreTheShippedFilesEveryOne()
    {
        using var folder = ShippedAt(Shipped);

        var tuning = PlayTuning.Parse(Shipped, log);
        var upgrades = UpgradeTables.Load(new Resources(folder.Path, log), log);

        Assert.Empty(log.Lines);
        // Compared as JSON text, so nested lists are matched by their contents and not by
        // reference.
        Assert.Equal(JsonSerializer.Serialize(new PlayTuning()), JsonSerializer.Serialize(tuning));
        Assert.Equal(JsonSerializer.Serialize(UpgradeTables.BuiltIn), JsonSerializer.Serialize(upgrades));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("{\"upgrades\": {\"coin\": 7, \"time\": [], \"life\": null}}")]
    public void AnEmptyOrHollowFileGivesTheBuiltInUpgradeLevels(string text)
    {
        using var folder = ShippedAt(text);

        var upgrades = UpgradeTables.Load(new Resources(folder.Path, log), log);

        Assert.NotEmpty(log.Lines);
        Assert.Equal(JsonSerializer.Serialize(UpgradeTables.BuiltIn), JsonSerializer.Serialize(upgrades));
    }

    [Fact]
    public void AWrongUpgradeValueTakesItsLevelsBuiltInOneAndPastTheBuiltInLevelsEndsTheList()
    {
        var spoiled = Shipped
            .Replace("\"cost\": 1000", "\"cost\": 1e30", StringComparison.Ordinal)
            .Replace("\"name\": \"Extra Time I\"", "\"name\": \"Extra Time I\", \"name\": \"Twice\"", StringComparison.Ordinal);
        // The last ] closes the life list, so this becomes a sixth life level. No built-in level
        // stands behind it to replace the bonus of -3, so the list ends before it and equals the
        // built-in five.
        spoiled = spoiled.Insert(spoiled.LastIndexOf(']'), ", { \"name\": \"Extra Life VI\", \"percentage\": 60, \"bonus\": -3, \"cost\": 3000 }");
        using var folder = ShippedAt(spoiled);

        var tables = UpgradeTables.Load(new Resources(folder.Path, log), log);

        Assert.Equal(UpgradeTables.BuiltIn.Coin, tables.Coin);
        Assert.Equal(UpgradeTables.BuiltIn.Time, tables.Time);
        Assert.Equal(UpgradeTables.BuiltIn.Life, tables.Life);
        // Indexes count from 0: coin[2] is the third coin level, life[5] the sixth life level.
        Assert.Contains(log.Lines, l => l.StartsWith("Upgrade level upgrades.coin[2].cost in config/tuning.json", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.StartsWith("Upgrade level upgrades.life[5].bonus", StringComparison.Ordinal));
    }

    private static TempFolder ShippedAt(string text)
    {
        var folder = new TempFolder();
        // WriteAllText does not create folders, so config has to exist first. The caller disposes
        // the temporary folder.
        Directory.CreateDirectory(folder.File("config"));
        File.WriteAllText(folder.File(UpgradeTables.Resource), text);
        return folder;
    }

    [Fact]
    public void ThrowSpeedsOf1e38InTheFileFallBackAndTheBallsStillFly()
    {
        // Each value starting with -0. turns into -1e38 and each one starting with 1.0 into 1e38,
        // with the old number moved to a spare "was" key.
        using var assets = new AssetsWith("tuning.json", Shipped.Replace(": -0.", ": -1e38, \"was\": -0.", StringComparison.Ordinal).Replace(": 1.0", ": 1e38, \"was\": 1.0", StringComparison.Ordinal));
        using var host = new HeadlessHost(new EngineOptions { AssetsDirectory = assets.Path, LogToStandardError = false, Seed = 2 });

        GameStartup.Boot(host.Engine, CommandLine.Parse(["--play", "timeattack", "--autoplay", "--seed", "2"]));

        // The autoplayer does the throwing, and a ball beyond Z 3 counts as thrown. Ten more
        // seconds then run with the balls in play.
        Assert.True(host.StepUntil(() => MainGameManager.instance?.GeneratedBalls.Any(b => b.Transform.Position.Z > 3f) == true, 30f), "no ball was thrown");
        host.StepSeconds(10f);
        Assert.Contains(host.Engine.Log.Lines, l => l.StartsWith("Tuning throw.NormalThrowSpeed1 in config/tuning.json must be from -1 to 1", StringComparison.Ordinal));
    }
}
