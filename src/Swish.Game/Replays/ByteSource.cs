/*
 * Decodes a byte span front to back, each read starting where the last one stopped. Fixed-width
 * and variable-length reads all end in Take, which checks the length and moves Position, so fields
 * must be read in the order they were written. A copy of this struct advances its own Position, so
 * hand it to helpers by ref.
 */
using System.Buffers.Binary;
using System.Text;

namespace Swish.Game.Replays;

/// <summary>Reads the encodings <see cref="ByteSink"/> writes from bytes that may come from anywhere.</summary>
/// <remarks>Every read is checked against the end and against the bound it is given; a fault throws <see cref="InvalidDataException"/>.</remarks>
internal ref struct ByteSource(ReadOnlySpan<byte> bytes)
{
    private readonly ReadOnlySpan<byte> bytes = bytes;

    public int Position { get; private set; }

    public readonly int Remaining => bytes.Length - Position;

    public byte Byte() => Take(1)[0];

    public ReadOnlySpan<byte> Bytes(int count) => Take(count);

    public ushort UInt16() => BinaryPrimitives.ReadUInt16LittleEndian(Take(2));

    public uint UInt32() => BinaryPrimitives.ReadUInt32LittleEndian(Take(4));

    public ulong UInt64() => BinaryPrimitives.ReadUInt64LittleEndian(Take(8));

    public float Single() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    public double Double() => BinaryPrimitives.ReadDoubleLittleEndian(Take(8));

    /// <summary>
    /// Adds seven bits per byte, lowest group first, until a byte has its high bit clear: 0xAC 0x02
    /// gives 44 + (2 &lt;&lt; 7) = 300.
    /// </summary>
    public ulong VarUInt(ulong max)
    {
        ulong value = 0;
        for (var shift = 0; ; shift += 7)
        {
            if (shift > 63)
            {
                throw new InvalidDataException("a number runs on past ten bytes");
            }

            var b = Byte();
            value |= (ulong)(b & 0x7F) << shift;
            if ((b & 0x80) == 0)
            {
                break;
            }
        }

        return value <= max ? value : throw new InvalidDataException($"a number ({value}) above its bound {max}");
    }

    public int Count(int max, string what)
    {
        // Reads without a bound so that the error below can name what was being counted.
        var value = VarUInt(ulong.MaxValue);
        return value <= (ulong)max ? (int)value : throw new InvalidDataException($"{what} ({value}) above the bound {max}");
    }

    public long VarInt()
    {
        var raw = VarUInt(ulong.MaxValue);
        // Undoes the zigzag: raw 3 gives 1 ^ -1 = -2, raw 4 gives 2 ^ 0 = 2.
        return (long)(raw >> 1) ^ -(long)(raw & 1);
    }

    public string Text(int maxBytes)
    {
        var length = Count(maxBytes, "a text's length");
        try
        {
            // Strict decoding throws on malformed bytes instead of substituting replacement
            // characters.
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(Take(length));
        }
        catch (DecoderFallbackException)
        {
            throw new InvalidDataException("a text that is not UTF-8");
        }
    }

    private ReadOnlySpan<byte> Take(int count)
    {
        // Comparing with Remaining avoids the overflow that Position + count could hit.
        if (count < 0 || count > Remaining)
        {
            throw new InvalidDataException("the file ends early");
        }

        var taken = bytes.Slice(Position, count);
        Position += count;
        return taken;
    }
}
