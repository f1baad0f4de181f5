using System.Numerics;
using Raylib_cs;
using Swish.Platform.Rendering;
using EngineMaterial = Swish.Platform.Rendering.Material;

namespace Swish.Desktop.Rendering;

/// <summary>The shader every mesh is drawn with, as the few compiled forms a quality needs; each material is drawn with the cheapest form that shows it.</summary>
internal sealed class SurfaceShader : IDisposable
{
    // Each form twice: [0] for materials without a texture, [1] for those with one.
    private readonly SurfaceProgram[] unlit;
    private readonly SurfaceProgram[] lit;
    private readonly SurfaceProgram[] litShadowed;
    private readonly SurfaceProgram[]? glossy;
    private readonly SurfaceProgram[]? glossyShadowed;
    private readonly SurfaceProgram[] all;
    private bool shadowed;

    /// <param name="gloss">Whether highlights are drawn at all.</param>
    /// <param name="shadowReads">Shadow map reads each way per lit pixel (1 or 2).</param>
    public SurfaceShader(bool gloss, int shadowReads)
    {
        unlit = Both(lit: false, gloss: false, shadowReads: 0);
        lit = Both(lit: true, gloss: false, shadowReads: 0);
        litShadowed = Both(lit: true, gloss: false, shadowReads);
        if (gloss)
        {
            glossy = Both(lit: true, gloss: true, shadowReads: 0);
            glossyShadowed = Both(lit: true, gloss: true, shadowReads);
        }

        all = [.. new[] { unlit, lit, litShadowed, glossy, glossyShadowed }.OfType<SurfaceProgram[]>().SelectMany(p => p)];
    }

    /// <summary>True when the GPU compiled every form; without them nothing 3D can be drawn.</summary>
    public bool IsValid => all.All(p => p.IsValid);

    /// <summary>Sets the scene's light, the camera's position and the shadow map (bound to texture <paramref name="slot"/>, or none when null), once per camera.</summary>
    public void Begin(RenderSettings settings, Vector3 eye, ShadowMap? map, int slot)
    {
        shadowed = map is not null;
        foreach (var program in all)
        {
            program.SetScene(settings, eye);
            if (map is not null)
            {
                program.SetShadows(map, slot);
            }
        }
    }

    /// <summary>The compiled form that draws <paramref name="material"/>, with the material's values set.</summary>
    public Shader For(EngineMaterial material)
    {
        var forms = material.Shader != ShaderKind.Lit ? unlit
            : glossy is not null && material.GetFloat("_Glossiness") > 0f ? (shadowed ? glossyShadowed! : glossy)
            : shadowed ? litShadowed : lit;
        var program = forms[material.MainTexture is null ? 0 : 1];
        program.SetMaterial(material);
        return program.Shader;
    }

    private static SurfaceProgram[] Both(bool lit, bool gloss, int shadowReads) =>
        [new(lit, gloss, shadowReads, textured: false), new(lit, gloss, shadowReads, textured: true)];

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (var program in all)
        {
            program.Dispose();
        }
    }
}
