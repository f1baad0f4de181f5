/*
 * Tests how QualityChoice settles the render quality from three sources: the command line's flag,
 * a kept choice, and the driver noted at an earlier start. Choose is what runs before a window
 * exists and gives null when it knows nothing; ForRenderer judges the driver of an open window;
 * Note stores that driver for the next start. The tests play several starts in a row by calling
 * these on one in-memory store.
 */
using Swish.Desktop.Rendering;
using Swish.Platform.Diagnostics;
using Swish.Platform.Storage;

namespace Swish.Tests.Desktop;

public sealed class QualityChoiceTests : IDisposable
{
    /// <summary>
    /// Created before the constructor body runs, which needs it to open the store; Dispose frees
    /// the two in reverse order.
    /// </summary>
    private readonly Log log = new() { ToStandardError = false };
    private readonly KeyValueStore store;

    public QualityChoiceTests() => store = KeyValueStore.OpenInMemory(log);

    public void Dispose()
    {
        store.Dispose();
        log.Dispose();
    }

    /// <summary>
    /// The AMD row contains "LLVM" and the Intel row "Mesa", yet both are real graphics cards, so
    /// neither word alone may mean "low". The empty row is a driver that gave no name.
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
    public void The_first_start_takes_the_open_windows_driver_and_multisamples_from_the_next(string renderer, string quality)
    {
        Assert.Null(QualityChoice.Choose(null, store));

        var (first, why) = QualityChoice.ForRenderer(renderer.Length == 0 ? null : renderer);
        QualityChoice.Note(renderer, store, log);
        var next = QualityChoice.Choose(null, store);

        Assert.Equal(quality, first.Name);
        // The window is already open at this point, so even "high" comes without multisampling;
        // only the next start can have it.
        Assert.False(first.Multisample);
        Assert.Equal(quality == "high" && renderer.Length > 0, why.EndsWith("multisampling from the next start", StringComparison.Ordinal));
        // An empty name leaves nothing to go by, so the next start is as undecided as the first.
        Assert.Equal(renderer.Length == 0 ? null : RenderQuality.Named(quality), next?.Quality);
    }

    [Fact]
    public void A_known_driver_decides_before_the_window_and_a_new_one_counts_from_the_next_start()
    {
        QualityChoice.Note("llvmpipe (LLVM 15.0.6, 256 bits)", store, log);
        var second = QualityChoice.Choose(null, store);
        QualityChoice.Note("NVIDIA GeForce RTX 3060/PCIe/SSE2", store, log);
        var third = QualityChoice.Choose(null, store);

        Assert.Equal((RenderQuality.Low, RenderQuality.High), (second?.Quality, third?.Quality));
        Assert.True(third?.Quality.Multisample);
        Assert.True(log.Contains("the renderer is now \"NVIDIA GeForce RTX 3060/PCIe/SSE2\""));
    }

    [Fact]
    public void The_flag_wins_and_is_kept_until_auto_forgets_it()
    {
        QualityChoice.Note("llvmpipe", store, log);

        var asked = QualityChoice.Choose("high", store);
        // Read between the calls, because each Choose with a flag may alter the store that
        // IsChosen looks at.
        var askedIsChosen = QualityChoice.IsChosen(store);
        var kept = QualityChoice.Choose(null, store);
        var keptIsChosen = QualityChoice.IsChosen(store);
        var forgotten = QualityChoice.Choose("auto", store);

        // With "auto" the answer returns to "low", from the software driver noted at the top.
        Assert.Equal(("high", "high", "low"), (asked?.Quality.Name, kept?.Quality.Name, forgotten?.Quality.Name));
        Assert.Equal((true, true, false), (askedIsChosen, keptIsChosen, QualityChoice.IsChosen(store)));
        Assert.Equal(("the command line's choice", "the kept choice"), (asked?.Reason, kept?.Reason));
        Assert.False(store.HasKey(QualityChoice.ChosenKey));
    }

    [Fact]
    public void A_broken_kept_choice_leaves_it_to_the_driver()
    {
        // The store holds a name that is no quality. The expected "low" can then come only from
        // the noted driver.
        store.SetString(QualityChoice.ChosenKey, "ultra");
        QualityChoice.Note("llvmpipe", store, log);

        Assert.Equal(RenderQuality.Low, QualityChoice.Choose(null, store)?.Quality);
    }
}
