/*
 * Mixes scheduled notes into interleaved stereo by handing them to a fixed pool of voices as their
 * start frames come up. Seek or Rewind sets the position and restarts notes already under way;
 * Read then renders onwards in blocks. Voices write a dry signal and two mono sends, which the
 * reverb and echo process once per block before the gain is applied. The notes must arrive sorted
 * by start frame, since one forward cursor walks them.
 */
namespace Swish.Platform.Audio.Synthesis;

/// <summary>Synthesises a sequence's notes, in order, into stereo frames; one per playing voice of its clip.</summary>
/// <remarks>Every buffer is made here, so reading in steady state allocates nothing.</remarks>
internal sealed class SequencePlayer : IAudioGenerator
{
    private const int BlockFrames = 512;
    private const int MaxVoices = 64;

    private readonly ScheduledNote[] notes;
    private readonly float gain;
    private readonly SynthVoice[] voices = new SynthVoice[MaxVoices];
    private readonly float[] dry = new float[BlockFrames * AudioMixer.Channels];
    private readonly float[] reverbSend = new float[BlockFrames];
    private readonly float[] echoSend = new float[BlockFrames];
    private readonly Reverb reverb;
    private readonly Echo echo;
    private int activeVoices;
    private int nextNote;
    /// <summary>
    /// Within RenderBlock this stays at the block's first frame until the end, so the current frame
    /// there is position + done.
    /// </summary>
    private long position;

    public SequencePlayer(ScheduledNote[] notes, EffectSettings settings)
    {
        this.notes = notes;
        gain = settings.Gain;
        reverb = new Reverb(settings.RoomSize);
        echo = new Echo(settings.EchoDelay, settings.EchoFeedback);
        for (var i = 0; i < voices.Length; i++)
        {
            voices[i] = new SynthVoice();
        }
    }

    public void Seek(long frame)
    {
        reverb.Clear();
        echo.Clear();
        StartAt(frame);
    }

    // Coming round from the end to the start of a loop keeps the room and echo ringing across the join.
    public void Rewind() => StartAt(0);

    /// <summary>
    /// Notes starting exactly at the frame are left for RenderBlock. A looping tail can have a
    /// negative start, so at frame 0 one placed at -1000 is picked up 1000 frames into its sound.
    /// </summary>
    private void StartAt(long frame)
    {
        activeVoices = 0;
        position = frame;
        nextNote = 0;
        while (nextNote < notes.Length && notes[nextNote].StartFrame < frame)
        {
            if (notes[nextNote].EndFrame > frame)
            {
                StartVoice(nextNote, frame - notes[nextNote].StartFrame);
            }

            nextNote++;
        }
    }

    public void Read(Span<float> interleaved)
    {
        for (var start = 0; start < interleaved.Length; start += BlockFrames * AudioMixer.Channels)
        {
            var block = interleaved.Slice(start, Math.Min(BlockFrames * AudioMixer.Channels, interleaved.Length - start));
            RenderBlock(block);
        }
    }

    private void RenderBlock(Span<float> output)
    {
        var count = output.Length / AudioMixer.Channels;
        var drySpan = dry.AsSpan(0, output.Length);
        drySpan.Clear();
        reverbSend.AsSpan(0, count).Clear();
        echoSend.AsSpan(0, count).Clear();
        var done = 0;
        // Each pass covers a span in which no further note starts. With position 1000, count 512
        // and the next start at 1100, the first pass renders offsets 0 to 99 and the second starts
        // that note at offset 100. Due notes are consumed first, so until exceeds done and the
        // loop advances.
        while (done < count)
        {
            while (nextNote < notes.Length && notes[nextNote].StartFrame <= position + done)
            {
                StartVoice(nextNote, position + done - notes[nextNote].StartFrame);
                nextNote++;
            }

            var until = count;
            if (nextNote < notes.Length)
            {
                until = (int)Math.Min(until, notes[nextNote].StartFrame - position);
            }

            for (var v = 0; v < activeVoices; v++)
            {
                var voiceUntil = (int)Math.Min(until, voices[v].EndFrame - position);
                if (voiceUntil > done)
                {
                    voices[v].Render(drySpan, reverbSend, echoSend, done, voiceUntil - done);
                }
            }

            done = until;
            DropFinishedVoices(position + done);
        }

        // The effects run even when no voice sounds, so their tails can ring on after the last
        // note.
        reverb.Process(reverbSend.AsSpan(0, count), drySpan);
        echo.Process(echoSend.AsSpan(0, count), drySpan);
        for (var i = 0; i < output.Length; i++)
        {
            output[i] = drySpan[i] * gain;
        }

        position += count;
    }

    private void StartVoice(int index, long elapsedFrames)
    {
        // Past the polyphony limit a note is dropped; the tracks stay far below it.
        if (activeVoices == MaxVoices)
        {
            return;
        }

        voices[activeVoices++].Start(notes[index], elapsedFrames, (uint)(index + 1) * 2654435761u);
    }

    private void DropFinishedVoices(long frame)
    {
        // Going backwards means the voice swapped into a slot has already been checked; swapping
        // rather than overwriting keeps every voice object in the pool.
        for (var v = activeVoices - 1; v >= 0; v--)
        {
            if (voices[v].EndFrame <= frame)
            {
                (voices[v], voices[activeVoices - 1]) = (voices[activeVoices - 1], voices[v]);
                activeVoices--;
            }
        }
    }
}
