using Swish.Platform.Scene;
using Swish.Platform.UI;

namespace Swish.Actions;

/// <summary>Counts physics steps and shows their rate per real second, with two decimals, as a plain on-screen label.</summary>
public sealed class FpsScr : Component
{
    private long stepsAtStart;

    /// <summary>Seconds of real time between two readings; 0.5 by default.</summary>
    public float _updateInterval { get; set; } = 0.5f;

    /// <summary>Real time of the last reading.</summary>
    public double mdLastInterval { get; set; }

    /// <summary>Steps counted since the last reading.</summary>
    public int miFrames { get; set; }

    /// <summary>The last rate read.</summary>
    public float mfFps { get; set; }

    /// <summary>The label that shows the rate; made on start when unset.</summary>
    public UiText? Label { get; set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        mdLastInterval = Engine.Time.RealtimeSinceStartup;
        stepsAtStart = Engine.Physics.Steps;
        if (Label is null)
        {
            var holder = Engine.CreateObject("FpsLabel", Transform);
            holder.Transform.Position = new System.Numerics.Vector3(0.12f, 0.97f, 10f);
            Label = holder.AddComponent<UiText>();
            Label.FontSize = 24f;
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        miFrames = (int)(Engine.Physics.Steps - stepsAtStart);
        var now = Engine.Time.RealtimeSinceStartup;
        if (now <= mdLastInterval + _updateInterval)
        {
            return;
        }

        mfFps = (float)(miFrames / (now - mdLastInterval));
        miFrames = 0;
        stepsAtStart = Engine.Physics.Steps;
        mdLastInterval = now;
        if (Label is not null)
        {
            Label.Text = mfFps.ToString("F2", System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
