using Swish.Platform.Diagnostics;
using Swish.Platform.Storage;

namespace Swish.Desktop.Rendering;

/// <summary>Picks the window's quality at start: the command line, else the player's kept choice, else what the graphics driver is.</summary>
/// <remarks>
/// The driver's name is known only once a window is open, and multisampling has to be asked for before; so it is
/// kept in the store from the last start, and only the very first start opens a small hidden window to read it.
/// </remarks>
internal static class QualityChoice
{
    /// <summary>Stored "low" or "high" from a <c>--quality</c> flag; absent means the driver decides.</summary>
    public const string ChosenKey = "RenderQuality";

    /// <summary>The GL renderer string seen at the last start.</summary>
    public const string RendererKey = "GraphicsRenderer";

    /// <summary>The quality for this start and why; a flag's "low" or "high" is kept for later starts, "auto" forgets it.</summary>
    /// <param name="flag">The <c>--quality</c> value, or null.</param>
    /// <param name="store">Where the choice and the driver's name are kept.</param>
    /// <param name="probeRenderer">Reads the renderer string when none is kept yet; null when it cannot.</param>
    public static (RenderQuality Quality, string Reason) Choose(string? flag, KeyValueStore store, Func<string?> probeRenderer)
    {
        if (flag == "auto")
        {
            store.DeleteKey(ChosenKey);
        }
        else if (RenderQuality.Named(flag) is { } asked)
        {
            store.SetString(ChosenKey, asked.Name);
            return (asked, "asked for on the command line");
        }

        if (RenderQuality.Named(store.GetString(ChosenKey)) is { } kept)
        {
            return (kept, "the kept choice");
        }

        var renderer = store.GetString(RendererKey);
        if (renderer.Length == 0 && probeRenderer() is { Length: > 0 } probed)
        {
            renderer = probed;
            store.SetString(RendererKey, renderer);
        }

        // A driver that cannot be named is taken for a GPU: most machines have one.
        return renderer.Length == 0
            ? (RenderQuality.High, "an unknown renderer")
            : RenderQuality.IsSoftware(renderer) ? (RenderQuality.Low, $"the software renderer \"{renderer}\"") : (RenderQuality.High, $"the renderer \"{renderer}\"");
    }

    /// <summary>Keeps the renderer the open window really got, so a new GPU or driver counts from the next start.</summary>
    public static void Note(string? renderer, KeyValueStore store, Log log)
    {
        var before = store.GetString(RendererKey);
        if (string.IsNullOrEmpty(renderer) || renderer == before)
        {
            return;
        }

        store.SetString(RendererKey, renderer);
        if (before.Length > 0)
        {
            log.Write($"Graphics: the renderer is now \"{renderer}\"; the quality follows it from the next start");
        }
    }
}
