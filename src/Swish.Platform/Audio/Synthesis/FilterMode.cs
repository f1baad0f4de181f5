namespace Swish.Platform.Audio.Synthesis;

/// <summary>Which band an instrument's filter lets through.</summary>
public enum FilterMode
{
    /// <summary>No filter.</summary>
    None,

    /// <summary>Keeps what is below the cutoff.</summary>
    LowPass,

    /// <summary>Keeps what is above the cutoff.</summary>
    HighPass,

    /// <summary>Keeps a band around the cutoff.</summary>
    BandPass,
}
