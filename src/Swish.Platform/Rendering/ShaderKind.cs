namespace Swish.Platform.Rendering;

/// <summary>How a material is shaded.</summary>
public enum ShaderKind
{
    /// <summary>Lit by the scene's light and ambient colour.</summary>
    Lit,

    /// <summary>Drawn in its colour and texture, unlit.</summary>
    Unlit,

    /// <summary>Unlit and blended by its opacity.</summary>
    Transparent,

    /// <summary>Unlit and added to what is behind it: glows, trails, particles.</summary>
    Additive,
}
