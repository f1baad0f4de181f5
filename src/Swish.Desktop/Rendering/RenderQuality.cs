namespace Swish.Desktop.Rendering;

/// <summary>What the window spends on a frame: multisampling, the shadow map's size and the texels each lit pixel reads from it.</summary>
/// <param name="Name">"high" or "low", as the command line and the store spell it.</param>
/// <param name="Multisample">4x multisampling of the window, smoothing every edge.</param>
/// <param name="ShadowMapSize">Texels each way of the main light's depth picture.</param>
/// <param name="ShadowTaps">Texels each way that a lit pixel blends for a soft shadow edge: 4 (16 reads) or 2 (4 reads).</param>
internal sealed record RenderQuality(string Name, bool Multisample, int ShadowMapSize, int ShadowTaps)
{
    // Renderer strings of drivers that draw on the CPU: Mesa's, Windows' fallback, Google's.
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "software", "basic render", "gdi generic", "swiftshader"];

    /// <summary>A GPU's quality: none of its cost shows there.</summary>
    public static RenderQuality High { get; } = new("high", true, 2048, 4);

    /// <summary>For a renderer without a GPU: a quarter of the shadow texels, a quarter of the reads, no multisampling.</summary>
    public static RenderQuality Low { get; } = new("low", false, 1024, 2);

    /// <summary>The quality called <paramref name="name"/>, or null for anything else.</summary>
    public static RenderQuality? Named(string? name) => name switch
    {
        "high" => High,
        "low" => Low,
        _ => null,
    };

    /// <summary>True when the GL renderer string names a driver that draws on the CPU.</summary>
    public static bool IsSoftware(string renderer) =>
        SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
}
