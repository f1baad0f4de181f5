/*
 * Checks which component the static instance property of a singleton kind returns. The answer
 * depends on the engine that is current, on the kind's policy for a second arrival, and on
 * destruction, which takes effect at the end of a frame. Probe follows the default policy, where
 * the newest wins, and Keeper the one where the first stays. Reader looks the manager up during an
 * update, when its own engine is the current one.
 */
using Swish.Platform;
using Swish.Platform.Hosting;
using Swish.Platform.Scene;

namespace Swish.Tests.Engine;

public sealed class ManagerTests
{
    private sealed class Probe : SingletonComponent<Probe>
    {
    }

    private sealed class Keeper : SingletonComponent<Keeper>
    {
        protected override bool FirstStays => true;
    }

    // Reads the manager as game code does, from inside its engine's frame.
    private sealed class Reader : Component
    {
        public Probe? Seen { get; private set; }

        protected internal override void Update() => Seen = Probe.instance;
    }

    private static HeadlessHost NewHost() => new(new EngineOptions { LogToStandardError = false, Seed = 1 });

    [Fact]
    public void Each_frame_finds_the_manager_of_its_own_engine()
    {
        using var first = NewHost();
        using var second = NewHost();
        var firstProbe = first.Engine.CreateObject("Probe").AddComponent<Probe>();
        var secondProbe = second.Engine.CreateObject("Probe").AddComponent<Probe>();
        var firstReader = first.Engine.CreateObject("Reader").AddComponent<Reader>();
        var secondReader = second.Engine.CreateObject("Reader").AddComponent<Reader>();

        // Both engines are alive here, and second was made last. The first reader can find its own
        // probe only if stepping a host makes that host's engine current for the frame.
        first.Step(2);
        second.Step(2);

        Assert.Same(firstProbe, firstReader.Seen);
        Assert.Same(secondProbe, secondReader.Seen);

        // Between frames the host made last is the current one.
        Assert.Same(secondProbe, Probe.instance);
    }

    [Fact]
    public void The_newest_manager_is_found_and_a_destroyed_one_is_forgotten_at_the_end_of_the_frame()
    {
        using var host = NewHost();
        var older = host.Engine.CreateObject("Older").AddComponent<Probe>();
        var newer = host.Engine.CreateObject("Newer").AddComponent<Probe>();
        Assert.Same(newer, Probe.instance);

        // Removing a manager that is no longer the one found must not clear the newer one.
        host.Engine.Destroy(older.GameObject);
        host.Step();
        Assert.Same(newer, Probe.instance);

        host.Engine.Destroy(newer.GameObject);
        Assert.Same(newer, Probe.instance);
        host.Step();
        Assert.Null(Probe.instance);
    }

    [Fact]
    public void A_kind_that_keeps_its_first_ignores_later_ones_until_the_first_is_gone()
    {
        using var host = NewHost();
        var first = host.Engine.CreateObject("First").AddComponent<Keeper>();
        host.Engine.CreateObject("Second").AddComponent<Keeper>();
        Assert.Same(first, Keeper.instance);

        host.Engine.Destroy(first.GameObject);
        host.Step();
        // Second still exists but was turned away on arrival. Had it moved up when First went,
        // Third would now be ignored in its turn.
        var third = host.Engine.CreateObject("Third").AddComponent<Keeper>();
        Assert.Same(third, Keeper.instance);
    }

    [Fact]
    public void A_disposed_engine_is_no_longer_current()
    {
        var host = NewHost();
        host.Engine.CreateObject("Probe").AddComponent<Probe>();
        host.Dispose();

        // Qualified with Platform because a plain Engine here would mean this namespace,
        // Swish.Tests.Engine.
        Assert.Null(Platform.Engine.Current);
        Assert.Null(Probe.instance);
    }
}
