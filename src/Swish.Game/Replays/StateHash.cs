using System.Numerics;

namespace Swish.Game.Replays;

/// <summary>FNV-1a over 64 bits, folded value by value: a cheap fingerprint of the play state, frame after frame.</summary>
public struct StateHash
{
    private const ulong Basis = 14695981039346656037;
    private const ulong Prime = 1099511628211;

    private ulong value;

    /// <summary>The hash so far.</summary>
    public readonly ulong Value => value == 0 ? Basis : value;

    /// <summary>Starts again from nothing.</summary>
    public void Reset() => value = Basis;

    /// <summary>Folds in the four bytes of <paramref name="number"/>.</summary>
    public void Fold(int number)
    {
        var hash = Value;
        for (var i = 0; i < 4; i++)
        {
            hash = (hash ^ (byte)(number >> (8 * i))) * Prime;
        }

        value = hash;
    }

    /// <summary>Folds in the bits of <paramref name="number"/>.</summary>
    public void Fold(float number) => Fold(BitConverter.SingleToInt32Bits(number));

    /// <summary>Folds in the three components of <paramref name="vector"/>.</summary>
    public void Fold(Vector3 vector)
    {
        Fold(vector.X);
        Fold(vector.Y);
        Fold(vector.Z);
    }
}
