using System.Numerics;
using Swish.Platform.Rendering;

namespace Swish.Actions;

/// <summary>Base of the colour fades: all four channels, alpha included, along a straight line.</summary>
/// <remarks>
/// A self-advancing fade steps a fixed 0.02 x rate per frame, not the frame time: it takes 50 frames per
/// second of duration whatever the frame rate. Its end applies the path at 1, not the destination itself.
/// </remarks>
public abstract class CColorAction : CPathAction
{
    /// <summary>The colour last applied.</summary>
    public Color mColor { get; private set; }

    /// <summary>The colour at run.</summary>
    public Color _StartColor => ToColor(mvStart);

    /// <summary>The colour the fade ends on.</summary>
    public Color _DestinationColor => ToColor(mvDestination);

    /// <inheritdoc/>
    protected override float FrameStep => 0.02f;

    /// <inheritdoc/>
    public override void setCompletion(float completion)
    {
        mfMagnitudeDisplacement = completion;
        ApplyAt(completion);
    }

    /// <inheritdoc/>
    public override void performAction()
    {
        if (mfMagnitudeDisplacement >= 1f)
        {
            setCompletion(1f);
            onActionComplete();
        }
        else if (mfMagnitudeDisplacement > 0f)
        {
            setCompletion(mfMagnitudeDisplacement);
        }
    }

    /// <summary>Stores the destination colour and the duration in seconds.</summary>
    protected void SetPath(Color pEndColor, float pDuration)
    {
        mvDestination = ToVector(pEndColor);
        _duration = pDuration;
    }

    /// <summary>The target's colour now.</summary>
    protected abstract Color ReadColor();

    /// <summary>Gives the target a colour.</summary>
    protected abstract void WriteColor(Color color);

    /// <inheritdoc/>
    protected override void AimAlong(Vector4 delta)
    {
        mfMagnitudeDisplacement = 0f;
        mvNormalized = mfDistanceMagnitude <= 0.00001f ? Vector4.Zero : delta / mfDistanceMagnitude;
    }

    /// <inheritdoc/>
    protected override Vector4 ReadValue() => ToVector(ReadColor());

    /// <inheritdoc/>
    protected override void WriteValue(Vector4 value)
    {
        mColor = ToColor(value);
        WriteColor(mColor);
    }

    private static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);

    private static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
