using Swish.Platform.Diagnostics;
using Swish.Platform.Storage;

namespace Swish.Desktop.Rendering;

/// <summary>Picks the window's quality at start: the command line, else the player's kept choice, else what the graphics driver is.</summary>
/// <remarks>
/// The driver's name is known only once a window is open, and multisampling has to be asked for before; so it is
/// kept in the store from the last start. The very first start opens its window without multisampling and takes
/// the rest of the quality from the driver it got; a GPU's multisampling follows from the next start. A second,
/// hidden window to read the name first cost that start about a quarter of a second.
/// </remarks>
internal static class QualityChoice
{
    /// <summary>Stored "low" or "high" from a <c>--quality</c> flag; absent means the driver decides.</summary>
    public const string ChosenKey = "RenderQuality";

    /// <summary>The GL renderer string seen at the last start.</summary>
    public const string RendererKey = "GraphicsRenderer";

    /// <summary>Before the window opens: the quality and why, or null when no driver is known yet (see <see cref="ForRenderer"/>).</summary>
    /// <remarks>A flag's "low" or "high" is kept for later starts, "auto" forgets it.</remarks>
    /// <param name="flag">The <c>--quality</c> value, or null.</param>
    /// <param name="store">Where the choice and the driver's name are kept.</param>
    public static (RenderQuality Quality, string Reason)? Choose(string? flag, KeyValueStore store)
    {
        if (flag == "auto")
        {
            store.DeleteKey(ChosenKey);
        }
        else if (RenderQuality.Named(flag) is { } asked)
        {
            store.SetString(ChosenKey, asked.Name);
            return (asked, "the command line's choice");
        }

        if (RenderQuality.Named(store.GetString(ChosenKey)) is { } kept)
        {
            return (kept, "the kept choice");
        }

        var renderer = store.GetString(RendererKey);
        return renderer.Length == 0 ? null : ForDriver(renderer);
    }

    /// <summary>True when the player chose the quality (a <c>--quality</c> flag now or at an earlier start): it is then kept as it is, never adapted.</summary>
    /// <remarks>Call after <see cref="Choose"/>, which keeps a flag's choice.</remarks>
    public static bool IsChosen(KeyValueStore store) => RenderQuality.Named(store.GetString(ChosenKey)) is not null;

    /// <summary>Once a window opened without multisampling is open: the quality of the driver it got, multisampling left for the next start.</summary>
    /// <param name="renderer">The open window's GL renderer string, or null when it cannot be read.</param>
    public static (RenderQuality Quality, string Reason) ForRenderer(string? renderer)
    {
        var (quality, reason) = ForDriver(renderer ?? "");
        if (!quality.Multisample)
        {
            return (quality, reason);
        }

        // A driver that cannot be named now cannot be next time either, so only a named one is promised more.
        return (quality with { Multisample = false }, string.IsNullOrEmpty(renderer) ? reason : $"{reason}; multisampling from the next start");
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

    // A driver that cannot be named is taken for a GPU: most machines have one.
    private static (RenderQuality Quality, string Reason) ForDriver(string renderer) =>
        renderer.Length == 0
            ? (RenderQuality.High, "an unknown renderer")
            : RenderQuality.IsSoftware(renderer) ? (RenderQuality.Low, $"the software renderer \"{renderer}\"") : (RenderQuality.High, $"the renderer \"{renderer}\"");
}
