/*
 * Checks the store that keeps painted textures on disk, so a later start can read them and not
 * paint them again. A picture is asked for by a recipe text and a painter, either at once with Get
 * or on first read with Later. The tests count how often the painter really ran and compare that
 * with the store's own Painted and Read counts. Opening the store a second time on the same folder
 * stands for the next start of the game. Further tests release a texture's pixels and check that
 * they come back from the file or, failing that, from the painter.
 */
using Swish.Platform;
using Swish.Platform.Art;
using Swish.Platform.Diagnostics;
using Swish.Platform.Hosting;
using Swish.Platform.Rendering;

namespace Swish.Tests.Art;

/// <summary>
/// The test runner makes a new instance for each test case, so the folder, the log and the count
/// start fresh each time.
/// </summary>
public sealed class PaintedPicturesTests : IDisposable
{
    private readonly HeadlessHost host = new(new EngineOptions { LogToStandardError = false });
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("swish-pictures-");
    private readonly Log log = new() { ToStandardError = false };
    /// <summary>
    /// How often the painter has run in this test, raised atomically because some tests paint on
    /// several threads.
    /// </summary>
    private int paintings;

    public void Dispose()
    {
        // The host and the log go first and the folder last, so that nothing is still using the
        // folder when it is deleted.
        host.Dispose();
        log.Dispose();
        folder.Delete(recursive: true);
    }

    // A later start of the game opens the same folder again.
    private PaintedPictures Open() => host.Engine.Pictures = PaintedPictures.Open(folder.FullName, log);

    [Fact]
    public void Without_an_open_store_every_picture_is_painted()
    {
        host.Engine.Pictures = null;

        // With no store there is nothing to remember the recipe, so the same request paints twice
        // and leaves no folder behind.
        PaintedPictures.Get("dot", Paint);
        PaintedPictures.Get("dot", Paint);

        Assert.Equal(2, paintings);
        Assert.False(Directory.Exists(Path.Combine(folder.FullName, "pictures")));
    }

    [Fact]
    public void A_picture_painted_once_is_read_back_whole_by_a_later_start()
    {
        var first = Open();
        var painted = PaintedPictures.Get("dot 3x2", Paint);

        // A later start opens the same folder again: the same recipe comes from disk, another one is painted.
        var later = Open();
        var read = PaintedPictures.Get("dot 3x2", Paint);
        // The painter is the same but the recipe text differs, and the text is what decides: this
        // one is painted again.
        PaintedPictures.Get("dot 4x4", Paint);

        // Each opened store counts for itself. The first painted one picture; the later one read
        // that picture and painted the new recipe, which makes two paintings in all.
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
        var first = Open();
        Parallel.For(0, 48, i => PaintedPictures.Get($"dot {i}", Paint));
        var later = Open();
        Parallel.For(0, 48, i => PaintedPictures.Get($"dot {i}", Paint));

        // A count lost between threads would show as fewer than 48, and two recipes sharing a file
        // would show in the number of files.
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
        Open();
        var painted = PaintedPictures.Get("dot 3x2", Paint);
        var file = Directory.GetFiles(Path.Combine(folder.FullName, "pictures"), "*.rgba", SearchOption.AllDirectories).Single();
        var bytes = File.ReadAllBytes(file);
        // At least one byte is cut off, whatever the file's length, so no case can leave the file
        // whole.
        File.WriteAllBytes(file, bytes[..Math.Min(keptBytes, bytes.Length - 1)]);

        var store = Open();
        var again = PaintedPictures.Get("dot 3x2", Paint);

        Assert.Equal((1, 0), (store.Painted, store.Read));
        Assert.Equal(painted.Pixels, again.Pixels);
        Assert.True(log.Contains("could not be read"));
        // The new painting also replaces the damaged file, byte for byte the same as the first
        // one, so the next start can read it.
        Assert.Equal(bytes, File.ReadAllBytes(file));
    }

