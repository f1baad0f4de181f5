using System.Numerics;
using Swish.Platform.Scene;

namespace Swish.Game.Online;

/// <summary>Lays its children out top to bottom in child order, a fixed step apart, so a row moved first shows first.</summary>
public sealed class RowStack : Component
{
    /// <summary>Viewport fractions from one row to the next.</summary>
    public float Step { get; set; } = 0.06f;

    protected override void LateUpdate()
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).LocalPosition = new Vector3(0f, -i * Step, 0f);
        }
    }
}
