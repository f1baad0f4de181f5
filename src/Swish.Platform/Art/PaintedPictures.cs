using System.Globalization;
using System.Runtime.CompilerServices;
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using Swish.Platform.Diagnostics;
using Swish.Platform.Rendering;

namespace Swish.Platform.Art;

/// <summary>Keeps painted pictures on disk, keyed by a hash of their recipe and of the code that paints them, so a later start reads them instead of painting.</summary>
/// <remarks>
/// Off (every picture painted) until a host opens a folder and hands it to its engine (<see cref="Engine.Pictures"/>):
/// the desktop program does, tests and the headless host do not. The painters' assemblies are part of the key, so a rebuilt game never shows a stale
/// picture; the pictures of older builds are deleted when the folder is opened. A file that cannot be read is
/// painted again and rewritten. A kept picture can be made again from its file (<see cref="Texture2D.SetRefill"/>),
/// so a host may release its pixels. Pictures may be asked for on several threads at once.
/// </remarks>
public sealed class PaintedPictures
{
    private const int FileMark = 0x31435053;

    private readonly string folder;
    private readonly string build;
    private readonly Log log;

    private PaintedPictures(string folder, string build, Log log)
    {
        this.folder = folder;
        this.build = build;
        this.log = log;
    }

    private int read;
    private int painted;

    /// <summary>Pictures read from disk since the folder was opened.</summary>
    public int Read => read;

    /// <summary>Pictures painted (and written) since the folder was opened.</summary>
    public int Painted => painted;

    /// <summary>Opens the pictures kept under <paramref name="dataDirectory"/>/pictures, for an engine's <see cref="Engine.Pictures"/>.</summary>
    public static PaintedPictures Open(string dataDirectory, Log log)
    {
        ArgumentNullException.ThrowIfNull(dataDirectory);
        ArgumentNullException.ThrowIfNull(log);
        var build = BuildStamp();
        var root = Path.Combine(dataDirectory, "pictures");
        var folder = Path.Combine(root, build);
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var old in Directory.EnumerateDirectories(root))
            {
                if (!string.Equals(Path.GetFileName(old), build, StringComparison.Ordinal))
                {
                    Directory.Delete(old, recursive: true);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Pictures: could not tidy {root} ({e.Message}); painting as needed");
        }

        return new PaintedPictures(folder, build, log);
    }

