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
        for (var i = 0; i < send.Length; i++)
        {
            var fromLeft = left[at];
            var fromRight = right[at];
            leftTone += (fromLeft - leftTone) * (1f - Tone);
            rightTone += (fromRight - rightTone) * (1f - Tone);
            left[at] = send[i] + (rightTone * feedback);
            right[at] = leftTone * feedback;
            at = at + 1 == left.Length ? 0 : at + 1;
            output[2 * i] += fromLeft;
            output[(2 * i) + 1] += fromRight;
        }
    }
}
