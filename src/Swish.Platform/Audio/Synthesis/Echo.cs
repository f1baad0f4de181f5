/*
 * Feeds a mono signal into the left of two equally long delay lines that feed each other, so
 * repeats alternate sides. The lines share one position, which Process carries from block to block
 * along with both filter states. Clear empties lines and filters, so no earlier repeat returns.
 */
namespace Swish.Platform.Audio.Synthesis;

/// <summary>A ping-pong echo: repeats bounce between left and right, each a little darker and quieter.</summary>
internal sealed class Echo
{
    private const float Tone = 0.4f;

    private readonly float[] left;
    private readonly float[] right;
    private readonly float feedback;
    private int at;
    private float leftTone;
    private float rightTone;

    public Echo(float delaySeconds, float feedback)
    {
        var frames = Math.Max(1, (int)(Math.Clamp(delaySeconds, 0.01f, 2f) * AudioMixer.SampleRate));
        left = new float[frames];
        right = new float[frames];
        this.feedback = feedback;
    }

    public void Clear()
    {
        Array.Clear(left);
        Array.Clear(right);
        leftTone = 0f;
        rightTone = 0f;
    }

    /// <summary>Adds the repeats of the mono <paramref name="send"/> into the stereo <paramref name="output"/>.</summary>
    public void Process(ReadOnlySpan<float> send, Span<float> output)
    {
        var l = left;
        var r = right;
        var position = at;
        var lTone = leftTone;
        var rTone = rightTone;
        for (var i = 0; i < send.Length; i++)
        {
            // Read before the slot is overwritten: it holds what was written one full line length
            // ago.
            var fromLeft = l[position];
            var fromRight = r[position];
            lTone += (fromLeft - lTone) * (1f - Tone);
            rTone += (fromRight - rTone) * (1f - Tone);
            // Crossed feedback: an impulse of 1 sounds left after one delay, then right after two,
            // starting at 0.6 * feedback.
            l[position] = send[i] + (rTone * feedback);
            r[position] = lTone * feedback;
            position = position + 1 == l.Length ? 0 : position + 1;
            output[2 * i] += fromLeft;
            output[(2 * i) + 1] += fromRight;
        }

        at = position;
        leftTone = lTone;
        rightTone = rTone;
    }
}