    /// <summary>The picture <paramref name="recipe"/> names: read from the current engine's store, else painted by <paramref name="paint"/> (and kept).</summary>
    /// <param name="recipe">Everything the picture depends on besides the code: its kind, sizes, colours, seeds.</param>
    /// <param name="paint">Paints the picture when it is not kept yet.</param>
    public static Texture2D Get(string recipe, Func<Texture2D> paint)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        ArgumentNullException.ThrowIfNull(paint);
        return Engine.Current?.Pictures is { } store ? store.ReadOrPaint(recipe, paint) : paint();
    }

    /// <summary>The picture <paramref name="recipe"/> names, made only when its pixels are first read: from the store of the engine current now, else painted by <paramref name="paint"/> (and kept).</summary>
    /// <remarks>
    /// For pictures no screen shows at start (the court's, under the menus): a start reads and paints none of them, and
    /// play's first frame, or whoever paints them ahead, makes each once. <paramref name="paint"/> makes a picture of
    /// <paramref name="width"/> by <paramref name="height"/>; the size is known beforehand so the picture can stand in a
    /// material before it is painted.
    /// </remarks>
    public static Texture2D Later(string recipe, string name, int width, int height, bool repeat, Func<Texture2D> paint)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        ArgumentNullException.ThrowIfNull(paint);
        var store = Engine.Current?.Pictures;
        Texture2D? picture = null;
        picture = Texture2D.Unpainted(name, width, height, target =>
        {
            var made = store?.ReadOrPaint(recipe, () => Sized(picture!, paint())) ?? Sized(picture!, paint());
            if (made.Width != width || made.Height != height)
            {
                store?.log.Write($"Pictures: {name} was kept at {made.Width}x{made.Height}, not {width}x{height}; painting it again");
                made = Sized(picture!, paint());
            }

            made.CopyPixelsTo(target);
        });
        picture.Repeat = repeat;
        return picture;
    }

    // A painter that makes another size than it promised is a fault of the game, not of the player's files.
    private static Texture2D Sized(Texture2D promised, Texture2D painted) =>
        painted.Width == promised.Width && painted.Height == promised.Height
            ? painted
            : throw new InvalidOperationException($"{promised.Name} was painted at {painted.Width}x{painted.Height}, not the {promised.Width}x{promised.Height} promised");

    private static string BuildStamp() => RuntimeFeature.IsDynamicCodeSupported ? AssembliesStamp() : ExecutableStamp();

    // Compiled ahead of time, the whole program is the one executable file, and a new build is a new file.
    private static string ExecutableStamp()
    {
        var program = new FileInfo(Environment.ProcessPath ?? "");
        return program.Exists ? string.Create(CultureInfo.InvariantCulture, $"{program.Length}-{program.LastWriteTimeUtc.Ticks}") : "";
    }

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Only the program's own referenced assemblies are loaded, and only where code is compiled at run time.")]
    private static string AssembliesStamp()
    {
        // The painting code lives in the engine and the game; a change to any of the program's own assemblies paints everything afresh.
        var seen = new SortedDictionary<string, Guid>(StringComparer.Ordinal);
        var pending = new Stack<System.Reflection.Assembly>();
        pending.Push(typeof(PaintedPictures).Assembly);
        if (System.Reflection.Assembly.GetEntryAssembly() is { } entry)
        {
            pending.Push(entry);
        }

        while (pending.Count > 0)
        {
            var assembly = pending.Pop();
            if (!seen.TryAdd(assembly.GetName().Name ?? "", assembly.ManifestModule.ModuleVersionId))
            {
                continue;
            }

            foreach (var reference in assembly.GetReferencedAssemblies())
            {
                if (reference.Name is { } name && (name.StartsWith("Swish.", StringComparison.Ordinal) || name == "swish") && !seen.ContainsKey(name))
                {
                    pending.Push(System.Reflection.Assembly.Load(reference));
                }
            }
        }

        var text = string.Join(';', seen.Select(pair => $"{pair.Key}={pair.Value}"));
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..16].ToLowerInvariant();
    }

    private Texture2D ReadOrPaint(string recipe, Func<Texture2D> paint)
    {
        var key = $"{build}|{recipe}";
        var path = Path.Combine(folder, Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(key)))[..32].ToLowerInvariant() + ".rgba");
        if (TryRead(path) is { } kept)
        {
            Interlocked.Increment(ref read);
            kept.SetRefill(target => Refill(path, kept, paint, target));
            return kept;
        }

        var picture = paint();
        Interlocked.Increment(ref painted);
        if (Write(path, picture))
        {
            picture.SetRefill(target => Refill(path, picture, paint, target));
        }

        return picture;
    }

    // A picture whose pixels were released is read again from its file; gone or damaged, it is painted again.
    private void Refill(string path, Texture2D picture, Func<Texture2D> paint, Span<byte> target)
    {
        try
        {
            using var stream = File.OpenRead(path);
            using var reader = new BinaryReader(stream);
            var (_, width, height, _) = ReadHeader(reader);
            if (width != picture.Width || height != picture.Height)
            {
                throw new InvalidDataException("another size");
            }

            stream.ReadExactly(target);
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or EndOfStreamException)
        {
            log.Write($"Pictures: {Path.GetFileName(path)} could not be read again ({e.Message}); painting {picture.Name} again");
        }

        paint().CopyPixelsTo(target);
    }

    private Texture2D? TryRead(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            using var reader = new BinaryReader(File.OpenRead(path));
            var (name, width, height, flags) = ReadHeader(reader);
            var texture = new Texture2D(name, width, height) { Repeat = (flags & 1) != 0, Smooth = (flags & 2) != 0 };
            reader.BaseStream.ReadExactly(texture.Pixels);
            texture.Apply();
            return texture;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or EndOfStreamException)
        {
            log.Write($"Pictures: {Path.GetFileName(path)} could not be read ({e.Message}); painting it again");
            return null;
        }
    }

    private static (string Name, int Width, int Height, byte Flags) ReadHeader(BinaryReader reader)
    {
        if (reader.ReadInt32() != FileMark)
        {
            throw new InvalidDataException("not a picture file");
        }

        var name = reader.ReadString();
        var width = reader.ReadInt32();
        var height = reader.ReadInt32();
        var flags = reader.ReadByte();
        if (width <= 0 || height <= 0 || (long)width * height * 4 != reader.BaseStream.Length - reader.BaseStream.Position)
        {
            throw new InvalidDataException("wrong size");
        }

        return (name, width, height, flags);
    }

    private bool Write(string path, Texture2D texture)
    {
        // Written aside and moved into place, so a killed game never leaves half a picture under the real name.
        var partial = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.part";
        try
        {
            using (var writer = new BinaryWriter(File.Create(partial)))
            {
                writer.Write(FileMark);
                writer.Write(texture.Name);
                writer.Write(texture.Width);
                writer.Write(texture.Height);
                writer.Write((byte)((texture.Repeat ? 1 : 0) | (texture.Smooth ? 2 : 0)));
                writer.Write(texture.Pixels);
            }

            File.Move(partial, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Pictures: could not keep {texture.Name} ({e.Message})");
            try
            {
                File.Delete(partial);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // A left-over part file is never read: only whole files carry a picture's name.
            }

            return false;
        }
    }
}
