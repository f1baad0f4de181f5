/*
 * Checks the achievement store through the JSON it exposes as AchievementData. Each test makes a
 * fresh data folder and headless host, then gets the handler for that host's engine, so no
 * progress carries over between tests. The folder is declared before the host and is therefore
 * disposed after it.
 */
using System.Text.Json.Nodes;
using Swish.Game.Online;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Tests.Progress;

namespace Swish.Tests.Online;

public sealed class AchievementsTests
{
    /// <summary>
    /// Each achievement is an object under its own name at the root of the document. A name that is
    /// missing there ends the test with an exception instead of reading as 0.
    /// </summary>
    private static float Percentage(AchHandlerImplementation achievements, string name) =>
        JsonNode.Parse(achievements.AchievementData)![name]!["Percentage"]!.GetValue<float>();

    /// <summary>
    /// 80 + 30 = 110 is held to 100, 80 - 95 = -15 is held to 0, and 20 + 12.5 stays 32.5.
    /// </summary>
    [Theory]
    [InlineData(80f, 30f, 100f)]
    [InlineData(80f, -95f, 0f)]
    [InlineData(20f, 12.5f, 32.5f)]
    public void AddedProgressStaysWithinZeroAndAHundred(float start, float added, float expected)
    {
        using var folder = new DataFolder();
        using var host = new HeadlessHost(new EngineOptions { DataDirectory = folder.Path, LogToStandardError = false });
        var achievements = AchHandler.Instance(host.Engine);

        achievements.SetPercentageAchieved("Collector", start);
        achievements.AddPercentageAchieved("Collector", added);

        Assert.Equal(expected, Percentage(achievements, "Collector"));
        // The store must already hold the same text, with no host step between the change and this
        // check.
        Assert.Equal(achievements.AchievementData, host.Engine.Store.GetString("AchievementHandlerData"));
    }

    /// <summary>
    /// NaN needs a rule of its own, since Math.Clamp would hand NaN back.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0f)]
    [InlineData(250f, 100f)]
    [InlineData(float.NaN, 0f)]
    public void SetProgressStaysWithinZeroAndAHundred(float set, float expected)
    {
        using var folder = new DataFolder();
        using var host = new HeadlessHost(new EngineOptions { DataDirectory = folder.Path, LogToStandardError = false });
        var achievements = AchHandler.Instance(host.Engine);

        achievements.SetPercentageAchieved("Marathon", set);

        Assert.Equal(expected, Percentage(achievements, "Marathon"));
    }

    [Fact]
    public void TheShippedListNamesAnAchievementForEveryEntry()
    {
        using var folder = new DataFolder();
        using var host = new HeadlessHost(new EngineOptions { DataDirectory = folder.Path, LogToStandardError = false });
        var document = JsonNode.Parse(AchHandler.Instance(host.Engine).AchievementData)!;

        var names = document["AchievementList"]!.AsArray().Select(e => e!["AchievementName"]!.GetValue<string>()).ToList();

        Assert.Equal(8, names.Count);
        // Every listed name must also be a key at the root, with its progress at 0 in a new
        // folder.
        Assert.All(names, name => Assert.Equal(0f, document[name]!["Percentage"]!.GetValue<float>()));
    }

    [Fact]
    public void AnUnknownAchievementIsLoggedAndClearingStartsAgain()
    {
        using var folder = new DataFolder();
        using var host = new HeadlessHost(new EngineOptions { DataDirectory = folder.Path, LogToStandardError = false });
        var achievements = AchHandler.Instance(host.Engine);
        // Full progress first, so that the 0 at the end can only come from the clearing.
        achievements.SetPercentageAchieved("FirstBasket", 100f);

        achievements.SetPercentageAchieved("Moonshot", 50f);
        Assert.True(host.Engine.Log.Contains("This achievement has yet to be registered"));

        achievements.ClearAchievements();
        Assert.Equal(0f, Percentage(achievements, "FirstBasket"));
    }
}
