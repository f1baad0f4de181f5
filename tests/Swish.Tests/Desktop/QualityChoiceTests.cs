/*
 * Checks how the render quality is picked from three sources: the flag asked for, the choice kept
 * in the store, and the name of the graphics driver. Each test calls Choose with an in-memory
 * store and a probe delegate that counts its calls. xUnit makes a new instance for each case, so
 * store and count start fresh every time.
 */
using Swish.Desktop.Rendering;
using Swish.Platform.Diagnostics;
using Swish.Platform.Storage;

namespace Swish.Tests.Desktop;

public sealed class QualityChoiceTests : IDisposable
{
    private readonly Log log = new() { ToStandardError = false };
    private readonly KeyValueStore store;
    private int probes;

    public QualityChoiceTests() => store = KeyValueStore.OpenInMemory(log);

    public void Dispose()
    {
        // The store was opened with the log, so it is closed first.
        store.Dispose();
        log.Dispose();
    }

    /// <summary>
    /// The AMD name contains LLVM too and still gives high, so that word alone must not mark a
    /// software renderer.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", "low")]
    [InlineData("softpipe", "low")]
    [InlineData("Mesa X11 Software Rasterizer", "low")]
    [InlineData("Microsoft Basic Render Driver", "low")]
    [InlineData("Google SwiftShader", "low")]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", "high")]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", "high")]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", "high")]
    [InlineData("", "high")]
    public void The_driver_decides_when_nothing_was_asked(string renderer, string quality)
    {
        var (chosen, _) = QualityChoice.Choose(null, store, () => Probe(renderer));

        Assert.Equal(quality, chosen.Name);
        Assert.Equal(1, probes);
        Assert.Equal(renderer, store.GetString(QualityChoice.RendererKey));
    }

    [Fact]
    public void A_known_driver_is_not_probed_again_and_a_new_one_counts_from_the_next_start()
    {
        QualityChoice.Choose(null, store, () => Probe("llvmpipe (LLVM 15.0.6, 256 bits)"));
        var (second, _) = QualityChoice.Choose(null, store, () => Probe("never asked"));
        // Note replaces the remembered driver name without probing, so the third choice turns high
        // while the count stays at 1.
        QualityChoice.Note("NVIDIA GeForce RTX 3060/PCIe/SSE2", store, log);
        var (third, _) = QualityChoice.Choose(null, store, () => Probe("never asked"));

        Assert.Equal(1, probes);
        Assert.Equal(("low", "high"), (second.Name, third.Name));
        Assert.True(log.Contains("the renderer is now \"NVIDIA GeForce RTX 3060/PCIe/SSE2\""));
    }

    [Fact]
    public void The_flag_wins_and_is_kept_until_auto_forgets_it()
    {
        var (asked, _) = QualityChoice.Choose("high", store, () => Probe("llvmpipe"));
        var (kept, why) = QualityChoice.Choose(null, store, () => Probe("llvmpipe"));
        // "auto" removes the kept choice, so the driver decides again and llvmpipe gives low.
        var (forgotten, _) = QualityChoice.Choose("auto", store, () => Probe("llvmpipe"));

        Assert.Equal(("high", "high", "low"), (asked.Name, kept.Name, forgotten.Name));
        Assert.Equal("the kept choice", why);
        Assert.False(store.HasKey(QualityChoice.ChosenKey));
    }

    [Fact]
    public void A_broken_kept_choice_leaves_it_to_the_driver()
    {
        // "ultra" names no quality, so the kept value is passed over and the driver is probed.
        store.SetString(QualityChoice.ChosenKey, "ultra");

        var (chosen, _) = QualityChoice.Choose(null, store, () => Probe("llvmpipe"));

        Assert.Equal(RenderQuality.Low, chosen);
    }

    /// <summary>
    /// Stands in for asking the driver: it counts the call and turns an empty name into null, the
    /// case of a driver that gives none.
    /// </summary>
    private string? Probe(string renderer)
    {
        probes++;
        return renderer.Length == 0 ? null : renderer;
    }
}
