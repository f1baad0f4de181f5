/*
 * Checks how a trail gathers, expires and draws points behind an object. Most of the tests move
 * the object by hand before a step, so the trail samples the new position in that frame, then read
 * its Points, which run from oldest to newest. The width and colour test needs no movement: it
 * asks for values at a given age.
 */
using System.Numerics;
using Swish.Platform;
using Swish.Platform.Effects;
using Swish.Platform.Hosting;
using Swish.Platform.Rendering;

namespace Swish.Tests.Effects;

public sealed class TrailRendererTests
{
    [Fact]
    public void AMovingObjectLeavesPointsThatExpireAfterTheTrailsTime()
    {
        using var host = NewHost();
        var ball = host.Engine.CreateObject("Ball");
        var trail = ball.AddComponent<TrailRenderer>();
        trail.Time = 0.2f;

        // Thirty frames make 0.6 s, three times the trail's time, so early points must have
        // expired by the end.
        for (var i = 0; i < 30; i++)
        {
            ball.Transform.Position += new Vector3(0f, 0f, 0.05f);
            host.Step();
        }

        // 0.2 s at 50 frames per second is ten frames of points, plus the one taken this frame.
        Assert.InRange(trail.Points.Count, 10, 11);
        Assert.Equal(ball.Transform.Position, trail.Points[^1].Position);
        Assert.All(trail.Points, p => Assert.True(host.Engine.Time.Time - p.Time <= 0.2f + 1e-4f));
    }

    [Fact]
    public void AnObjectThatBarelyMovesKeepsOnlyItsLatestPoint()
    {
        using var host = NewHost();
        var ball = host.Engine.CreateObject("Ball");
        var trail = ball.AddComponent<TrailRenderer>();
        trail.Time = 0.3f;

        // The object drifts 0.05 in all over one second, yet no frame may add a second point.
        for (var i = 0; i < 50; i++)
        {
            ball.Transform.Position += new Vector3(0.001f, 0f, 0f);
            host.Step();
            Assert.Single(trail.Points);
        }

        // A second has passed, so a point kept from the first frame would be far older than 0.3 s:
        // the single point must have been renewed on the way.
        Assert.True(host.Engine.Time.Time - trail.Points[0].Time <= 0.3f + 1e-4f);
    }

    [Fact]
    public void AHiddenTrailDropsItsOldPointsWhenShownAgain()
    {
        using var host = NewHost();
        var ball = host.Engine.CreateObject("Ball");
        var trail = ball.AddComponent<TrailRenderer>();
        for (var i = 0; i < 10; i++)
        {
            ball.Transform.Position += Vector3.UnitY * 0.1f;
            host.Step();
        }

        trail.Enabled = false;
        host.StepSeconds(1f);
        // The jump happens while the trail is hidden. Points kept from before would draw a streak
        // from (0, 1, 0) to here.
        ball.Transform.Position = new Vector3(5f, 0f, 0f);
        trail.Enabled = true;
        host.Step();

        Assert.Equal([new Vector3(5f, 0f, 0f)], trail.Points.Select(p => p.Position));
    }

    /// <summary>
    /// With a time of 0.4 s, age 0.2 is halfway and gives half of each start value. Age 0.8 is
    /// twice the time and must stop at the end values rather than run on to a negative width.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f, 1f)]
    [InlineData(0.2f, 0.05f, 0.5f)]
    [InlineData(0.8f, 0f, 0f)]
    public void WidthAndColourNarrowAndFadeWithAge(float age, float width, float alpha)
    {
        using var host = NewHost();
        var trail = host.Engine.CreateObject("Ball").AddComponent<TrailRenderer>();
        trail.Time = 0.4f;
        trail.StartWidth = 0.1f;
        trail.EndWidth = 0f;
        trail.StartColor = Color.White;
        trail.EndColor = Color.White.WithAlpha(0f);

        Assert.Equal(width, trail.WidthAt(age), 5);
        Assert.Equal(alpha, trail.ColorAt(age).A, 5);
    }

    private static HeadlessHost NewHost() => new(new EngineOptions { LogToStandardError = false, Seed = 3 });
}
