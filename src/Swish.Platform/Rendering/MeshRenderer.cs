namespace Swish.Platform.Rendering;

/// <summary>Draws a <see cref="Mesh"/> with a <see cref="Material"/> at its object's transform.</summary>
public sealed class MeshRenderer : Scene.Component
{
    /// <summary>The geometry; nothing is drawn while null.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The surface; a plain white lit material by default.</summary>
    public Material Material { get; set; } = new("Default");

    /// <summary>Drawing order among transparent and additive surfaces: higher is later.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Whether a solid lit surface throws a shadow from the main light; true by default.</summary>
    public bool CastShadows { get; set; } = true;
}
