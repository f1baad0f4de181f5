using Swish.Platform.Audio;
using Swish.Platform.Numerics;
using Swish.Platform.Scene;

namespace Swish.Game.Music;

/// <summary>Reads the music's spectrum every <see cref="_TimeInterval"/> seconds and reduces it to six bar levels.</summary>
/// <remarks>
/// Levels are log magnitudes averaged per band, so a louder band gives a smaller level; silence gives infinity.
/// The magnitudes and the six levels live in arrays made once: the same <see cref="returnArray"/> goes to the hook every time.
/// </remarks>
public sealed class SpectrumAnalyzer : Component
{
    /// <summary>Magnitudes read per reading.</summary>
    public const int SpectrumSize = 128;

    public Action<float[]>? delegateFunction;
    public float freq1SetVariance;
    public float freq2SetVariance;
    public float freq3SetVariance;
    public float freq4SetVariance;
    public float mfCount;
    public readonly float[] returnArray = new float[6];
    public float _TimeInterval = 0.5f;

    private readonly float[] magnitudes = new float[SpectrumSize];
    private AudioSource? audioSource;

    /// <summary>Readings taken since start.</summary>
    public int Readings { get; private set; }

    protected override void Awake() => audioSource = GetComponent<AudioSource>();

    protected override void Update()
    {
        if (mfCount < _TimeInterval)
        {
            mfCount += Engine.Time.DeltaTime;
            return;
        }

        freq1SetVariance = 0f;
        freq2SetVariance = 0f;
        freq3SetVariance = 0f;
        freq4SetVariance = 0f;
        mfCount = 0f;
        if (audioSource != null)
        {
            audioSource.GetSpectrumData(magnitudes, 0, SpectrumWindow.BlackmanHarris);
        }

        Reduce(magnitudes);
        Readings++;
        delegateFunction?.Invoke(returnArray);
    }

    /// <summary>Turns 128 magnitudes into the four band values and the six outputs.</summary>
    public void Reduce(ReadOnlySpan<float> spectrum)
    {
        // The last two magnitudes are left out; band 4 has 30 terms but is divided by 32 like the others.
        for (var k = 0; k <= 125; k++)
        {
            var value = StableMathF.Log(spectrum[k]);
            if (k <= 31)
            {
                freq1SetVariance += value;
            }
            else if (k <= 63)
            {
                freq2SetVariance += value;
            }
            else if (k <= 95)
            {
                freq3SetVariance += value;
            }
            else
            {
                freq4SetVariance += value;
            }
        }

        freq1SetVariance = MathF.Abs(freq1SetVariance * 0.03125f);
        freq2SetVariance = MathF.Abs(freq2SetVariance * 0.03125f);
        freq3SetVariance = MathF.Abs(freq3SetVariance * 0.03125f);
        freq4SetVariance = MathF.Abs(freq4SetVariance * 0.03125f);
        returnArray[0] = freq1SetVariance / 10f;
        returnArray[1] = freq2SetVariance / 20f;
        returnArray[2] = freq3SetVariance / 20f;
        returnArray[3] = freq2SetVariance / 20f;
        returnArray[4] = (freq2SetVariance - 5f) / 10f;
        returnArray[5] = (freq3SetVariance - 5f) / 10f;
    }
}
