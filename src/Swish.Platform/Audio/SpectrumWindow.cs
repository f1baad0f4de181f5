namespace Swish.Platform.Audio;

/// <summary>The window applied to a source's samples before its spectrum is taken.</summary>
public enum SpectrumWindow
{
    /// <summary>No shaping; sharp but leaky.</summary>
    Rectangular,

    /// <summary>Four-term Blackman-Harris: wide peaks, very low leakage.</summary>
    BlackmanHarris,
}
