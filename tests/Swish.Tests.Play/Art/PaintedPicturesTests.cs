using Swish.Platform.Art;
using Swish.Platform.Diagnostics;
using Swish.Platform.Rendering;

namespace Swish.Tests.Art;

public sealed class PaintedPicturesTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("swish-pictures-");
    private readonly Log log = new() { ToStandardError = false };
    private int paintings;

    public void Dispose()
    {
        PaintedPictures.Close();
        log.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void Without_an_open_store_every_picture_is_painted()
    {
        PaintedPictures.Close();

        PaintedPictures.Get("dot", Paint);
        PaintedPictures.Get("dot", Paint);

        Assert.Equal(2, paintings);
        Assert.False(Directory.Exists(Path.Combine(folder.FullName, "pictures")));
    }

    [Fact]
    public void A_picture_painted_once_is_read_back_whole_by_a_later_start()
    {
        var first = PaintedPictures.Open(folder.FullName, log);
        var painted = PaintedPictures.Get("dot 3x2", Paint);

        // A later start opens the same folder again: the same recipe comes from disk, another one is painted.
        var later = PaintedPictures.Open(folder.FullName, log);
        var read = PaintedPictures.Get("dot 3x2", Paint);
        PaintedPictures.Get("dot 4x4", Paint);

        Assert.Equal((1, 0), (first.Painted, first.Read));
        Assert.Equal((1, 1), (later.Painted, later.Read));
        Assert.Equal(2, paintings);
        Assert.Equal((painted.Name, painted.Width, painted.Height, painted.Repeat, painted.Smooth), (read.Name, read.Width, read.Height, read.Repeat, read.Smooth));
        Assert.Equal(painted.Pixels, read.Pixels);
        Assert.True(read.Version > 0);
    }

    [Fact]
    public void Pictures_asked_for_on_many_threads_at_once_are_each_kept_and_counted()
    {
        var first = PaintedPictures.Open(folder.FullName, log);
        Parallel.For(0, 48, i => PaintedPictures.Get($"dot {i}", Paint));
        var later = PaintedPictures.Open(folder.FullName, log);
        Parallel.For(0, 48, i => PaintedPictures.Get($"dot {i}", Paint));

        Assert.Equal((48, 0), (first.Painted, first.Read));
        Assert.Equal((0, 48), (later.Painted, later.Read));
        Assert.Equal(48, Directory.GetFiles(Path.Combine(folder.FullName, "pictures"), "*", SearchOption.AllDirectories).Length);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(40)]
    public void A_damaged_file_is_logged_and_painted_again(int keptBytes)
    {
        PaintedPictures.Open(folder.FullName, log);
        var painted = PaintedPictures.Get("dot 3x2", Paint);
        var file = Directory.GetFiles(Path.Combine(folder.FullName, "pictures"), "*.rgba", SearchOption.AllDirectories).Single();
        var bytes = File.ReadAllBytes(file);
        File.WriteAllBytes(file, bytes[..Math.Min(keptBytes, bytes.Length - 1)]);

        var store = PaintedPictures.Open(folder.FullName, log);
        var again = PaintedPictures.Get("dot 3x2", Paint);

        Assert.Equal((1, 0), (store.Painted, store.Read));
        Assert.Equal(painted.Pixels, again.Pixels);
        Assert.True(log.Contains("could not be read"));
        Assert.Equal(bytes, File.ReadAllBytes(file));
    }

    [Fact]
    public void Pictures_of_another_build_are_cleared_when_the_store_opens()
    {
        var stale = Directory.CreateDirectory(Path.Combine(folder.FullName, "pictures", "0123456789abcdef"));
        File.WriteAllText(Path.Combine(stale.FullName, "old.rgba"), "old");

        PaintedPictures.Open(folder.FullName, log);

        Assert.False(Directory.Exists(stale.FullName));
        Assert.Single(Directory.GetDirectories(Path.Combine(folder.FullName, "pictures")));
    }

    private Texture2D Paint()
    {
        Interlocked.Increment(ref paintings);
        var texture = new ImageBuilder(3, 2, new Color(0.2f, 0.4f, 0.6f, 1f)).FillRect(1, 0, 1, 2, Color.White).ToTexture("Dot", repeat: false);
        texture.Smooth = false;
        return texture;
    }
}
