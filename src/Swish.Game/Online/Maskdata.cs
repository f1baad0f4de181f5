using System.Numerics;
using Swish.Platform.Scene;

namespace Swish.Game.Online;

/// <summary>A mask a scroll view makes at start: its template, its scale and where it stands from the view.</summary>
public sealed class Maskdata
{
    public Template? _MaskTemplate;
    public Vector3 _MaskScale = Vector3.One;
    public Vector3 _MaskRelativePosition;
}
