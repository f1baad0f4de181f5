using System.Numerics;

namespace Swish.Platform.Rendering;

/// <summary>Scene-wide lighting: the ambient colour and one directional light.</summary>
public sealed class RenderSettings
{
    /// <summary>Light that reaches every surface.</summary>
    public Color AmbientLight { get; set; } = new(0.35f, 0.35f, 0.4f, 1f);

    /// <summary>Direction the main light shines in, world space.</summary>
    public Vector3 LightDirection { get; set; } = Vector3.Normalize(new Vector3(-0.3f, -1f, 0.4f));

    /// <summary>Colour of the main light.</summary>
    public Color LightColor { get; set; } = new(1f, 0.97f, 0.92f, 1f);

    /// <summary>Whether solid lit surfaces cast shadows from the main light onto each other; true by default.</summary>
    public bool Shadows { get; set; } = true;
}
