/*
 * Tests the step from sound to bars: SpectrumAnalyzer reduces a spectrum to four band values and
 * six bar levels, then hands the levels to delegateFunction. Two tests feed Reduce a made-up
 * spectrum to check exact numbers, while the others let the host run and count readings or levels.
 * Quiet bands give large values, because a level is built from the negative logarithm of the
 * magnitude.
 */
using Swish.Game.Music;
using Swish.Platform;
using Swish.Platform.Hosting;

namespace Swish.Tests.Music;

public sealed class SpectrumAnalyzerTests
{
    private static HeadlessHost NewHost() => new(new EngineOptions { LogToStandardError = false, Seed = 1 });

    [Fact]
    public void ItReadsOncePerIntervalAndHandsOverTheSameArrayEachTime()
    {
        using var host = NewHost();
        var analyzer = host.Engine.CreateObject("Music").AddComponent<SpectrumAnalyzer>();
        var received = new List<float[]>();
        // The list stores references to one array that is overwritten at each reading, so a
        // receiver that wants to keep old levels has to copy them.
        analyzer.delegateFunction = received.Add;

        host.StepSeconds(5f);

        // Each reading takes the frames that count up to the interval plus the frame that reads.
        Assert.InRange(received.Count, 9, 10);
        Assert.All(received, levels => Assert.Same(analyzer.returnArray, levels));
        Assert.Equal(6, analyzer.returnArray.Length);
    }

    [Fact]
    public void BandsAreTheMeanLogMagnitudeOfTheirThirtyTwoBins()
    {
        using var host = NewHost();
        var analyzer = host.Engine.CreateObject("Music").AddComponent<SpectrumAnalyzer>();
        var spectrum = new float[SpectrumAnalyzer.SpectrumSize];
        // Filling a band with e^-8 makes its negative natural logarithm 8, so the expected band
        // values can be read off the exponents.
        Array.Fill(spectrum, MathF.Exp(-8f), 0, 32);
        Array.Fill(spectrum, MathF.Exp(-10f), 32, 32);
        Array.Fill(spectrum, MathF.Exp(-12f), 64, 32);
        Array.Fill(spectrum, MathF.Exp(-16f), 96, 32);

        analyzer.Reduce(spectrum);

        Assert.Equal(8f, analyzer.freq1SetVariance, 3);
        Assert.Equal(10f, analyzer.freq2SetVariance, 3);
        Assert.Equal(12f, analyzer.freq3SetVariance, 3);
        // The last band comes to 15 and not 16: thirty bins' worth of 16 is divided by all
        // thirty-two. The fields hold means, whatever their names say.
        Assert.Equal(16f * 30f / 32f, analyzer.freq4SetVariance, 3);
        Assert.Equal([0.8f, 0.5f, 0.6f, 0.5f, 0.5f, 0.7f], analyzer.returnArray.Select(v => MathF.Round(v, 4)));
    }

    [Fact]
    public void AZeroMagnitudeMakesItsBandInfiniteAndItsBarsShowSegmentZeroOnly()
    {
        using var host = NewHost();
        var root = host.Engine.CreateObject("Music");
        var analyzer = root.AddComponent<SpectrumAnalyzer>();
        var equalizer = root.AddComponent<Equalizer>();
        equalizer._EqualizerBars = [.. Enumerable.Range(0, 6).Select(j => EqualizerBarTests.NewBar(host, 10, 0f, 1f))];
        // The test doesn't set delegateFunction itself; the components must have connected it by
        // the end of this frame, in which the bars also work out their windows.
        host.Step();
        var spectrum = new float[SpectrumAnalyzer.SpectrumSize];
        Array.Fill(spectrum, 0.01f);
        // The negative logarithm of 0 is positive infinity, and one such bin makes the mean of its
        // band infinite. The other bins, at 0.01, give about 4.6.
        spectrum[3] = 0f;

        analyzer.Reduce(spectrum);
        analyzer.delegateFunction!(analyzer.returnArray);

        Assert.Equal(float.PositiveInfinity, analyzer.freq1SetVariance);
        Assert.Equal(float.PositiveInfinity, analyzer.returnArray[0]);
        Assert.Equal(0, equalizer._EqualizerBars[0].ShownLevel);
        Assert.Equal([true, false, false, false, false, false, false, false, false, false], equalizer._EqualizerBars[0]._EqualizerUnits.Select(u => u.ActiveSelf));
        // Bar 1 still shows a level, so the infinity stays out of its value.
        Assert.True(equalizer._EqualizerBars[1].ShownLevel > 0);
    }

    [Fact]
    public void TheGamesMusicMovesTheCourtsBarsWithoutASoundCard()
    {
        using var host = NewHost();
        var equalizer = EqualizerBuilder.Build(host.Engine);
        var analyzer = equalizer.GetComponent<SpectrumAnalyzer>()!;
        var levels = new HashSet<int>();

        for (var reading = 0; reading < 12; reading++)
        {
            host.StepSeconds(0.5f);
            levels.UnionWith(equalizer._EqualizerBars.Select(bar => bar.ShownLevel));
        }

        Assert.True(equalizer.Source!.IsPlaying);
        // Six seconds hold twelve half-second intervals; the lower bound of ten leaves room for
        // the extra frame each reading takes.
        Assert.True(analyzer.Readings >= 10);
        Assert.True(equalizer._EqualizerBars.Length >= 6);
        Assert.True(levels.Count >= 4, $"levels seen: {string.Join(", ", levels)}");
    }
}
