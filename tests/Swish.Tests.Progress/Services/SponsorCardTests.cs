/*
 * Checks the sponsor card shown as a rewarded video, from Show to the one true or false its caller
 * gets. xUnit builds a new instance for each test, so the headless engine and the results list
 * start fresh, and Dispose ends the engine. Show only starts things: the tests then step the host,
 * because the card, its countdown and the callback move on with frames. Collecting answers in a
 * list makes a second callback visible.
 */
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.Services;
using Swish.Platform.UI;

namespace Swish.Tests.Services;

public sealed class SponsorCardTests : IDisposable
{
    private readonly HeadlessHost host = new(new EngineOptions { LogToStandardError = false, Seed = 1 });
    private readonly List<bool> results = [];

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Throws when no card is on screen, so read it only between the first step after Show and the
    /// card's end.
    /// </summary>
    private string Countdown => host.Engine.Find(SponsorCard.CountdownName)!.GetComponent<UiText>()!.Text;

    [Fact]
    public void TheCardCountsDownAndThenRewardsOnce()
    {
        var videos = host.Engine.Services.Videos;
        Assert.True(videos.IsReady);
        videos.Show(results.Add);
        host.Step();

        Assert.NotNull(host.Engine.Find(SponsorCard.ObjectName));
        Assert.False(videos.IsReady);
        Assert.Equal("Reward in 5", Countdown);
        host.StepSeconds(2f);
        Assert.Equal("Reward in 3", Countdown);
        Assert.Empty(results);

        // With the 2 s above this makes 5.1 s, just past the five-second countdown.
        host.StepSeconds(3.1f);
        Assert.Equal([true], results);
        Assert.Null(host.Engine.Find(SponsorCard.ObjectName));
        Assert.True(videos.IsReady);
        host.StepSeconds(1f);
        Assert.Equal([true], results);
    }

    [Fact]
    public void ClosingEarlyGivesNoRewardAndTheCardSwallowsClicksBelowIt()
    {
        var below = host.Engine.CreateObject("Below");
        below.Transform.Position = new System.Numerics.Vector3(0.5f, 0.5f, 0f);
        below.Transform.LocalScale = System.Numerics.Vector3.One;
        below.AddComponent<UiImage>();
        var belowClicks = 0;
        below.AddComponent<UiButton>().Clicked += () => belowClicks++;
        host.Engine.Services.Videos.Show(results.Add);
        host.Step();

        // Click returns true although belowClicks stays 0, so its result does not tell whose
        // button took the click.
        Assert.True(host.Click("Below"));
        Assert.True(host.Click(SponsorCard.CloseButtonName));
        host.Step();

        Assert.Equal([false], results);
        Assert.Equal(0, belowClicks);
        Assert.Null(host.Engine.Find(SponsorCard.ObjectName));
        // Runs past the full countdown, so a reward still pending after the close would be caught.
        host.StepSeconds(6f);
        Assert.Equal([false], results);
    }

    [Fact]
    public void ACardDestroyedWithItsSceneEndsWithoutReward()
    {
        host.Engine.Services.Videos.Show(results.Add);
        host.Step();
        host.Engine.LoadScene(_ => { });
        host.StepSeconds(6f);

        Assert.Equal([false], results);
    }

    [Fact]
    public void VideosSwitchedOffInTheSettingsAreNeverReady()
    {
        var videos = new SponsorCardVideos(host.Engine, new ServiceSettings { VideosReady = false }, host.Engine.Log);
        Assert.False(videos.IsReady);
        videos.Show(results.Add);
        // Even a refusal is not reported from inside Show; the false arrives with the next step.
        Assert.Empty(results);
        host.Step();

        Assert.Equal([false], results);
        Assert.Null(host.Engine.Find(SponsorCard.ObjectName));
        Assert.Contains("No rewarded video is ready", host.Engine.Log.Lines);
    }
}
