namespace Swish.Platform.Audio;

/// <summary>Produces a clip's samples on demand, in order, so a long clip never has to be held in memory.</summary>
/// <remarks>Each playing voice opens its own generator; the mixer calls it from one thread only.</remarks>
public interface IAudioGenerator
{
    /// <summary>Moves the read position to sample frame <paramref name="frame"/> of the clip, as a fresh start there.</summary>
    void Seek(long frame);

    /// <summary>Goes back to frame 0 straight after the clip's end, as a loop does: what still rings carries on.</summary>
    void Rewind();

    /// <summary>Fills <paramref name="interleaved"/> with the next frames (channels interleaved) and advances past them.</summary>
    void Read(Span<float> interleaved);
}
