namespace Swish.Desktop.Rendering;

/// <summary>What the window spends on a frame: multisampling, the shadow map's size, the reads each lit pixel makes of it, and highlights.</summary>
/// <param name="Name">"high" or "low", as the command line and the store spell it.</param>
/// <param name="Multisample">4x multisampling of the window, smoothing every edge.</param>
/// <param name="ShadowMapSize">Texels each way of the main light's depth picture at most: as fine as this many over the whole view, though the picture holds only its lit surfaces.</param>
/// <param name="ShadowReads">Shadow map reads each way per lit pixel, each blending 2 x 2 texels: 2 (1.5 texels apart, an edge softened over about 3.5 texels) or 1 (2 x 2).</param>
/// <param name="Gloss">Highlights on glossy surfaces, the one part of the lighting worked out per pixel.</param>
/// <param name="FineFiltering">Smooth pictures read between two mip levels and 8x anisotropically, so a floor far off at a grazing angle stays sharp; else from the nearest level.</param>
/// <param name="RenderScale">The 3D view's size against the window's, from 0 to 1: below 1 it is drawn smaller and stretched to the window, the interface over it at full size.</param>
internal sealed record RenderQuality(string Name, bool Multisample, int ShadowMapSize, int ShadowReads, bool Gloss, bool FineFiltering, float RenderScale = 1f)
{
    // Renderer strings of drivers that draw on the CPU: Mesa's, Windows' fallback, Google's.
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "software", "basic render", "gdi generic", "swiftshader"];

    /// <summary>A GPU's quality: none of its cost shows there.</summary>
    public static RenderQuality High { get; } = new("high", true, 2048, 2, true, true);

    /// <summary>For a renderer without a GPU: a quarter of the shadow texels, one read of them per pixel, no highlights, plain filtering, no multisampling.</summary>
    public static RenderQuality Low { get; } = new("low", false, 1024, 1, false, false);

    /// <summary>The quality called <paramref name="name"/>, or null for anything else.</summary>
    public static RenderQuality? Named(string? name) => name switch
    {
        "high" => High,
        "low" => Low,
        _ => null,
    };

    /// <summary>What this quality spends, in words for the log: "shadow map 1024, no multisampling, 1 shadow read a pixel, the 3D view at 75%".</summary>
    public string Describe() => string.Create(
        System.Globalization.CultureInfo.InvariantCulture,
        $"shadow map {ShadowMapSize}, {(Multisample ? "4x multisampling" : "no multisampling")}, {ShadowReads} shadow read{(ShadowReads == 1 ? "" : "s")} a pixel{(Gloss ? ", highlights" : "")}, the 3D view at {RenderScale * 100f:F0}%");

    /// <summary>True when the GL renderer string names a driver that draws on the CPU.</summary>
    public static bool IsSoftware(string renderer) =>
        SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
}
