using System.Numerics;
using Swish.Platform.Scene;

namespace Swish.Game.Scroll;

/// <summary>Settings of the row of page indicators of a paging list.</summary>
public sealed class PagingData
{
    public Template? _IndicatorTemplate;

    /// <summary>Step from one indicator to the next.</summary>
    public Vector3 _PositionDiff;

    /// <summary>Centre of the row.</summary>
    public Vector3 _BasePosition;
}
