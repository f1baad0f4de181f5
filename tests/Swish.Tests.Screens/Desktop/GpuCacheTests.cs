/*
 * Tests GpuCache without a graphics card: the copies are strings such as "Wood v0", made from a
 * texture's name and its version at upload. NewCache passes in callbacks that write uploads and
 * frees into two lists, and the tests compare those lists with what they expect. Texture2D.Apply
 * raises the version, which is how the cache learns that a copy is out of date.
 */
using Swish.Desktop.Rendering;
using Swish.Platform.Rendering;

namespace Swish.Tests.Desktop;

public sealed class GpuCacheTests
{
    /// <summary>
    /// xUnit builds a new instance for each case, so both lists start empty.
    /// </summary>
    private readonly List<string> uploads = [];
    private readonly List<string> unloads = [];

    [Fact]
    public void AnImageIsUploadedOnceAndAgainOnlyAfterItChanges()
    {
        using var cache = NewCache();
        var wood = new Texture2D("Wood", 4, 4);

        var first = cache.Get(wood);
        cache.Get(wood);
        wood.Apply();
        var second = cache.Get(wood);

        Assert.Equal(["Wood v0", "Wood v1"], uploads);
        Assert.Equal([first], unloads);
        Assert.NotEqual(first, second);
    }

    [Theory]
    [InlineData(true, new[] { "Net v0" }, new string[0])]
    [InlineData(false, new[] { "Net v0", "Net v1" }, new[] { "Net v0" })]
    public void AChangedResourceIsWrittenIntoItsCopyWhenItCanBe(bool inPlace, string[] expectedUploads, string[] expectedUnloads)
    {
        var refreshed = new List<string>();
        using var cache = NewCache((t, handle) =>
        {
            // The handle still names the old version while the texture already has the new one,
            // giving "Net v0 to v1". Returning true keeps that handle; false makes the cache
            // upload a new copy and free the old.
            refreshed.Add($"{handle} to v{t.Version}");
            return inPlace;
        });
        var net = new Texture2D("Net", 4, 4);

        var first = cache.Get(net);
        net.Apply();
        var second = cache.Get(net);
        // A further read of the unchanged texture shows that the new version was remembered:
        // otherwise a second refresh would be listed.
        cache.Get(net);

        Assert.Equal(expectedUploads, uploads);
        Assert.Equal(expectedUnloads, unloads);
        Assert.Equal(["Net v0 to v1"], refreshed);
        Assert.Equal(inPlace, first == second);
    }

    [Fact]
    public void CopiesNotDrawnForTenSecondsAreFreedAndDrawnOnesKept()
    {
        using var cache = NewCache();
        var shown = new Texture2D("Shown", 2, 2);
        var hidden = new Texture2D("Hidden", 2, 2);
        cache.Get(hidden);

        // Ten seconds are 500 frames at 50 a second, and the loop goes one past that. Only the
        // shown texture is read in it, so only the hidden one ages.
        for (var frame = 0; frame < 501; frame++)
        {
            cache.Get(shown);
            cache.EndFrame();
        }

        Assert.Equal(["Hidden v0"], unloads);
        cache.Get(hidden);
        Assert.Equal(["Hidden v0", "Shown v0", "Hidden v0"], uploads);
    }

    [Fact]
    public void DisposingFreesEveryCopy()
    {
        var cache = NewCache();
        cache.Get(new Texture2D("A", 1, 1));
        cache.Get(new Texture2D("B", 1, 1));

        cache.Dispose();

        // Sorted, so the test does not depend on the order in which the copies are freed.
        Assert.Equal(["A v0", "B v0"], unloads.Order());
    }

    private GpuCache<Texture2D, string> NewCache(Func<Texture2D, string, bool>? refresh = null) => new(
        t =>
        {
            var handle = $"{t.Name} v{t.Version}";
            uploads.Add(handle);
            return handle;
        },
        unloads.Add,
        t => t.Version,
        refresh);
}
