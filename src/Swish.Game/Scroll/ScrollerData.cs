using System.Numerics;
using Swish.Platform.Scene;

namespace Swish.Game.Scroll;

/// <summary>Settings of the single scroll-position indicator of a free list.</summary>
public sealed class ScrollerData
{
    public Template? _IndicatorTemplate;
    public Vector3 _StartPosition;
    public Vector3 _EndPosition;
    public bool _alignCenterAccordingToScreen = true;
    public bool _adjustSizeAccordingToScreen = true;
}
