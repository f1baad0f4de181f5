using System.Security.Cryptography;

namespace Swish.Tests.Storage;

/// <summary>What a folder holds, to see that something left it alone: every file under it, by its relative path, with its bytes' hash.</summary>
public static class FolderSnapshot
{
    public static List<string> Of(string folder) =>
        [.. Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(f => $"{Path.GetRelativePath(folder, f)} {Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f)))}")];
}
