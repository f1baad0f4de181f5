namespace Swish.Server.Storage;

/// <summary>A registered installation: its id, display name and the hash of its secret token.</summary>
internal sealed record PlayerRecord(string Id, string Name, string Installation, string TokenHash, DateTimeOffset Created);
