namespace Swish.Platform.Rendering;

/// <summary>An image in memory, 8-bit RGBA, rows from the top; hosts upload it and re-upload when <see cref="Version"/> changes.</summary>
public sealed class Texture2D
{
    private int opaqueVersion = -1;
    private bool opaque;

    /// <summary>Makes a transparent image of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public Texture2D(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Name = name;
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    /// <summary>A name for logs and lookups.</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>RGBA bytes, row by row from the top.</summary>
    public byte[] Pixels { get; }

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
                opaque = true;
                for (var i = 3; i < Pixels.Length && opaque; i += 4)
                {
                    opaque = Pixels[i] == 255;
                }

                opaqueVersion = Version;
            }

            return opaque;
        }
    }

    /// <summary>The colour of pixel (<paramref name="x"/>, <paramref name="y"/>), y from the top.</summary>
    public Color GetPixel(int x, int y)
    {
        var i = Index(x, y);
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Sets pixel (<paramref name="x"/>, <paramref name="y"/>), y from the top; out-of-range pixels are ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return;
        }

        var i = Index(x, y);
        Pixels[i] = ToByte(color.R);
        Pixels[i + 1] = ToByte(color.G);
        Pixels[i + 2] = ToByte(color.B);
        Pixels[i + 3] = ToByte(color.A);
    }

    /// <summary>Marks the pixels as changed.</summary>
    public void Apply() => Version++;

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    private int Index(int x, int y) => ((y * Width) + x) * 4;
}
