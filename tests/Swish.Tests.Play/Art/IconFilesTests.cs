/*
 * Reads the written PNG, ICO and ICNS bytes back with small parsers of its own, so a mistake in
 * the writer can't hide behind a matching reader. Both tests go through the chunk reader at the
 * end, which checks the signature and each checksum before anything else is compared. Byte order
 * differs by format: PNG and ICNS numbers are big-endian, ICO numbers little-endian.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Swish.Game.Icon;
using Swish.Game.Replays;
using Swish.Platform.Art;
using Swish.Platform.Rendering;

namespace Swish.Tests.Art;

/// <summary>The icon files a release ships, read back the way the systems read them.</summary>
public sealed class IconFilesTests
{
    [Fact]
    public void APngHoldsThePixelsWithSoundChunks()
    {
        var image = new ImageBuilder(3, 2, new Color(1f, 0.5f, 0f, 0.25f));
        // The last pixel of the second row differs from the rest, which shows up rows or columns
        // written in the wrong order.
        image[2, 1] = Color.White;

        var chunks = Chunks(IconFiles.Png(image));

        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));
        var header = chunks[0].Data;
        // Width, height, 8 bits a channel and colour type 6, which is RGB with alpha.
        Assert.Equal((3, 2, 8, 6), (BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)), (int)header[8], (int)header[9]));
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(new MemoryStream(chunks[1].Data), CompressionMode.Decompress))
        {
            zlib.CopyTo(inflated);
        }

        // A row is a filter byte of 0 followed by four bytes for each of three pixels; 0.5 becomes
        // 128 and 0.25 becomes 64. The second row shares the first nine bytes, the filter and two
        // pixels, and ends in white.
        byte[] row = [0, 255, 128, 0, 64, 255, 128, 0, 64, 255, 128, 0, 64];
        Assert.Equal([.. row, .. row[..9], 255, 255, 255, 255], inflated.ToArray());
    }

    [Fact]
    public void TheExportedIconsHoldEverySizeAsAPngOfThatSize()
    {
        var folder = Directory.CreateTempSubdirectory("swish-icon-");
        try
        {
            IconExport.Write(folder.FullName);

            Assert.Equal(256, PngSize(File.ReadAllBytes(Path.Combine(folder.FullName, "swish.png"))));

            var ico = File.ReadAllBytes(Path.Combine(folder.FullName, "swish.ico"));
            var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
            // The query is lazy, so the check inside it runs when the sizes are compared below.
            var sizes = Enumerable.Range(0, count).Select(i =>
            {
                var entry = ico.AsSpan(6 + (16 * i), 16);
                var png = ico.AsSpan(BinaryPrimitives.ReadInt32LittleEndian(entry[12..]), BinaryPrimitives.ReadInt32LittleEndian(entry[8..])).ToArray();
                var size = PngSize(png);
                // The directory gives the width one byte, so 256 is stored as 0.
                Assert.Equal(size % 256, entry[0]);
                return size;
            });
            Assert.Equal([16, 24, 32, 48, 64, 128, 256], sizes);

            var icns = File.ReadAllBytes(Path.Combine(folder.FullName, "swish.icns"));
            Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
            Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
            var blocks = new List<(string, int)>();
            // A block's length includes its own 8-byte header, so adding it leads straight to the
            // next block and the PNG starts 8 bytes in.
            for (var at = 8; at < icns.Length; at += BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4)))
            {
                blocks.Add((Encoding.ASCII.GetString(icns, at, 4), PngSize(icns[(at + 8)..(at + BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4)))])));
            }

            Assert.Equal([("ic07", 128), ("ic08", 256), ("ic09", 512)], blocks);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static int PngSize(byte[] png)
    {
        var header = Chunks(png)[0];
        Assert.Equal("IHDR", header.Type);
        var width = BinaryPrimitives.ReadInt32BigEndian(header.Data);
        // Icons are square, so one number can stand for the size.
        Assert.Equal(width, BinaryPrimitives.ReadInt32BigEndian(header.Data.AsSpan(4)));
        return width;
    }

    // Every chunk after the signature, each checked against its CRC.
    private static List<(string Type, byte[] Data)> Chunks(byte[] png)
    {
        Assert.Equal([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A], png[..8]);
        var chunks = new List<(string, byte[])>();
        for (var at = 8; at < png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            // The checksum covers the type and the data but not the length, hence the slice of 4 +
            // length.
            var typed = png.AsSpan(at + 4, 4 + length);
            Assert.Equal(Crc32.Of(typed), BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length)));
            chunks.Add((Encoding.ASCII.GetString(typed[..4]), typed[4..].ToArray()));
            // Length, type and checksum take 4 bytes each. A header chunk with 13 bytes of data
            // moves on by 25.
            at += 12 + length;
        }

        return chunks;
    }
}
