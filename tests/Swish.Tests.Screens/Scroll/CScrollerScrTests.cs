/*
 * Drives a CScrollerScr with a simulated pointer and checks its drag, its spring back and its
 * input lock in one pass. The target and bounds are set before the first step, so the scroller
 * starts with both in place.
 */
using System.Numerics;
using Swish.Game.Scroll;
using Swish.Platform;
using Swish.Platform.Hosting;

namespace Swish.Tests.Scroll;

public sealed class CScrollerScrTests
{
    [Fact]
    public void TheTargetFollowsADragAnywhereAndSpringsBackInsideItsBoundsInOneSecond()
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = 1 });
        var target = host.Engine.CreateObject("Content");
        var scroller = host.Engine.CreateObject("Scroller").AddComponent<CScrollerScr>();
        scroller._Target = target;
        scroller._Bounds = new ScrollRect(0f, 0f, 0f, 1f);
        host.Step();

        host.PointerDown(new Vector2(100f, 900f));
        host.MovePointer(new Vector2(100f, 800f));
        host.Step();
        // Moving the pointer 100 pixels down raises the target by 2 units, 50 pixels to a unit,
        // which is 1 beyond the upper bound.
        Assert.Equal(2f, target.Transform.Position.Y, 1e-4f);

        host.PointerUp();
        Assert.True(scroller.inputDisabled);
        host.StepSeconds(0.5f);
        // Halfway through the second, half of the 1 unit overshoot is gone: 2 - 0.5 = 1.5.
        Assert.Equal(1.5f, target.Transform.Position.Y, 0.03f);
        host.StepSeconds(0.52f);

        Assert.Equal(1f, target.Transform.Position.Y, 1e-4f);
        Assert.False(scroller.inputDisabled);
    }
}
