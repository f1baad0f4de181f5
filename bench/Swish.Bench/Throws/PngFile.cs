/*
 * Encodes an image by hand, with the platform's zlib stream for compression. Write emits the
 * signature and then the three chunks in the order the format demands, and Chunk frames each with
 * its length and checksum. The caller must supply at least width * height * 4 bytes, top row
 * first, or slicing a row throws.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Swish.Bench.Throws;

/// <summary>Writes 8-bit RGBA pixels as a PNG file: one IHDR, one deflated IDAT, IEND.</summary>
internal static class PngFile
{
    private static readonly uint[] CrcTable = [.. Enumerable.Range(0, 256).Select(n =>
    {
        var c = (uint)n;
        for (var k = 0; k < 8; k++)
        {
            c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        }

        return c;
    })];

    public static void Write(string path, int width, int height, ReadOnlySpan<byte> rgba)
    {
        using var file = File.Create(path);
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits per channel, colour type 6 for RGBA; the last three bytes stay zero, which
        // means deflate, standard filtering and no interlacing.
        header[8] = 8;
        header[9] = 6;
        Chunk(file, "IHDR", header);
        using var packed = new MemoryStream();
        // This stream must be closed before ToArray, because disposing it writes the final block
        // and checksum; leaveOpen keeps the memory stream usable.
        using (var deflate = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            for (var y = 0; y < height; y++)
            {
                // Filter type 0 on every row: the map's flat colours pack well without filtering.
                deflate.WriteByte(0);
                deflate.Write(rgba.Slice(y * width * 4, width * 4));
            }
        }

        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", []);
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        file.Write(length);
        // The checksum covers type and data but not the length, hence the joined array.
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        file.Write(typed);
        var crc = 0xFFFFFFFFu;
        foreach (var b in typed)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        var tail = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc ^ 0xFFFFFFFFu);
        file.Write(tail);
    }
}
