using System.Numerics;

namespace Swish.Platform.Audio;

/// <summary>Turns a source's recent output into spectrum magnitudes; keeps its buffers between reads.</summary>
internal sealed class SpectrumReader
{
    private Complex[] buffer = [];
    private double[] window = [];
    private SpectrumWindow windowKind;
    private double windowGain;

    /// <summary>Fills <paramref name="magnitudes"/> (n bins from 0 Hz up to just under half the sample rate) from the last 2n frames of the ring.</summary>
    /// <remarks>
    /// Magnitudes are scaled by the window's gain so a full-scale sine centred on a bin reads about its
    /// amplitude there; real sound therefore reads below 1, and silence reads exactly 0.
    /// </remarks>
    public void Read(float[] ring, int ringFrames, int writeFrame, int channel, SpectrumWindow kind, float[] magnitudes)
    {
        var size = magnitudes.Length * 2;
        Prepare(size, kind);
        var start = writeFrame - size;
        for (var i = 0; i < size; i++)
        {
            var frame = ((start + i) % ringFrames + ringFrames) % ringFrames;
            buffer[i] = new Complex(ring[(frame * AudioMixer.Channels) + channel] * window[i], 0);
        }

        FftSharp.FFT.Forward(buffer.AsSpan());
        for (var k = 0; k < magnitudes.Length; k++)
        {
            var scale = k == 0 ? 1.0 / windowGain : 2.0 / windowGain;
            magnitudes[k] = (float)(buffer[k].Magnitude * scale);
        }
    }

    private void Prepare(int size, SpectrumWindow kind)
    {
        if (buffer.Length == size && windowKind == kind)
        {
            return;
        }

        buffer = new Complex[size];
        window = new double[size];
        windowKind = kind;
        windowGain = 0;
        for (var i = 0; i < size; i++)
        {
            window[i] = kind == SpectrumWindow.BlackmanHarris ? BlackmanHarrisWindow.Value(i, size) : 1.0;
            windowGain += window[i];
        }
    }
}
