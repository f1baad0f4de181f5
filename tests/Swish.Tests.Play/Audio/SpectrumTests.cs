/*
 * Checks the spectrum read from a playing source, and the window function applied to it, against
 * signals whose spectrum is known. Sines are placed on the centre of a bin, played for a while on
 * a headless engine and then read back, so the peak's place and height can be predicted. Silence
 * and refused bin counts cover the edges.
 */
using Swish.Platform;
using Swish.Platform.Audio;
using Swish.Platform.Hosting;

namespace Swish.Tests.Audio;

public sealed class SpectrumTests
{
    private const int Bins = 128;

    // 256 samples per read, so each bin is 44100 / 256 Hz wide.
    private const float BinHz = AudioMixer.SampleRate / (2f * Bins);

    private static HeadlessHost NewHost() => new(new EngineOptions { LogToStandardError = false, Seed = 1 });

    private static AudioClip Sine(float hz, float amplitude)
    {
        var samples = new float[AudioMixer.SampleRate];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = amplitude * MathF.Sin(2f * MathF.PI * hz * i / AudioMixer.SampleRate);
        }

        return AudioClip.FromSamples("sine", samples, 1);
    }

    /// <summary>
    /// The first and last index share a value, so the curve spans size - 1 steps; that is also why
    /// index 64 of 256 lies slightly above the exact quarter point.
    /// </summary>
    [Theory]
    [InlineData(0, 0.00006)]
    [InlineData(255, 0.00006)]
    [InlineData(64, 0.22027)]
    public void TheWindowIsTheFourTermBlackmanHarris(int index, double expected) =>
        Assert.Equal(expected, BlackmanHarrisWindow.Value(index, 256), 4);

    [Fact]
    public void TheWindowIsSymmetricWithItsPeakAtTheCentre()
    {
        // An odd size has one middle sample, index 127, which sits exactly on the peak.
        const int size = 255;
        Assert.Equal(1.0, BlackmanHarrisWindow.Value(127, size), 6);
        for (var i = 0; i < size; i++)
        {
            Assert.Equal(BlackmanHarrisWindow.Value(i, size), BlackmanHarrisWindow.Value(size - 1 - i, size), 12);
        }
    }

    [Theory]
    [InlineData(10, 0.5f)]
    [InlineData(20, 0.8f)]
    [InlineData(90, 0.3f)]
    public void ASinePeaksInItsBinAtAboutItsAmplitude(int bin, float amplitude)
    {
        using var host = NewHost();
        var source = host.Engine.CreateObject("Speaker").AddComponent<AudioSource>();
        // A whole multiple of the bin width keeps the tone centred: bin 10 is about 1722.7 Hz.
        source.Clip = Sine(bin * BinHz, amplitude);
        source.Play();
        host.StepSeconds(0.1f);

        var magnitudes = new float[Bins];
        source.GetSpectrumData(magnitudes, 0, SpectrumWindow.BlackmanHarris);

        var peak = Array.IndexOf(magnitudes, magnitudes.Max());
        Assert.Equal(bin, peak);
        Assert.Equal(amplitude, magnitudes[bin], 1);
        // Five bins away, less than a thousandth of the amplitude may remain.
        Assert.True(magnitudes[bin + 5] < amplitude * 1e-3f, $"leak {magnitudes[bin + 5]}");
    }

    [Fact]
    public void SilenceReadsExactlyZero()
    {
        using var host = NewHost();
        var source = host.Engine.CreateObject("Speaker").AddComponent<AudioSource>();
        source.Clip = Sine(1000f, 0.5f);
        source.Play();
        host.StepSeconds(0.1f);
        source.Pause();
        // 0.1 seconds of silence is far longer than the 256 samples read, so none of the sine is
        // left in them.
        host.StepSeconds(0.1f);

        var magnitudes = new float[Bins];
        source.GetSpectrumData(magnitudes, 0, SpectrumWindow.BlackmanHarris);

        Assert.All(magnitudes, m => Assert.Equal(0f, m));
    }

    /// <summary>
    /// 100 is not a power of two; 16384 is one, but too large.
    /// </summary>
    [Theory]
    [InlineData(100)]
    [InlineData(16384)]
    public void ABinCountThatIsNotAPowerOfTwoInRangeIsRefused(int bins)
    {
        using var host = NewHost();
        var source = host.Engine.CreateObject("Speaker").AddComponent<AudioSource>();

        Assert.Throws<ArgumentException>(() => source.GetSpectrumData(new float[bins], 0, SpectrumWindow.BlackmanHarris));
    }
}
