using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Swish.Game.Replays;

/// <summary>
/// A game's identity, whatever bytes carry it: the SHA-256 of its mode, seed and frame count and of what it came
/// to (score, baskets, best combo and the state hash folded over every frame of play), in lower-case hexadecimal.
/// </summary>
/// <remarks>
/// Nothing else of the file goes in: whatever a copy could change there and still play out the same (the build's name,
/// the music bit, an input no screen reads) would make a new game of the copy. A copy that still reproduces keeps the
/// state hash, and two games share it only when their balls, basket and scores matched in every frame: one game.
/// </remarks>
public static class ReplayGameKey
{
    /// <summary>Names the key's recipe, so that a later recipe never takes an old key for its own.</summary>
    private static ReadOnlySpan<byte> Recipe => "swish-game-1"u8;

    /// <summary>The key of <paramref name="replay"/>.</summary>
    public static string Of(Replay replay)
    {
        ArgumentNullException.ThrowIfNull(replay);
        Span<byte> text = stackalloc byte[12 + (4 * 6) + 8];
        Recipe.CopyTo(text);
        var values = text[12..];
        var result = replay.Result;
        int[] numbers = [replay.Header.Mode, replay.Header.Seed, replay.Frames.Count, result.Score, result.Baskets, result.BestCombo];
        for (var i = 0; i < numbers.Length; i++)
        {
            BinaryPrimitives.WriteInt32LittleEndian(values[(4 * i)..], numbers[i]);
        }

        BinaryPrimitives.WriteUInt64LittleEndian(values[(4 * numbers.Length)..], result.StateHash);
        return Convert.ToHexStringLower(SHA256.HashData(text));
    }

    /// <summary>The key of the replay in <paramref name="file"/>, or null when the file is no replay this build reads.</summary>
    public static string? Of(ReadOnlySpan<byte> file) => ReplayReader.Read(file).Replay is { } replay ? Of(replay) : null;
}
