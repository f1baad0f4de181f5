using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Swish.Game.Replays;
using Swish.Platform.Art;

namespace Swish.Game.Icon;

/// <summary>The file formats the systems take an icon in: PNG, Windows' ICO and macOS's ICNS, the last two holding PNG pictures.</summary>
public static class IconFiles
{
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The picture as an 8-bit RGBA PNG file.</summary>
    public static byte[] Png(ImageBuilder image)
    {
        ArgumentNullException.ThrowIfNull(image);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        header[8] = 8;
        header[9] = 6;

        // Every row starts with filter type 0: the pixels as they are.
        var rows = new byte[image.Height * ((image.Width * 4) + 1)];
        var at = 0;
        for (var y = 0; y < image.Height; y++)
        {
            rows[at++] = 0;
            for (var x = 0; x < image.Width; x++)
            {
                var c = image[x, y];
                rows[at++] = Byte(c.R);
                rows[at++] = Byte(c.G);
                rows[at++] = Byte(c.B);
                rows[at++] = Byte(c.A);
            }
        }

        using var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            zlib.Write(rows);
        }

        using var file = new MemoryStream();
        file.Write(PngSignature);
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>An ICO file of the square PNG pictures given, one entry each (Windows Vista and later read PNG entries).</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        ArgumentNullException.ThrowIfNull(pictures);
        using var file = new MemoryStream();
        var head = new byte[6 + (16 * pictures.Count)];
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(4), (ushort)pictures.Count);
        var offset = head.Length;
        for (var i = 0; i < pictures.Count; i++)
        {
            var (size, png) = pictures[i];
            ArgumentOutOfRangeException.ThrowIfGreaterThan(size, 256);
            var entry = head.AsSpan(6 + (16 * i), 16);

            // A size of 256 is written as 0: the byte holds no more.
            entry[0] = (byte)(size % 256);
            entry[1] = (byte)(size % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            offset += png.Length;
        }

        file.Write(head);
        foreach (var (_, png) in pictures)
        {
            file.Write(png);
        }

        return file.ToArray();
    }

    /// <summary>An ICNS file of the PNG pictures given; only the sizes macOS names a PNG entry for are taken (128, 256, 512, 1024).</summary>
    public static byte[] Icns(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        ArgumentNullException.ThrowIfNull(pictures);
        using var body = new MemoryStream();
        foreach (var (size, png) in pictures)
        {
            var type = size switch
            {
                128 => "ic07",
                256 => "ic08",
                512 => "ic09",
                1024 => "ic10",
                _ => null,
            };
            if (type is not null)
            {
                Block(body, type, png);
            }
        }

        using var file = new MemoryStream();
        Block(file, "icns", body.ToArray());
        return file.ToArray();
    }

    private static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);

    private static void Chunk(Stream file, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        var typed = new byte[4 + data.Length];
        Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed, 4);
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32.Of(typed));
        file.Write(number);
    }

    // An ICNS block: its four-letter type, then its length counting these eight bytes, big-endian.
    private static void Block(Stream file, string type, byte[] data)
    {
        Span<byte> head = stackalloc byte[8];
        Encoding.ASCII.GetBytes(type, head);
        BinaryPrimitives.WriteInt32BigEndian(head[4..], data.Length + 8);
        file.Write(head);
        file.Write(data);
    }
}
