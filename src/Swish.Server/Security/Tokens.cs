using System.Security.Cryptography;
using System.Text;

namespace Swish.Server.Security;

/// <summary>
/// The players' secret tokens: 256 random bits each, so a plain SHA-256 of the token is as safe to keep as a
/// salted slow hash would be for a password, and cheap enough to check on every score.
/// </summary>
internal static class Tokens
{
    /// <summary>The hash compared against when the player does not exist, so a wrong id takes as long as a wrong token.</summary>
    private static readonly string Absent = Hash("absent");

    public static string NewToken() => Base64Url(RandomNumberGenerator.GetBytes(32));

    public static string NewPlayerId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

    public static string Hash(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    /// <summary>True when the token hashes to the stored hash; compared in constant time.</summary>
    public static bool Matches(string token, string? storedHash) =>
        CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(Hash(token)), Encoding.ASCII.GetBytes(storedHash ?? Absent));

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