    [Fact]
    public void Pictures_of_another_build_are_cleared_when_the_store_opens()
    {
        var stale = Directory.CreateDirectory(Path.Combine(folder.FullName, "pictures", "0123456789abcdef"));
        File.WriteAllText(Path.Combine(stale.FullName, "old.rgba"), "old");

        Open();

        Assert.False(Directory.Exists(stale.FullName));
        // The one folder left is that of the store just opened, which therefore exists before any
        // picture is painted.
        Assert.Single(Directory.GetDirectories(Path.Combine(folder.FullName, "pictures")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kept_picture_released_by_its_host_is_read_back_from_its_file_and_only_kept_when_read(bool laterStart)
    {
        Open();
        var picture = PaintedPictures.Get("dot 3x2", Paint);
        // The second case takes the picture from disk, so releasing is tested both for a painted
        // texture and for one that was read.
        if (laterStart)
        {
            Open();
            picture = PaintedPictures.Get("dot 3x2", Paint);
        }

        // Copied before the release, as the array may no longer be at hand afterwards. The target
        // is 4 bytes longer than needed, which shows that a larger buffer is accepted.
        var painted = picture.Pixels.ToArray();
        var copy = new byte[painted.Length + 4];

        Assert.True(picture.ReleasePixels());
        picture.CopyPixelsTo(copy);
        var reader = picture.ForReading();

        // An upload, a painter reading it and the question whether it hides what is behind it leave it released.
        Assert.Equal(painted, copy[..painted.Length]);
        Assert.Equal(painted, reader.Pixels);
        Assert.True(picture.IsOpaque);
        // This check has to come before the pixel read below, because that read brings the pixels
        // back for good.
        Assert.False(picture.HasPixels);

        // A reader of the picture itself gets it back whole and keeps it; nothing was painted twice.
        Assert.Equal(reader.GetPixel(2, 1), picture.GetPixel(2, 1));
        Assert.True(picture.HasPixels);
        Assert.Equal(painted, picture.Pixels);
        // Holds in both cases: the release and the later start were served from the file.
        Assert.Equal(1, paintings);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_released_picture_whose_file_went_or_was_damaged_is_painted_again(int keptBytes)
    {
        Open();
        var picture = PaintedPictures.Get("dot 3x2", Paint);
        var painted = picture.Pixels.ToArray();
        var file = Directory.GetFiles(Path.Combine(folder.FullName, "pictures"), "*.rgba", SearchOption.AllDirectories).Single();
        picture.ReleasePixels();
        // A negative count means the file is gone altogether; 0 and 7 leave it empty or cut short.
        if (keptBytes < 0)
        {
            File.Delete(file);
        }
        else
        {
            File.WriteAllBytes(file, File.ReadAllBytes(file)[..keptBytes]);
        }

        var copy = new byte[painted.Length];
        picture.CopyPixelsTo(copy);

        Assert.Equal(painted, copy);
        // Once at the start and once when the copy found no usable file. The caller gets the right
        // pixels and the log tells of the failure.
        Assert.Equal(2, paintings);
        Assert.True(log.Contains("could not be read again"));
    }

    /// <summary>
    /// Each entry builds a texture whose pixels no file can give back. The painter comes in as an
    /// argument because a static member can't reach the instance method. The last entry changes a
    /// texture that was already released, so its pixels must return before the change is made and
    /// then stay.
    /// </summary>
    public static TheoryData<string, Func<Func<Texture2D>, Texture2D>> KeptPixels => new()
    {
        { "painted without a store", paint => paint() },
        { "set by hand after it was kept", paint => Changed(PaintedPictures.Get("dot 3x2", paint), t => t.SetPixel(0, 0, Color.Black)) },
        { "marked changed after it was kept", paint => Changed(PaintedPictures.Get("dot 3x2", paint), t => t.Apply()) },
        { "changed while released", paint => Changed(PaintedPictures.Get("dot 3x2", paint), t => Assert.True(t.ReleasePixels()), t => t.SetPixel(0, 0, Color.Black)) },
    };

    [Theory]
    [MemberData(nameof(KeptPixels))]
    public void A_picture_that_cannot_be_made_again_as_it_is_keeps_its_pixels(string what, Func<Func<Texture2D>, Texture2D> make)
    {
        Open();
        var picture = make(Paint);
        // A copy, so that the comparison at the end would notice a change made to the texture's
        // own array.
        var pixels = picture.Pixels.ToArray();

        Assert.False(picture.ReleasePixels(), what);
        Assert.True(picture.HasPixels);
        Assert.Equal(pixels, picture.Pixels);
    }

    /// <summary>
    /// Applies the changes in the order given and returns the same texture, which lets an entry
    /// above be a single expression.
    /// </summary>
    private static Texture2D Changed(Texture2D picture, params Action<Texture2D>[] changes)
    {
        foreach (var change in changes)
        {
            change(picture);
        }

        return picture;
    }

    public static TheoryData<string, Func<Texture2D, byte[]>> Readers => new()
    {
        { "kept by a reader of its pixels", picture => picture.Pixels },
        { "copied out by an upload", picture => Copied(picture) },
        { "read by a painter painting another from it", picture => picture.ForReading().Pixels },
    };

    [Theory]
    [MemberData(nameof(Readers))]
    public void A_picture_asked_for_later_is_painted_when_first_read_and_read_back_by_a_later_start(string how, Func<Texture2D, byte[]> read)
    {
        var first = Open();
        var picture = PaintedPictures.Later("dot 3x2", "Dot", 3, 2, repeat: false, Paint);
        // Name, size and repeat are given up front, so the texture exists with nothing painted and
        // no pixels held.
        Assert.Equal((0, false), (paintings, picture.HasPixels));

        var pixels = read(picture);
        // The second read must not paint again, whether the first one kept the pixels or left them
        // to the file.
        var again = read(picture);

        var later = Open();
        var kept = PaintedPictures.Later("dot 3x2", "Dot", 3, 2, repeat: false, Paint);
        Assert.Equal(Dot().Pixels, pixels);
        Assert.Equal(pixels, again);
        Assert.Equal(pixels, read(kept));
        Assert.Equal(("Dot", 3, 2, false), (kept.Name, kept.Width, kept.Height, kept.Repeat));
        // Painted once across both starts; the expected pixels come from the uncounted helper and
        // don't disturb the number.
        Assert.True(paintings == 1, how);
        Assert.Equal((1, 0), (first.Painted, later.Painted));
        Assert.Equal(1, later.Read);
    }

    [Fact]
    public void A_picture_asked_for_later_without_a_store_is_painted_when_first_read_and_kept()
    {
        host.Engine.Pictures = null;
        var picture = PaintedPictures.Later("dot 3x2", "Dot", 3, 2, repeat: false, Paint);

        Assert.Equal(0, paintings);
        Assert.Equal(Dot().Pixels, picture.Pixels);
        // There is no file to go back to here, so the first read must have kept the pixels for
        // this copy to cost no second painting.
        Assert.Equal(Dot().Pixels, Copied(picture));
        Assert.Equal(1, paintings);
    }

    [Fact]
    public void A_picture_asked_for_later_and_read_on_many_threads_at_once_is_painted_once()
    {
        Open();

        // A slow painter, so every reader comes while the first is still painting: the window uploads the picture
        // while it is being painted ahead on other cores.
        var picture = PaintedPictures.Later("dot 3x2", "Dot", 3, 2, repeat: false, () =>
        {
            Thread.Sleep(50);
            return Paint();
        });
        using var together = new Barrier(4);
        // Real threads, because the barrier waits until all four have arrived; a pool running
        // fewer at a time could leave it waiting.
        var readers = Enumerable.Range(0, 4).Select(i => new Thread(() =>
        {
            together.SignalAndWait();
            // Half of the readers ask for the pixels and half copy them out, so both ways in must
            // wait for the same painting.
            _ = i % 2 == 0 ? picture.Pixels : Copied(picture);
        })).ToList();
        readers.ForEach(reader => reader.Start());
        readers.ForEach(reader => reader.Join());

        Assert.Equal(1, paintings);
        Assert.Equal(Dot().Pixels, picture.Pixels);
    }

    [Fact]
    public void A_painter_that_paints_another_size_than_it_promised_is_refused()
    {
        Open();
        var picture = PaintedPictures.Later("dot 4x2", "Dot", 4, 2, repeat: false, Paint);

        // The painter returns 3 x 2 where 4 x 2 was promised. Asking for the picture goes through;
        // the first read, which runs the painter, throws.
        Assert.Throws<InvalidOperationException>(() => picture.Pixels);
    }

    private static byte[] Copied(Texture2D picture)
    {
        var copy = new byte[picture.Width * picture.Height * 4];
        picture.CopyPixelsTo(copy);
        return copy;
    }

    /// <summary>
    /// The expected picture, made without touching the count. The white middle column makes shifted
    /// or swapped pixels visible, and full opacity everywhere is what the opaque check relies on.
    /// </summary>
    private static Texture2D Dot()
    {
        var texture = new ImageBuilder(3, 2, new Color(0.2f, 0.4f, 0.6f, 1f)).FillRect(1, 0, 1, 2, Color.White).ToTexture("Dot", repeat: false);
        texture.Smooth = false;
        return texture;
    }

    /// <summary>
    /// The painter handed to the store: the same picture, but counted.
    /// </summary>
    private Texture2D Paint()
    {
        Interlocked.Increment(ref paintings);
        return Dot();
    }
}
