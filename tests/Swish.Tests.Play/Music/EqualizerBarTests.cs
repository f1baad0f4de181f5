/*
 * Pins how an EqualizerBar turns a level into lit segments. The scale is inverted: a level at the
 * lower cutoff lights the whole bar and one at the upper cutoff leaves segment 0. NewBar sets the
 * cutoffs and segments before the first frame, because that frame derives the window from them.
 */
using Swish.Game.Music;
using Swish.Platform;
using Swish.Platform.Hosting;

namespace Swish.Tests.Music;

public sealed class EqualizerBarTests
{
    internal static EqualizerBar NewBar(HeadlessHost host, int segments, float lower, float upper)
    {
        var bar = host.Engine.CreateObject("Bar").AddComponent<EqualizerBar>();
        bar._VolumeCutoffs = new(lower, upper);
        bar._EqualizerUnits = [.. Enumerable.Range(0, segments).Select(s => host.Engine.CreateObject($"Segment{s}", bar.Transform))];
        return bar;
    }

    /// <summary>
    /// With ten segments over 0 to 1, level 0.25 gives (1 - 0.25) * 10 = 7.5, shown as 7. Levels
    /// outside the window, infinity included, end at 0 or 10.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 7)]
    [InlineData(1.5f, 0)]
    [InlineData(-2f, 10)]
    [InlineData(0f, 10)]
    [InlineData(1f, 0)]
    [InlineData(float.PositiveInfinity, 0)]
    public void ALevelShowsTheSegmentsUpToItsStep(float level, int expected)
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = 1 });
        var bar = NewBar(host, 10, 0f, 1f);
        host.Step();

        bar.setVolumeLevel(level);

        Assert.Equal(level, bar._VolumeLevel);
        Assert.Equal(expected, bar.ShownLevel);
        // Segments 0 to ShownLevel are active, so level 0 still lights one and level 10 lights all
        // ten.
        Assert.Equal(Enumerable.Range(0, 10).Select(a => a <= expected), bar._EqualizerUnits.Select(u => u.ActiveSelf));
    }

    [Fact]
    public void TheWindowComesFromTheCutoffsOnTheFirstFrame()
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = 1 });
        var bar = NewBar(host, 4, 0.2f, 0.6f);
        host.Step();

        bar.setVolumeLevel(0.35f);

        Assert.Equal(0.4f, bar.mfVolumeWindow, 5);
        // (0.6 - 0.35) / 0.4 * 4 = 2.5, shown as 2.
        Assert.Equal(2, bar.ShownLevel);
    }

    [Fact]
    public void ABarWithoutSegmentsOnlyKeepsItsLevel()
    {
        using var host = new HeadlessHost(new EngineOptions { LogToStandardError = false, Seed = 1 });
        var bar = host.Engine.CreateObject("Bar").AddComponent<EqualizerBar>();
        host.Step();

        bar.setVolumeLevel(0.5f);

        Assert.Equal(0.5f, bar._VolumeLevel);
        Assert.Equal(0, bar.ShownLevel);
    }
}
