// Says whether a PNG screenshot shows a picture: more than a handful of distinct colours.
// Run as: dotnet run .ci/PngCheck.cs -- FILE [MIN_COLOURS]
using System.Buffers.Binary;
using System.IO.Compression;

// Walks the PNG's chunks, gathers the IDAT data into one stream, inflates it, rebuilds each pixel
// row from its filter and collects the distinct colours in a set. The exit code is the verdict: 0
// when the count reaches the wanted minimum, 1 when it falls short or the file is not a PNG of a
// supported kind.
var path = args.Length > 0 ? args[0] : throw new ArgumentException("usage: PngCheck FILE [MIN_COLOURS]");
var wanted = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 16;
var bytes = File.ReadAllBytes(path);
byte[] signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
if (bytes.Length < 8 || !bytes.AsSpan(0, 8).SequenceEqual(signature))
{
    Console.Error.WriteLine($"{path}: not a PNG file");
    return 1;
}

int width = 0, height = 0, channels = 0;
using var compressed = new MemoryStream();
for (var at = 8; at + 8 <= bytes.Length;)
{
    var length = (int)BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at));
    var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
    // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte checksum. The checksum is
    // stepped over unread, so a 13-byte IHDR at 8 puts the next chunk at 33.
    var data = bytes.AsSpan(at + 8, length);
    if (type == "IHDR")
    {
        width = (int)BinaryPrimitives.ReadUInt32BigEndian(data);
        height = (int)BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
        channels = data[9] switch { 0 => 1, 2 => 3, 4 => 2, 6 => 4, _ => 0 };
        if (data[8] != 8 || channels == 0 || data[12] != 0)
        {
            Console.Error.WriteLine($"{path}: only 8-bit, non-interlaced, non-palette PNGs are checked");
            return 1;
        }
    }
    else if (type == "IDAT")
    {
        compressed.Write(data);
    }

    at += 12 + length;
}

compressed.Position = 0;
using var inflated = new MemoryStream();
using (var zlib = new ZLibStream(compressed, CompressionMode.Decompress))
{
    zlib.CopyTo(inflated);
}

// Undo the per-row filters (none, sub, up, average, Paeth), then count the colours seen.
var raw = inflated.ToArray();
var stride = width * channels;
var previous = new byte[stride];
var row = new byte[stride];
var colours = new HashSet<int>();
for (var y = 0; y < height; y++)
{
    // Each row is led by its filter byte: 2 RGB pixels give a stride of 6, so row 1 starts at 7.
    var start = y * (stride + 1);
    var filter = raw[start];
    for (var x = 0; x < stride; x++)
    {
        int left = x >= channels ? row[x - channels] : 0, up = previous[x], corner = x >= channels ? previous[x - channels] : 0;
        var predicted = filter switch
        {
            1 => left,
            2 => up,
            3 => (left + up) / 2,
            4 => Paeth(left, up, corner),
            _ => 0,
        };
        // The sum wraps at 256, as the filters require: 200 + 100 is stored as 44.
        row[x] = (byte)(raw[start + 1 + x] + predicted);
    }

    for (var x = 0; x < stride; x += channels)
    {
        // Alpha is left out, so pixels differing only in transparency count as one colour.
        colours.Add(channels >= 3 ? row[x] | (row[x + 1] << 8) | (row[x + 2] << 16) : row[x]);
    }

    (previous, row) = (row, previous);
}

Console.WriteLine($"{path}: {width}x{height}, {colours.Count} distinct colours");
return colours.Count >= wanted ? 0 : 1;

static int Paeth(int a, int b, int c)
{
    var p = a + b - c;
    int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
    // Ties go to a, then b. For 10, 20 and 15, p is 15 and c wins at distance 0.
    return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
}
