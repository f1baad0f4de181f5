using System.Security.Cryptography;

namespace Swish.Server.Storage;

/// <summary>
/// A verified replay file, its id (the lower-case hexadecimal SHA-256 of the file, the path it is fetched by) and its
/// game's key, which every copy of the game shares whatever bytes carry it.
/// </summary>
internal sealed record StoredReplay(string Id, byte[] Data, string Game)
{
    /// <summary>The file with its id; a file whose game has no key is keyed by its id, as one game of its own.</summary>
    public static StoredReplay Of(byte[] file, string? game)
    {
        var id = Convert.ToHexStringLower(SHA256.HashData(file));
        return new(id, file, game ?? id);
    }
}
