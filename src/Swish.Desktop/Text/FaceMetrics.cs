using System.Buffers.Binary;
using System.Text;

namespace Swish.Desktop.Text;

/// <summary>A TrueType face's vertical measures, in font units: its em, and the ascender and descender raylib sizes it by.</summary>
/// <remarks>
/// raylib (stb_truetype) makes a face's pixel size the distance from its ascender to its descender, not its em.
/// Faces differ widely there (an Arabic face leaves room for marks above and below), so two faces loaded at the
/// same pixel size do not have the same letter size nor the same baseline; these measures say how to match them.
/// </remarks>
internal sealed record FaceMetrics(int UnitsPerEm, int Ascent, int Descent)
{
    /// <summary>The measures of the face in <paramref name="file"/>; null when it is not a whole TrueType face with them.</summary>
    /// <remarks>A file cut short is refused here: the rasteriser trusts the table offsets and would read past its end.</remarks>
    public static FaceMetrics? Read(ReadOnlySpan<byte> file)
    {
        var tables = Tables(file);
        if (tables == null || !tables.TryGetValue("head", out var head) || !tables.TryGetValue("hhea", out var hhea)
            || head.Length < 54 || hhea.Length < 36)
        {
            return null;
        }

        var metrics = new FaceMetrics(
            BinaryPrimitives.ReadUInt16BigEndian(file[(head.Offset + 18)..]),
            BinaryPrimitives.ReadInt16BigEndian(file[(hhea.Offset + 4)..]),
            BinaryPrimitives.ReadInt16BigEndian(file[(hhea.Offset + 6)..]));
        return metrics.UnitsPerEm > 0 && metrics.Ascent > metrics.Descent ? metrics : null;
    }

    /// <summary>The em in pixels when raylib loads the face at <paramref name="pixelSize"/>.</summary>
    public float EmPixels(int pixelSize) => UnitsPerEm * (float)pixelSize / (Ascent - Descent);

    /// <summary>The pixel size at which the face's em is <paramref name="emPixels"/> pixels.</summary>
    public int PixelSizeForEm(float emPixels) => Math.Max(1, (int)MathF.Round(emPixels * (Ascent - Descent) / UnitsPerEm));

    /// <summary>How far below the top of a line raylib puts the baseline at <paramref name="pixelSize"/>, rounded as it does.</summary>
    public int Baseline(int pixelSize) => (int)(Ascent * (float)pixelSize / (Ascent - Descent));

    // The tables the directory lists, by tag; null when the directory or any table runs past the end of the file.
    private static Dictionary<string, (int Offset, int Length)>? Tables(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12)
        {
            return null;
        }

        var count = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        if (12 + (16 * count) > file.Length)
        {
            return null;
        }

        var tables = new Dictionary<string, (int Offset, int Length)>();
        for (var i = 0; i < count; i++)
        {
            var entry = file.Slice(12 + (16 * i), 16);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            if ((long)offset + length > file.Length)
            {
                return null;
            }

            tables[Encoding.ASCII.GetString(entry[..4])] = ((int)offset, (int)length);
        }

        return tables;
    }
}
