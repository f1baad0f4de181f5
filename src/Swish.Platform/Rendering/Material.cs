using System.Numerics;

namespace Swish.Platform.Rendering;

/// <summary>How a surface looks: shader kind, colour, texture with offset and scale, and named properties.</summary>
/// <remarks>
/// Named properties follow the usual shader names: "_Color" is <see cref="Color"/>, "_MainTex" is the texture
/// with <see cref="MainTextureOffset"/> and <see cref="MainTextureScale"/>, "_TintColor" and "_EmissionColor"
/// are extra colours the lit and additive shaders multiply in and add.
/// </remarks>
public sealed class Material
{
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    /// <summary>Makes a material of <paramref name="shader"/> in <paramref name="color"/>.</summary>
    public Material(string name, ShaderKind shader = ShaderKind.Lit, Color? color = null)
    {
        Name = name;
        Shader = shader;
        Color = color ?? Color.White;
    }

    /// <summary>A name for logs.</summary>
    public string Name { get; set; }

    /// <summary>How the surface is shaded.</summary>
    public ShaderKind Shader { get; set; }

    /// <summary>The main colour ("_Color").</summary>
    public Color Color { get; set; }

    /// <summary>The main texture ("_MainTex"), or null for plain colour.</summary>
    public Texture2D? MainTexture { get; set; }

    /// <summary>Offset of the main texture in texture fractions; y counts upwards from the picture's bottom edge.</summary>
    public Vector2 MainTextureOffset { get; set; }

    /// <summary>Repeat count of the main texture; (1, 1) by default.</summary>
    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    /// <summary>Sets a named colour; "_Color" sets <see cref="Color"/>.</summary>
    public void SetColor(string property, Color value)
    {
        if (property == "_Color")
        {
            Color = value;
            return;
        }

        colors[property] = value;
    }

    /// <summary>A named colour; "_Color" is <see cref="Color"/>; an unset colour reads as opaque white.</summary>
    public Color GetColor(string property) =>
        property == "_Color" ? Color : colors.GetValueOrDefault(property, Color.White);

    /// <summary>True when the named colour has been set.</summary>
    public bool HasColor(string property) => property == "_Color" || colors.ContainsKey(property);

    /// <summary>Sets a named number.</summary>
    public void SetFloat(string property, float value) => floats[property] = value;

    /// <summary>A named number, or 0 when unset.</summary>
    public float GetFloat(string property) => floats.GetValueOrDefault(property);

    /// <summary>Sets the offset of a named texture; only "_MainTex" exists.</summary>
    public void SetTextureOffset(string property, Vector2 offset)
    {
        if (property == "_MainTex")
        {
            MainTextureOffset = offset;
        }
    }

    /// <summary>The offset of a named texture; only "_MainTex" exists.</summary>
    public Vector2 GetTextureOffset(string property) => property == "_MainTex" ? MainTextureOffset : Vector2.Zero;

    /// <summary>Sets the scale of a named texture; only "_MainTex" exists.</summary>
    public void SetTextureScale(string property, Vector2 scale)
    {
        if (property == "_MainTex")
        {
            MainTextureScale = scale;
        }
    }

    /// <summary>A copy with the same values that can be changed on its own.</summary>
    public Material Clone()
    {
        var copy = new Material(Name, Shader, Color)
        {
            MainTexture = MainTexture,
            MainTextureOffset = MainTextureOffset,
            MainTextureScale = MainTextureScale,
        };
        foreach (var (key, value) in colors)
        {
            copy.colors[key] = value;
        }

        foreach (var (key, value) in floats)
        {
            copy.floats[key] = value;
        }

        return copy;
    }
}
