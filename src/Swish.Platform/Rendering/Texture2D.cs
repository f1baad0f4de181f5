namespace Swish.Platform.Rendering;

/// <summary>An image in memory, 8-bit RGBA, rows from the top; hosts upload it and re-upload when <see cref="Version"/> changes.</summary>
/// <remarks>
/// A picture that can be made again (<see cref="SetRefill"/>) may have its pixels dropped by a host once the GPU
/// holds them (<see cref="ReleasePixels"/>): most pictures are never read on the CPU again, and their copies were
/// half the managed heap. Whoever reads a released picture gets its pixels filled in again.
/// </remarks>
public sealed class Texture2D
{
    private readonly Lock gate = new();
    private byte[]? pixels;
    private Action<Span<byte>>? refill;
    private int opaqueVersion = -1;
    private bool opaque;

    /// <summary>Makes a transparent image of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public Texture2D(string name, int width, int height)
        : this(name, width, height, null)
    {
        pixels = new byte[width * height * 4];
    }

    private Texture2D(string name, int width, int height, byte[]? bytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Name = name;
        Width = width;
        Height = height;
        pixels = bytes;
    }

    /// <summary>A picture whose pixels are made only when they are first read (an upload, a painter reading it, a look at a pixel).</summary>
    /// <remarks>
    /// It starts as if released: <paramref name="fill"/>, which writes the pixels into a span of <paramref name="width"/>
    /// x <paramref name="height"/> x 4 bytes, is its refill (<see cref="SetRefill"/>), so a host may release it again once uploaded.
    /// </remarks>
    public static Texture2D Unpainted(string name, int width, int height, Action<Span<byte>> fill)
    {
        ArgumentNullException.ThrowIfNull(fill);
        return new Texture2D(name, width, height, null) { refill = fill };
    }

    /// <summary>A name for logs and lookups.</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>RGBA bytes, row by row from the top; filled in again (and kept) if they were released.</summary>
    public byte[] Pixels => Volatile.Read(ref pixels) ?? Refilled();

    /// <summary>Whether the pixels are in memory now (false once released and not read since).</summary>
    public bool HasPixels => Volatile.Read(ref pixels) is not null;

    /// <summary>Whether the image repeats beyond its edges (true) or clamps; true by default.</summary>
    public bool Repeat { get; set; } = true;

    /// <summary>Whether it is sampled smoothly (true) or by nearest pixel.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Bumped by <see cref="Apply"/>; hosts re-upload on a change.</summary>
    public int Version { get; private set; }

    /// <summary>True when every pixel is fully opaque, as of the last <see cref="Apply"/>.</summary>
    public bool IsOpaque
    {
        get
        {
            if (opaqueVersion != Version)
            {
                var bytes = Pixels;
                opaque = true;
                for (var i = 3; i < bytes.Length && opaque; i += 4)
                {
                    opaque = bytes[i] == 255;
                }

                opaqueVersion = Version;
            }

            return opaque;
        }
    }

    /// <summary>The colour of pixel (<paramref name="x"/>, <paramref name="y"/>), y from the top.</summary>
    public Color GetPixel(int x, int y)
    {
        var bytes = Pixels;
        var i = Index(x, y);
        return Color.FromBytes(bytes[i], bytes[i + 1], bytes[i + 2], bytes[i + 3]);
    }

    /// <summary>Sets pixel (<paramref name="x"/>, <paramref name="y"/>), y from the top; out-of-range pixels are ignored.</summary>
    /// <remarks>A picture set by hand is no longer what its refill makes: it keeps its pixels from now on.</remarks>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return;
        }

        var bytes = Pixels;
        refill = null;
        var i = Index(x, y);
        bytes[i] = ToByte(color.R);
        bytes[i + 1] = ToByte(color.G);
        bytes[i + 2] = ToByte(color.B);
        bytes[i + 3] = ToByte(color.A);
    }

    /// <summary>Marks the pixels as changed; a refill set before no longer holds.</summary>
    public void Apply()
    {
        // Whoever changed them read them first; one who only marks them keeps them from here on too.
        _ = Pixels;
        refill = null;
        Version++;
    }

    /// <summary>Says how the current pixels are made again (read from a file, painted anew), so they may be released.</summary>
    /// <param name="fill">Writes exactly these pixels into a span of <see cref="Width"/> x <see cref="Height"/> x 4 bytes.</param>
    public void SetRefill(Action<Span<byte>> fill)
    {
        ArgumentNullException.ThrowIfNull(fill);
        refill = fill;
    }

    /// <summary>Drops the pixels from memory if they can be made again; false (and kept) otherwise.</summary>
    public bool ReleasePixels()
    {
        if (refill is null)
        {
            return false;
        }

        // Hosts ask every frame whether a picture hides what is behind it: the answer must not bring the pixels back.
        _ = IsOpaque;
        lock (gate)
        {
            pixels = null;
        }

        return true;
    }

    /// <summary>The picture to read while painting another from it: its own pixels, or released ones made again for the reader only.</summary>
    /// <remarks>The pixels are shared with this picture while it has them: read them, never write them.</remarks>
    public Texture2D ForReading()
    {
        if (Volatile.Read(ref pixels) is { } bytes)
        {
            return new Texture2D(Name, Width, Height, bytes);
        }

        var copy = new Texture2D(Name, Width, Height);
        FillOrCopy(copy.pixels!);
        return copy;
    }

    /// <summary>Copies the pixels into <paramref name="destination"/> (at least Width x Height x 4 bytes); released ones are made again there without being kept.</summary>
    public void CopyPixelsTo(Span<byte> destination)
    {
        var target = destination[..(Width * Height * 4)];
        if (Volatile.Read(ref pixels) is { } bytes)
        {
            bytes.CopyTo(target);
        }
        else
        {
            FillOrCopy(target);
        }
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    private byte[] Refilled()
    {
        lock (gate)
        {
            if (pixels is null)
            {
                var bytes = new byte[Width * Height * 4];
                Fill(bytes);
                pixels = bytes;
            }

            return pixels;
        }
    }

    // A reader that finds no pixels waits for one filling them on another thread (a picture painted ahead), rather than painting it twice.
    private void FillOrCopy(Span<byte> target)
    {
        lock (gate)
        {
            if (pixels is { } bytes)
            {
                bytes.CopyTo(target);
            }
            else
            {
                Fill(target);
            }
        }
    }

    private void Fill(Span<byte> target) =>
        (refill ?? throw new InvalidOperationException($"{Name}: released pixels without a refill")).Invoke(target);

    private int Index(int x, int y) => ((y * Width) + x) * 4;
}
