/*
 * Pins down how the static events of EventManager behave when raised: who is called, in what
 * order, and which subscriptions survive. The tests subscribe through the static events, raise
 * them with the matching trigger method and look at what the handlers recorded. A host comes first
 * in each test, since the hub is a component on one of its engine's objects.
 */
using Swish.Game.Session;
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.Scene;

namespace Swish.Tests.Session;

public sealed class EventHubTests
{
    /// <summary>
    /// Adds the hub by hand to an object named Handlers; the caller owns the returned host and
    /// disposes it.
    /// </summary>
    private static HeadlessHost NewHub()
    {
        var host = new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = 1 });
        host.Engine.CreateObject("Handlers").AddComponent<EventManager>();
        return host;
    }

    private sealed class EarlyListener : Component
    {
        public int Starts { get; private set; }

        protected internal override void Awake() => EventManager.OnGameStart += () => Starts++;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AComponentThatSubscribesBeforeTheHubWakesIsCalled(bool sceneMakesAHubAfter)
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = 1 });
        EarlyListener? listener = null;
        host.Engine.Build(() =>
        {
            listener = host.Engine.CreateObject("Listener").AddComponent<EarlyListener>();
            if (sceneMakesAHubAfter)
            {
                EventManager.Of(host.Engine);
            }
        });

        EventManager.OnGameStartTrigger();

        Assert.Equal(1, listener!.Starts);
        // One object of the hub's name in both cases: asking for the hub after the listener
        // subscribed must not make a second one, which would not hold the listener's subscription.
        Assert.Single(host.Engine.Objects, o => o.Name == EventManager.ObjectName);
    }

    [Fact]
    public void StartingDiscardsPauseAndResumeSubscriptionsMadeBefore()
    {
        using var host = NewHub();
        var calls = new List<string>();
        EventManager.OnPause += () => calls.Add("stale pause");
        EventManager.OnResume += () => calls.Add("stale resume");
        EventManager.OnGameStart += () =>
        {
            calls.Add("start");
            EventManager.OnPause += () => calls.Add("pause");
        };

        // The trigger drops the pause and resume handlers before it runs the start handlers, which
        // is why the pause handler added inside one of them survives and the stale ones do not.
        EventManager.OnGameStartTrigger();
        EventManager.OnPauseTrigger();
        EventManager.OnResumeTrigger();

        Assert.Equal(["start", "pause"], calls);
    }

    [Fact]
    public void StartingWithNobodyListeningKeepsPauseSubscriptions()
    {
        using var host = NewHub();
        var paused = 0;
        EventManager.OnPause += () => paused++;

        // With no start handler the trigger leaves the pause subscriptions alone, unlike a start
        // that somebody listens to.
        EventManager.OnGameStartTrigger();
        EventManager.OnPauseTrigger();

        Assert.Equal(1, paused);
    }

    [Fact]
    public void ASubscriptionMadeWhileRaisingWaitsForTheNextRaising()
    {
        using var host = NewHub();
        var late = 0;
        // Each start adds one more late handler. The first raising only adds it, so late stays 0;
        // the second calls that one, giving 1, while the handler added during it waits for a
        // third.
        EventManager.OnGameStart += () => EventManager.OnGameStart += () => late++;

        EventManager.OnGameStartTrigger();
        Assert.Equal(0, late);
        EventManager.OnGameStartTrigger();
        Assert.Equal(1, late);
    }

    [Fact]
    public void GameOverDestroysTheSessionsObjectsBeforeTellingItsSubscribers()
    {
        using var host = NewHub();
        var ball = host.Engine.CreateObject("BasketBall");
        var gone = host.Engine.CreateObject("Gone");
        EventManager.ActiveObjectList.Add(ball);
        EventManager.ActiveObjectList.Add(gone);
        // Still listed though destroyed, so game over has to get through an entry whose object is
        // already gone.
        host.Engine.Destroy(gone);
        var ballDestroyedWhenTold = false;
        EventManager.OnGameOver += () => ballDestroyedWhenTold = ball.IsDestroyed;

        EventManager.OnGameOverTrigger();
        host.Step();

        Assert.True(ballDestroyedWhenTold);
        Assert.Empty(EventManager.ActiveObjectList);
        Assert.Null(host.Engine.Find("BasketBall"));
    }

    [Fact]
    public void GameOverWithNobodyListeningLeavesTheObjects()
    {
        using var host = NewHub();
        var ball = host.Engine.CreateObject("BasketBall");
        EventManager.ActiveObjectList.Add(ball);

        EventManager.OnGameOverTrigger();

        Assert.False(ball.IsDestroyed);
        Assert.Single(EventManager.ActiveObjectList);
    }

    [Fact]
    public void UnsubscribingRemovesOnlyThatHandler()
    {
        using var host = NewHub();
        var calls = new List<string>();
        // Kept in a variable because -= needs an equal delegate; a second lambda with the same
        // text would not match.
        GameEvent first = () => calls.Add("first");
        EventManager.OnResume += first;
        EventManager.OnResume += () => calls.Add("second");
        EventManager.OnResume -= first;

        EventManager.OnResumeTrigger();

        Assert.Equal(["second"], calls);
    }
}
