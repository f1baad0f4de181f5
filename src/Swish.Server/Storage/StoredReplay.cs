namespace Swish.Server.Storage;

/// <summary>A verified replay file and its id, the lower-case hexadecimal SHA-256 of the file.</summary>
internal sealed record StoredReplay(string Id, byte[] Data);
