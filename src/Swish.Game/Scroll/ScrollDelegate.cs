/*
 * Slides an indicator along a straight line as a list scrolls. Start fits the end points to the
 * screen's shape, stores the span between them and creates the indicator; OnScrollPercentage then
 * places it from that span. Calls made before Start, or without a template, do nothing.
 */
using System.Numerics;
using Swish.Platform.Scene;

namespace Swish.Game.Scroll;

/// <summary>The one indicator of a free list, placed between its start and end by the scroll fraction.</summary>
public sealed class ScrollDelegate : Component
{
    public Template? _IndicatorTemplate;
    public Vector3 _StartPosition;
    public Vector3 _EndPosition;
    public GameObject? mIndicator;
    public Vector3 mDirectionVector;
    public float mfPercentageScroll;
    public float mfDefaultResolution = 1.3333334f;
    public float mfCurrentResolution;
    public float mfResMultiplier = 1f;
    public bool _alignCenterAccordingToScreen = true;
    public bool _adjustSizeAccordingToScreen = true;

    public void OnScrollPercentage(float Percentage)
    {
        if (mIndicator is null)
        {
            return;
        }

        // Clamping keeps the indicator between its end points when the list overshoots: 1.2 is
        // stored as 1.
        mfPercentageScroll = Math.Clamp(Percentage, 0f, 1f);
        mIndicator.Transform.Position = _StartPosition + (mDirectionVector * mfPercentageScroll);
    }

    protected override void Start()
    {
        // The cast keeps the fraction; integer division would turn 1920 / 1080 into 1.
        mfCurrentResolution = (float)Engine.Screen.Width / Engine.Screen.Height;
        mfResMultiplier = mfDefaultResolution / mfCurrentResolution;
        if (_alignCenterAccordingToScreen)
        {
            // Scales the distance from 0.5: at 16:9 the multiplier is 0.75, so 0.1 becomes 0.2.
            _StartPosition.X = (mfResMultiplier * (_StartPosition.X - 0.5f)) + 0.5f;
            _EndPosition.X = (mfResMultiplier * (_EndPosition.X - 0.5f)) + 0.5f;
        }

        if (_adjustSizeAccordingToScreen)
        {
            var s = Transform.LocalScale;
            Transform.LocalScale = s with { X = s.X * mfResMultiplier };
        }

        // Left unnormalised so that fraction 1 lands on the end; must follow the X adjustment
        // above.
        mDirectionVector = _EndPosition - _StartPosition;
        if (_IndicatorTemplate is not null)
        {
            // The indicator keeps the rotation its template gives it.
            mIndicator = Engine.Instantiate(_IndicatorTemplate);
            mIndicator.Transform.Position = _StartPosition;
        }
    }

    protected override void OnDestroy() => Engine.Destroy(mIndicator);
}
